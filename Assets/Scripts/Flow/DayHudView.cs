namespace Deadrows;

/// <summary>
/// The day's heads-up display: the day label, the day's and the wave's banners, the wave counter, the
/// rest bar and the screen animations. The labels filled from terms remember what they show, so a
/// language chosen mid-day in the pause screen's settings reaches them too.
/// </summary>
public sealed class DayHudView(CampaignGame game)
{
    public const string OpeningScreen = "GameStart";

    private string waveBanner = "WaveBanner";
    private int bannerWave;
    private LocalizationService? texts;
    private string? queuedScreen;

    /// <summary>From now until <see cref="Stop"/>, a change of language writes every label again.</summary>
    public void Follow()
    {
        texts = GameRuntime.Current.Localization;
        texts.TextsChanged += ShowAll;
    }

    public void Stop()
    {
        if (texts is not null) texts.TextsChanged -= ShowAll;
        texts = null;
    }

    public void ShowDay() =>
        game.dayText?.Text = game.isPlayground
            ? Localization.Translate("Playground", "Playground")
            : TermText.Fill("DayLabel", ("{DAY}", TermText.Number(game.day)));

    public void ShowDayBanner() =>
        game.dayBannerText?.Text = TermText.Fill("DayBanner", ("{DAY}", TermText.Number(game.day)), ("{WAVES}", TermText.Number(game.waveTotal)));

    public void ShowWaveBanner(string term, int wave)
    {
        (waveBanner, bannerWave) = (term, wave);
        game.waveBannerText?.Text = TermText.Fill(term, ("{WAVE}", TermText.Number(wave)));
    }

    private void ShowAll()
    {
        if (!EngineObject.IsAlive(game)) return;
        ShowDay();
        ShowDayBanner();
        if (bannerWave > 0) ShowWaveBanner(waveBanner, bannerWave);
    }

    /// <summary>The wave counter: "wave/waves" in the campaign; the sandbox's waves never end, so it counts them alone.</summary>
    public void ShowWaveCounter(int wave) =>
        game.deployButtonCount?.Text = game.isPlayground ? TermText.Number(wave) : TermText.Number(Math.Min(wave, game.waveTotal)) + "/" + TermText.Number(game.waveTotal);

    /// <summary>Fills the rest bar to a fraction (0 to 1) of the rest before the next wave.</summary>
    public void SetRestBar(float fraction)
    {
        if (game.deployButtonProgressRect is null) return;
        game.deployButtonProgressRect.AnchorMax = new Vector2(Math.Clamp(fraction, 0f, 1f), 1f);
    }

    /// <summary>Plays a screen animation; one asked for while the day's opening plays waits for its end.</summary>
    public void PlayScreen(string state)
    {
        if (game.animator is not { } animator) return;
        if (animator.IsName(OpeningScreen) && state != OpeningScreen && state != CampaignGame.GameOverScreen)
        {
            queuedScreen = state;
            return;
        }
        queuedScreen = null;
        animator.Play(state, 0, 0f);
    }

    /// <summary>Each frame: a screen animation kept waiting plays once the opening is over.</summary>
    public void PlayWaiting()
    {
        if (queuedScreen is not null && game.animator?.IsName(OpeningScreen) == false) PlayScreen(queuedScreen);
    }
}
