/*
 * Checks how LocalizeGlobalParameters fills {DAY} in translated texts from DO.Campaign.day. The
 * constructor registers the English terms and two empty scenes and loads the first, so each test
 * starts with a scene to put objects in. Whether a provider is enabled when a text is translated
 * decides between the number and the bare placeholder.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Presentation;

public sealed class LocalizeGlobalParametersTests : HeadlessFixture
{
    public LocalizeGlobalParametersTests()
    {
        Runtime.Localization.AddTerms("en", new Dictionary<string, string> { ["DayTitle"] = "Day {DAY}", ["Wave"] = "Wave {WAVE}" });
        Runtime.Scenes.Register("First", () => { });
        Runtime.Scenes.Register("Second", () => { });
        Runtime.Scenes.LoadScene("First");
    }

    [Fact]
    public void A_text_with_DAY_shows_7_on_day_7_and_refreshes_when_the_provider_is_enabled()
    {
        DO.Campaign.day = 7;
        var label = DayLabel();
        Assert.Equal("Day {DAY}", label.Text);

        // Adding the component enables it, and that alone must refresh the label already on
        // screen.
        var provider = new GameObject("Parameters").AddComponent<LocalizeGlobalParameters>();

        Assert.Equal("Day 7", label.Text);
        provider.Enabled = false;
        // Translated again by hand to show that a disabled provider is no longer asked.
        label.Retranslate();
        Assert.Equal("Day {DAY}", label.Text);
    }

    [Fact]
    public void Other_parameters_are_left_to_other_providers()
    {
        var provider = new GameObject("Parameters").AddComponent<LocalizeGlobalParameters>();

        // Null means the parameter is not this provider's, and the placeholder then stays in the
        // text.
        Assert.Null(provider.GetParameterValue("WAVE"));
        Assert.Equal("Wave {WAVE}", Localization.Translate("Wave"));
    }

    [Fact]
    public void The_provider_survives_scene_changes_and_gives_the_day_of_the_moment()
    {
        new GameObject("Parameters").AddComponent<LocalizeGlobalParameters>();
        Runner.RunFrames(1);

        Runtime.Scenes.LoadScene("Second");
        Runner.RunFrames(1);
        // Set after the scene change and before the label is made, so 12 can come only from a
        // provider that lived on and reads the day when asked.
        DO.Campaign.day = 12;

        Assert.NotNull(GameObject.Find("Parameters"));
        Assert.Equal("Day 12", DayLabel().Text);
    }

    private LocalizedLabel DayLabel()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        return UiFactory.CreateLocalizedLabel(canvas.Transform, "Day", "DayTitle", new Vector2(300f, 40f), 24f, Color.White);
    }
}
