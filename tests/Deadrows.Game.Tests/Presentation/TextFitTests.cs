using Deadrows.Platform;
using Deadrows.Game.Tests.Screens;

namespace Deadrows.Game.Tests.Presentation;

/// <summary>
/// Every text a screen shows fits the box it is drawn in, in every language: the font measures each
/// label's text (no window needed) and a text that needs more room than its box (cut short, or spilling
/// past its edges) is named with its screen, its place and what it says.
/// </summary>
public sealed class TextFitTests : ScreensFixture
{
    /// <summary>Half a pixel of rounding either way.</summary>
    private const float Slack = 0.5f;

    public TextFitTests() : base(realDay: true)
    {
    }

    /// <summary>A screen as a player meets it (a scene, or a scene "on day 2"), and what the player does there first (if anything) to bring up more of it.</summary>
    private static readonly Dictionary<string, (string Scene, Action<TextFitTests>? Then)> Screens = new()
    {
        ["Main"] = ("Main", null),
        ["CampaignPrepare"] = ("CampaignPrepare", null),
        ["CampaignShop"] = ("CampaignShop", null),
        ["CampaignFinish"] = ("CampaignFinish", null),
        ["CampaignGame"] = ("CampaignGame", null),
        ["CampaignGame paused"] = ("CampaignGame", test => test.Tap(Key.Escape)),
        ["Game over"] = ("CampaignGame on day 2", test => test.Die()),
        ["Settings"] = ("Main", _ => EngineObject.FindObjectOfType<Setting>()!.Open()),
        ["PlaygroundGame"] = ("PlaygroundGame", null),
        ["PlaygroundGame placing a tool"] = ("PlaygroundGame", test => test.PlaceFirstTool()),
        ["Sandbox setup"] = ("SandboxPanelLab", null),
        ["Sandbox item list"] = ("SandboxItemListLab", null),
        ["Day loading"] = ("DayLoadingLab", null),
        ["Sandbox setup with too many zombies"] = ("SandboxPanelLab", _ => EngineObject.FindObjectOfType<PlaygroundSetting>()!.totalZombieSlider!.Value = 60f),
        ["Details of a gun"] = ("ShopDetailsLabM686", null),
        ["Details of a melee weapon"] = ("ShopDetailsLabAxe", null),
        ["Details of a suit"] = ("ShopDetailsLabHazmatSuit", null),
        ["Details of a tool"] = ("ShopDetailsLabTurret", null),
    };

    public static TheoryData<string, string> ScreensInEachLanguage()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "en", "es" })
            foreach (var screen in Screens.Keys)
                data.Add(screen, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensInEachLanguage))]
    public void Every_text_on_the_screen_fits_its_box(string screen, string language)
    {
        Localization.CurrentLanguage = language;
        var (scene, then) = Screens[screen];
        // A later day opens straight on the street, without the first day's story.
        if (scene.EndsWith(" on day 2", StringComparison.Ordinal))
        {
            (Campaign.day, Campaign.storyDone) = (2, 1);
            scene = scene[..^" on day 2".Length];
        }
        Open(scene, frames: 30);
        then?.Invoke(this);
        Runner.RunFrames(5);
        Runtime.Module<UiModule>().Refresh();

        var shown = EngineObject.FindObjectsOfType<Label>()
            .Where(label => label.IsActiveAndEnabled && label.Text.Length > 0 && label.GetComponentInParent<Canvas>() is not null)
            .ToList();
        Assert.True(shown.Count >= 2 && shown.All(label => label.PreferredWidth > 0f), $"{screen} shows {shown.Count} texts, all measured");
        var misfits = shown
            .Select(Misfit)
            .OfType<string>()
            .ToList();

        Assert.True(misfits.Count == 0, $"{screen} in {language}: {misfits.Count} texts do not fit their boxes:\n" + string.Join("\n", misfits));
    }

    private void PlaceFirstTool()
    {
        Tap(Key.D1);
        Assert.True(EngineObject.FindObjectsOfType<Label>().Any(label => label.Name == "Keys" && label.IsActiveAndEnabled), "the placing panel is up");
    }

    private void Die()
    {
        // What the last bite does: health gone.
        DO.Campaign.playerHealth = 0f;
        Runner.RunFrames(120);
        Assert.True(CampaignGame.Instance?.gameOverCanvas is { ActiveInHierarchy: true }, "the game over is up");
    }

    private void Tap(Key key)
    {
        var input = Runtime.Module<InputModule>().Simulated;
        input.PressKey(key);
        Runner.RunFrames(2);
        input.ReleaseKey(key);
        Runner.RunFrames(2);
    }

    private static string? Misfit(Label label)
    {
        var box = label.RectTransform.Size;
        var wraps = label.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var width = wraps ? WidestWord(label) : label.PreferredWidth;
        var height = label.PreferredHeight;
        var tooWide = width > box.X + Slack;
        var tooTall = label.VerticalOverflow == VerticalWrapMode.Truncate && height > box.Y + Slack;
        if (!tooWide && !tooTall) return null;
        return $"  {PathOf(label.Transform)}: \"{label.Text.ReplaceLineEndings(" ")}\" needs {label.PreferredWidth:0}×{height:0} on one line, has {box.X:0}×{box.Y:0}";
    }

    /// <summary>A wrapping text still spills out when one word is wider than its box.</summary>
    private static float WidestWord(Label label) =>
        RichText.StripTags(label.Text).Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => label.MeasureWidth(word))
            .DefaultIfEmpty(0f)
            .Max();

    private static string PathOf(Transform transform) =>
        transform.Parent is null ? transform.GameObject.Name : PathOf(transform.Parent) + "/" + transform.GameObject.Name;
}
