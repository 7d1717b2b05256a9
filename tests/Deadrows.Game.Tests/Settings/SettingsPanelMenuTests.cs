/*
 * Works the main menu's settings panel through a MenuHarness that keeps its data in a temporary
 * folder on disk. Tests address objects by path, click them or press slider tracks, and read the
 * outcome from labels, preferences and audio. Relaunch replaces the harness with another on the
 * same folder, so the restart tests see what was really saved. Setting and Clicks are looked up
 * through the current harness at every use and so survive a relaunch, whereas an object held in a
 * local belongs to the harness it came from.
 */
using Deadrows.Content.Settings;
using Deadrows.Game.Tests.Menu;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>The main menu's settings panel, opened and used with the simulated pointer and keys as a player would.</summary>
public sealed class SettingsPanelMenuTests : IDisposable
{
    private const string Panel = MenuDialogs.SettingObjectName + "/" + SettingsPanel.CanvasName;
    private const string General = Panel + "/Box/" + SettingsPanel.GeneralPageName;
    /// <summary>
    /// The test framework makes a new instance of the class per test, so tests do not share a
    /// folder or each other's saved settings.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-settings-").FullName;
    /// <summary>
    /// Not readonly, because Relaunch swaps it in the middle of a test.
    /// </summary>
    private MenuHarness menu;

    public SettingsPanelMenuTests() => menu = Start();

    public void Dispose()
    {
        // The harness is closed before its folder is deleted, as files it still holds open could
        // block the deletion.
        menu.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private Setting Setting => menu.Find(MenuDialogs.SettingObjectName).GetComponent<Setting>()!;

    private SimulatedClicks Clicks => new(menu.Runtime, menu.Runner);

    [Fact]
    public void The_menu_s_settings_button_opens_the_panel_over_the_menu()
    {
        Assert.True(menu.Find("Menu/SettingsButton").GetComponent<Button>()!.Interactable);
        Assert.False(Setting.IsOpen);

        menu.Click("Menu/SettingsButton");

        Assert.True(Setting.IsOpen);
        Assert.True(menu.Shows(General + "/ApplyButton"));
        // The dimmed screen takes the click, so the menu under the panel does not open its naming dialog.
        menu.Click(General + "/ApplyButton");
        Assert.False(Setting.IsOpen);
    }

    [Fact]
    public void Every_setting_takes_effect_as_it_moves_so_one_button_keeps_them_and_closes()
    {
        menu.Click("Menu/SettingsButton");

        // Sound and language are settings that happen to be buttons, so they are left out. What
        // remains are the buttons that lead to another page or close the panel, in child order,
        // and a separate cancel or save button would break the list below.
        var answers = menu.Find(General).Transform.Children.Where(child => child.GameObject.GetComponent<Button>() is not null && child.Name.EndsWith("Button") && child.Name != "SoundButton" && child.Name != "LanguageButton");
        Assert.Equal(["ControlsButton", "AccessibilityButton", "ApplyButton"], answers.Select(child => child.Name));
        Assert.Equal("Done", menu.TextOf(General + "/ApplyButton/Text"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_controls_pages_list_every_key_mouse_and_pad_binding_each_fitting_its_box(string language)
    {
        Localization.CurrentLanguage = language;
        menu.Click("Menu/SettingsButton");
        menu.Click(General + "/ControlsButton");
        // The keyboard rows are read before moving on, as the gamepad list is a page of its own,
        // reached from this one.
        var keyboard = Rows(SettingsPanel.ControlsPageName);
        menu.Click(Panel + "/Box/" + SettingsPanel.ControlsPageName + "/GamepadButton");
        var pad = Rows(SettingsControlsPage.GamepadPageName);

        var keys = keyboard.Select(row => row.Key).ToList();
        // A partial match is enough here, since a row may name more than the key looked for. The
        // translated names below must match a whole row.
        foreach (var bound in new[] { "WASD", "R", "Q", "E / F", "1-9 / Tab", "C", "Esc", "F11 / Alt+Enter", "F3" })
            Assert.Contains(keys, key => key.Contains(bound));
        Assert.Superset(new HashSet<string>(language == "en" ? ["Mouse", "Space", "Enter", "Backspace / right click"] : ["Ratón", "Espacio", "Intro", "Borrar / clic derecho"]), keys.ToHashSet());
        // The filter keeps short names without a space, "Start" being the longest at five letters.
        // Five of the eight pad rows pass it, and the other three are covered by the count.
        Assert.Equal(["A", "X", "Y", "B", "Start"], pad.Select(row => row.Key).Where(key => key.Length <= 5 && !key.Contains(' ')).ToList());
        Assert.Equal(8, pad.Count);
        foreach (var label in keyboard.Concat(pad).SelectMany(row => row.Labels))
            Assert.True(label.MeasureWidth(label.Text) <= label.RectTransform.Rect.Width, $"'{label.Text}' fits {label.RectTransform.Rect.Width} px");
        Assert.DoesNotContain(keyboard.Concat(pad), row => row.Action.Length == 0 || row.Action.StartsWith("Control"));
    }

    /// <summary>
    /// Reads Key0 with Action0, Key1 with Action1 and so on, stopping at the first missing key, so
    /// a gap in the numbering would cut the list short. A key without its action fails with a null
    /// reference.
    /// </summary>
    private List<(string Key, string Action, Label[] Labels)> Rows(string page)
    {
        var root = menu.Find(Panel + "/Box/" + page).Transform;
        var rows = new List<(string, string, Label[])>();
        for (var row = 0; root.Find("Key" + row) is { } key; row++)
        {
            var keyLabel = key.GameObject.GetComponent<Label>()!;
            var action = root.Find("Action" + row)!.GameObject.GetComponent<Label>()!;
            rows.Add((keyLabel.Text, action.Text, [keyLabel, action]));
        }
        return rows;
    }

    [Fact]
    public void The_volumes_chosen_and_applied_are_there_after_a_restart()
    {
        menu.Click("Menu/SettingsButton");
        Clicks.PressTrack(Setting.audioSlider!, 0.4f);
        Clicks.PressTrack(menu.Find(General + "/MusicVolumeSlider").GetComponent<Slider>()!, 0.25f);
        Clicks.PressTrack(menu.Find(General + "/AmbienceVolumeSlider").GetComponent<Slider>()!, 0.6f);
        // Checked before the closing button is clicked, because the volume has to follow the
        // slider at once.
        Assert.Equal(0.4f, AudioListener.Volume, 2);
        menu.Click(General + "/ApplyButton");

        Relaunch();

        // This slider's value is divided by its maximum to get a fraction, while the other two are
        // compared directly as fractions.
        Assert.Equal(0.4f, Setting.audioSlider!.Value / Setting.audioSlider.MaxValue, 2);
        Assert.Equal(0.25f, menu.Find(General + "/MusicVolumeSlider").GetComponent<Slider>()!.Value, 2);
        Assert.Equal(0.6f, menu.Find(General + "/AmbienceVolumeSlider").GetComponent<Slider>()!.Value, 2);
        Assert.Equal(0.4f, AudioListener.Volume, 2);
        // Sound switched off and on comes back at the applied volume, and the record keeps "on".
        menu.Click("Menu/SettingsButton");
        menu.Click(General + "/SoundButton");
        menu.Click(General + "/SoundButton");
        // The listener carries the level and audioVolume the switch, 1 for on and 0 for off, so
        // 0.4 and 1 belong together. The level is rounded because a tuple is compared exactly.
        Assert.Equal((0.4f, 1f), ((float)Math.Round(AudioListener.Volume, 2), DO.Player.audioVolume));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_line_of_the_controls_page_fits_its_place(string language)
    {
        Localization.CurrentLanguage = language;
        menu.Click("Menu/SettingsButton");
        menu.Click(General + "/ControlsButton");

        var page = menu.Find(Panel + "/Box/" + SettingsPanel.ControlsPageName);
        var labels = page.GetComponentsInChildren<Label>();
        // Without this a page with no labels would pass the loop below without checking anything.
        Assert.True(labels.Length > 10, $"{labels.Length} labels");
        foreach (var label in labels)
            Assert.True(label.PreferredWidth <= label.RectTransform.Size.X + 1f, $"'{label.Text}' is wider than its place in {language}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_accessibility_choices_fit_their_page_and_are_there_after_a_restart(string language)
    {
        Localization.CurrentLanguage = language;
        menu.Click("Menu/SettingsButton");
        menu.Click(General + "/AccessibilityButton");
        const string access = Panel + "/Box/" + SettingsAccessibilityPage.PageName;
        Clicks.PressTrack(menu.Find(access + "/ScreenShakeSlider").GetComponent<Slider>()!, 0.3f);
        // Half of the track gives 1.25, midway between 1 and 1.5, which the page shows as "125 %".
        Clicks.PressTrack(menu.Find(access + "/InterfaceScaleSlider").GetComponent<Slider>()!, 0.5f);
        // One click each turns these on, given that a fresh folder starts with them off.
        foreach (var toggle in new[] { "ReducedFlashesToggle", "ColourBlindCuesToggle", "SemiAutoRepeatToggle" })
            menu.Click(access + "/" + toggle);
        // The toggles' own captions are empty: the row's name says what they do.
        foreach (var label in menu.Find(access).GetComponentsInChildren<Label>().Where(label => label.Text.Length > 0))
            Assert.True(label.PreferredWidth <= label.RectTransform.Size.X + 1f, $"'{label.Text}' is wider than its place in {language}");
        Assert.Equal("125 %", menu.TextOf(access + "/InterfaceScaleValue"));
        menu.Click(access + "/BackButton");
        menu.Click(General + "/ApplyButton");

        Relaunch();

        // The preferences are read before the panel is opened again, so they must have been loaded
        // by the start itself. The controls are checked afterwards, to show that the panel
        // reflects them.
        Assert.Equal((0.3f, true, true, 1.25f, true), ((float)Math.Round(AccessibilityPreferences.ShakeStrength, 2), AccessibilityPreferences.ReducedFlashes,
            AccessibilityPreferences.SafeCues, AccessibilityPreferences.InterfaceScale, AccessibilityPreferences.SemiAutoRepeat));
        menu.Click("Menu/SettingsButton");
        menu.Click(General + "/AccessibilityButton");
        Assert.True(menu.Find(access + "/ColourBlindCuesToggle").GetComponent<Toggle>()!.IsOn);
        Assert.Equal(0.3f, menu.Find(access + "/ScreenShakeSlider").GetComponent<Slider>()!.Value, 2);
        Assert.Equal("125 %", menu.TextOf(access + "/InterfaceScaleValue"));
    }

    [Fact]
    public void Escape_closes_the_panel_before_anything_else_and_only_then_asks_before_quitting()
    {
        menu.Click("Menu/SettingsButton");
        menu.Click(General + "/ControlsButton");
        Assert.True(menu.Shows(Panel + "/Box/" + SettingsPanel.ControlsPageName));

        // Pressed on the controls page, Escape closes the whole panel and does not step back to
        // the general page. The same press must not also reach the menu, whose quit question waits
        // for the next one.
        menu.Press(Key.Escape);
        Assert.False(Setting.IsOpen);
        Assert.False(menu.Shows("Quit"));

        menu.Press(Key.Escape);
        Assert.True(menu.Shows("Quit"));
    }

    [Fact]
    public void The_language_button_puts_the_menu_and_the_panel_in_spanish_and_back()
    {
        // The button switches to the other language, so the starting one has to be fixed for the
        // expected texts to hold.
        Localization.CurrentLanguage = "en";
        menu.Click("Menu/SettingsButton");
        Assert.Equal("Settings", menu.TextOf("Menu/SettingsButton/Text"));

        menu.Click(General + "/LanguageButton");

        Assert.Equal(("Ajustes", "Listo", "Español"),
            (menu.TextOf("Menu/SettingsButton/Text"), menu.TextOf(General + "/ApplyButton/Text"), menu.TextOf(General + "/LanguageButton/Text")));
        // The choice is already stored here, although the panel has not been closed.
        Assert.Equal("es", Preferences.GetString(DisplayPreferences.LanguageKey));
        menu.Click(General + "/LanguageButton");
        Assert.Equal(("Settings", "English"), (menu.TextOf("Menu/SettingsButton/Text"), menu.TextOf(General + "/LanguageButton/Text")));
    }

    [Fact]
    public void The_fullscreen_toggle_shows_the_window_as_it_is_when_the_panel_opens()
    {
        var window = new WindowStandIn();
        menu.Runtime.Host = window;
        menu.Runner.RunFrames(3);
        // The window goes fullscreen after the menu has started, as a stored choice or F11 does.
        window.IsFullscreen = true;

        Setting.Open();
        menu.Runner.RunFrames(1);
        var toggle = menu.Find(General + "/FullscreenToggle").GetComponent<Toggle>()!;
        Assert.True(toggle.IsOn);
        // Setting the value from code has to reach the window just as a click on the toggle would.
        toggle.IsOn = false;

        Assert.False(window.IsFullscreen);
        // The fallback of -1 tells a stored 0 apart from a preference that was not written.
        Assert.Equal(0, Preferences.GetInt(DisplayPreferences.FullscreenKey, -1));
    }

    [Fact]
    public void The_menu_music_drops_at_once_to_a_lowered_music_volume_and_fades_back_up_when_raised()
    {
        var music = GameObject.Find(Content.Menu.MainScene.MusicObjectName)!.GetComponent<AudioSource>()!;
        menu.Runner.RunSeconds(1f);
        var full = music.Volume;
        var slider = menu.Find(General + "/MusicVolumeSlider").GetComponent<Slider>()!;
        menu.Click("Menu/SettingsButton");

        Clicks.PressTrack(slider, 0.25f);
        // Read straight after the press, then again a second later, so that a fade which crept
        // back up would be caught.
        Assert.Equal(full * 0.25f, music.Volume, 2);
        menu.Runner.RunSeconds(1f);
        Assert.Equal(full * 0.25f, music.Volume, 2);

        Clicks.PressTrack(slider, 1f);
        // Raising the volume fades in, so the full level is expected only after this wait.
        menu.Runner.RunSeconds(6f);
        Assert.Equal(full, music.Volume, 2);
    }

    [Theory]
    [InlineData("ControlsButton")]
    [InlineData("SoundButton")]
    [InlineData("LanguageButton")]
    [InlineData("FullscreenToggle")]
    [InlineData("ApplyButton")]
    public void Every_control_is_heard(string control)
    {
        menu.Click("Menu/SettingsButton");
        var source = Setting.audioSource!;
        // Opening the panel may itself make a sound. After a second of quiet, anything playing
        // must come from the control under test.
        menu.Runner.RunSeconds(1f);
        Assert.False(source.IsPlaying);

        menu.Click(General + "/" + control);

        Assert.True(source.IsPlaying, $"'{control}' made no sound");
    }

    [Fact]
    public void The_sound_switch_mutes_and_the_effects_slider_lowers_the_menu_s_own_sounds()
    {
        menu.Click("Menu/SettingsButton");
        menu.Click(General + "/SoundButton");
        Assert.Equal((0f, 0f), (AudioListener.Volume, DO.Player.audioVolume));
        // Sound is switched back on before the effects slider is tried, so the muted state does
        // not carry into that part.
        menu.Click(General + "/SoundButton");

        Clicks.PressTrack(menu.Find(General + "/EffectsVolumeSlider").GetComponent<Slider>()!, 0.5f);

        // The menu and the panel have separate audio sources, and the one slider has to lower
        // both.
        Assert.Equal(0.5f, menu.Menu.audioSource!.Volume, 2);
        Assert.Equal(0.5f, Setting.audioSource!.Volume, 2);
    }

    private void Relaunch()
    {
        // The old harness is disposed first, since both use the same folder and the new one has to
        // read what the old one left there.
        menu.Dispose();
        menu = Start();
    }

    /// <summary>
    /// Test options keep data in memory by default as far as this class is concerned, so both
    /// settings are overridden to make a restart read from disk. The fixed seed keeps runs alike.
    /// </summary>
    private MenuHarness Start() => new MenuHarness(RuntimeOptions.ForTests(seed: 3) with { InMemory = false, DataDirectory = folder }).Open();
}
