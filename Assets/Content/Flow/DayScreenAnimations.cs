using Deadrows.Content.Story;

namespace Deadrows.Content.Flow;

/// <summary>
/// The day screen's animations, played on the HUD canvas: "GameStart" slides the day's banner in and out,
/// "WaveStart" the wave's banner, "WaveRest" drops the cleared-wave note under the counter, "GameOver"
/// brings the title and the panels of the game-over screen in, and "Game" is the plain screen. Each clip
/// hides the banners it does not show, so one cut short never leaves its banner behind. The hurt flash
/// has its own controller, so a bite never cuts a banner.
/// </summary>
internal static class DayScreenAnimations
{
    public const string DayBanner = "DayBanner";
    public const string WaveBanner = "WaveBanner";
    public const string RestBanner = "RestBanner";
    public const string HurtFlash = "Flash";
    public const float RestBannerY = 106f;
    public const float DayBannerY = 140f;
    public const float WaveBannerY = 150f;

    private const float Width = VirtualScreen.Width;
    public static readonly string[] Banners = [DayBanner, WaveBanner, RestBanner];

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("DayScreen");
        var game = controller.AddState("Game", Hidden("Game"));
        foreach (var state in new[]
                 {
                     controller.AddState("GameStart", Slide("GameStart", DayBanner, DayBannerY, 2.8f)),
                     controller.AddState("WaveStart", Slide("WaveStart", WaveBanner, WaveBannerY, 2.2f)),
                     controller.AddState("WaveRest", Drop("WaveRest")),
                 })
            state.AddTransition(game).ExitAt(1f);
        controller.AddState(CampaignGame.GameOverScreen, GameOver());
        StoryTimelineClip.AddTo(controller);
        return controller;
    }

    /// <summary>"HurtPlayer": a red flash over the screen, and "Idle" without it.</summary>
    public static AnimatorController HurtController()
    {
        var controller = new AnimatorController("HurtFlash");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0.1f).Active(HurtFlash, (0f, false)));
        controller.AddState("HurtPlayer", new AnimationClip("HurtPlayer", 0.2f).Active(HurtFlash, (0f, true), (0.18f, false)))
            .AddTransition(idle).ExitAt(1f);
        return controller;
    }

    private static AnimationClip Hidden(string name) => HideOthers(new AnimationClip(name, 0.1f), shown: null);

    /// <summary>A full-width banner sweeps in from the left, holds, and leaves to the right.</summary>
    private static AnimationClip Slide(string name, string banner, float y, float length)
    {
        var clip = new AnimationClip(name, length)
            .Active(banner, (0f, true), (length - 0.02f, false))
            .Position(banner, TangentMode.Linear,
                (0f, new Vector2(-Width, -y)), (0.3f, new Vector2(40f, -y)), (0.42f, new Vector2(0f, -y)),
                (length - 0.4f, new Vector2(0f, -y)), (length - 0.05f, new Vector2(Width, -y)));
        return HideOthers(clip, banner);
    }

    /// <summary>
    /// The cleared-wave note drops out from under the wave box, waits, and tucks back up; it starts at the box's
    /// lower edge, so it never crosses the box.
    /// </summary>
    private static AnimationClip Drop(string name)
    {
        const float length = 2.6f;
        var shown = new Vector2(440f, -RestBannerY);
        var above = shown with { Y = -(DayHud.WaveBoxBottom + 1f) };
        var clip = new AnimationClip(name, length)
            .Active(RestBanner, (0f, true), (length - 0.02f, false))
            .Position(RestBanner, TangentMode.Linear, (0f, above), (0.25f, shown), (length - 0.35f, shown), (length - 0.05f, above));
        return HideOthers(clip, RestBanner);
    }

    /// <summary>The title falls in; whichever panel the game over shows rises from below.</summary>
    private static AnimationClip GameOver()
    {
        var title = "GameOverCanvas/Title";
        var clip = new AnimationClip(CampaignGame.GameOverScreen, 1f)
            .Position(title, TangentMode.Linear, (0f, new Vector2(0f, 100f)), (0.45f, new Vector2(0f, -95f)), (0.6f, new Vector2(0f, -80f)))
            .Position("GameOverCanvas/Layout", TangentMode.Linear, (0f, new Vector2(DayEndScreens.LayoutBesideBoardX, -VirtualScreen.Height)), (0.35f, new Vector2(DayEndScreens.LayoutBesideBoardX, -VirtualScreen.Height)), (0.8f, new Vector2(DayEndScreens.LayoutBesideBoardX, -200f)))
            .Position("GameOverCanvas/Clone", TangentMode.Linear, (0f, new Vector2(390f, -VirtualScreen.Height)), (0.35f, new Vector2(390f, -VirtualScreen.Height)), (0.8f, new Vector2(390f, -230f)));
        return HideOthers(clip, shown: null);
    }

    private static AnimationClip HideOthers(AnimationClip clip, string? shown)
    {
        foreach (var banner in Banners)
            if (banner != shown) clip.Active(banner, (0f, false));
        return clip;
    }
}
