/*
 * Tests how language and fullscreen choices are picked, stored and applied again in a later run.
 * Relaunch stands for closing and starting the game: after it a test puts back what the new
 * runtime lacks, such as terms or a window, and calls ApplyStored. A WindowStandIn takes the place
 * of a real window where its state matters.
 */
using System.Globalization;
using Deadrows.Game.Tests.Data;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>Language and fullscreen: the system language as the default, choices stored and applied after a relaunch.</summary>
public sealed class DisplayPreferencesTests : DataFolderFixture
{
    public DisplayPreferencesTests() => AddTables();

    /// <summary>
    /// The region is ignored, so es-MX finds the es table. French has no table here, so it falls
    /// back to en.
    /// </summary>
    [Theory]
    [InlineData("es-ES", "es")]
    [InlineData("es-MX", "es")]
    [InlineData("en-GB", "en")]
    [InlineData("fr-FR", "en")]
    public void With_nothing_stored_the_system_language_is_taken_when_the_game_has_its_terms(string system, string expected)
    {
        Assert.Equal(expected, DisplayPreferences.Language(new CultureInfo(system)));
    }

    [Fact]
    public void The_language_button_moves_on_retranslates_the_screen_and_the_choice_outlives_a_relaunch()
    {
        Localization.CurrentLanguage = "en";
        var canvas = UiFactory.CreateCanvas("SettingCanvas");
        var button = UiFactory.CreateButton(canvas.Transform, "Language", "LanguageName", new Vector2(200f, 50f), new UiTheme());
        TestObjects.Activated<LanguageSetting>("LanguageSetting", setting => setting.nextButton = button);
        var runner = new HeadlessRunner(Runtime);
        var label = button.GetComponentInChildren<LocalizedLabel>()!;
        Assert.Equal("English", label.Text);

        // With the two tables of AddTables, the step on from en is es.
        new SimulatedClicks(Runtime, runner).Click(button);

        Assert.Equal("es", Localization.CurrentLanguage);
        Assert.Equal("Español", label.Text);
        Relaunch();
        // Terms go in before ApplyStored, because a stored language without terms gives way to the
        // default.
        AddTables();
        DisplayPreferences.ApplyStored();
        Assert.Equal("es", Localization.CurrentLanguage);
    }

    [Fact]
    public void A_stored_language_the_game_no_longer_has_gives_way_to_the_default()
    {
        // Neither xx nor German has terms, so the stored value and the system language are both
        // passed over and en is taken.
        Preferences.SetString(DisplayPreferences.LanguageKey, "xx");

        Assert.Equal("en", DisplayPreferences.Language(new CultureInfo("de-DE")));
    }

    [Fact]
    public void The_fullscreen_toggle_stores_the_choice_and_a_relaunched_window_takes_it()
    {
        var toggle = FullscreenToggle();
        var runner = new HeadlessRunner(Runtime);
        runner.RunFrames(1);
        Assert.False(toggle.IsOn);

        new SimulatedClicks(Runtime, runner).Click(toggle);

        Assert.True(DisplayPreferences.Fullscreen);
        Relaunch();
        var window = new WindowStandIn();
        // The window must be the host before ApplyStored, which sets fullscreen on it.
        Runtime.Host = window;
        DisplayPreferences.ApplyStored();
        Assert.True(window.IsFullscreen);
    }

    [Fact]
    public void In_a_window_the_toggle_shows_and_sets_the_window_s_state()
    {
        // Nothing is stored yet, so a toggle that shows on must have read the window itself.
        var window = new WindowStandIn { IsFullscreen = true };
        Runtime.Host = window;
        var toggle = FullscreenToggle();
        new HeadlessRunner(Runtime).RunFrames(1);
        Assert.True(toggle.IsOn);

        toggle.IsOn = false;

        Assert.False(window.IsFullscreen);
        Assert.False(DisplayPreferences.Fullscreen);
    }

    [Fact]
    public void Switching_fullscreen_with_the_windows_key_is_stored_and_a_relaunch_keeps_it()
    {
        var window = new WindowStandIn();
        // The window reports a switch by its own key through this event; without the handler the
        // choice would not be stored.
        window.FullscreenSwitched += DisplayPreferences.StoreFullscreen;
        Runtime.Host = window;

        window.SwitchByKey();

        Assert.True(DisplayPreferences.Fullscreen);
        Relaunch();
        var relaunched = new WindowStandIn();
        Runtime.Host = relaunched;
        DisplayPreferences.ApplyStored();
        Assert.True(relaunched.IsFullscreen);
        // The handler belongs to one window, so the relaunched one needs it again. That window
        // starts fullscreen from the stored choice, so the key now switches it off and false is
        // stored.
        relaunched.FullscreenSwitched += DisplayPreferences.StoreFullscreen;
        relaunched.SwitchByKey();
        Assert.False(DisplayPreferences.Fullscreen);
    }

    private static Toggle FullscreenToggle()
    {
        var canvas = UiFactory.CreateCanvas("SettingCanvas");
        var toggle = UiFactory.CreateToggle(canvas.Transform, "Fullscreen", "Fullscreen", new Vector2(300f, 40f), new UiTheme());
        TestObjects.Activated<FullscreenSetting>("FullscreenSetting", setting => setting.toggle = toggle);
        return toggle;
    }

    private void AddTables()
    {
        Runtime.Localization.AddTerms("en", new Dictionary<string, string> { ["LanguageName"] = "English" });
        Runtime.Localization.AddTerms("es", new Dictionary<string, string> { ["LanguageName"] = "Español" });
    }
}
