/*
 * Drives the opened menu with simulated pad and keyboard input, then checks which object has focus
 * and which dialogs show. Each test gets its own MenuHarness, and both the pad presses and the
 * focus reads go through a SimulatedPad over that harness's runtime and runner. Every direction
 * press moves on from the current focus, so a sequence holds only in its written order and for the
 * menu's present layout.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Menu;

/// <summary>The menu driven by the pad alone: focus, dialogs, the on-screen keyboard and B.</summary>
public sealed class MenuPadTests : IDisposable
{
    private readonly MenuHarness menu = new();

    public void Dispose() => menu.Dispose();

    private SimulatedInput Pad => menu.Runtime.Module<InputModule>().Simulated;

    private string? Focused => new Settings.SimulatedPad(menu.Runtime, menu.Runner).Focused;

    [Fact]
    public void A_first_campaign_is_named_on_the_on_screen_keyboard_and_started_with_the_pad_alone()
    {
        menu.Open();

        Press(GamepadButton.DPadDown);
        Assert.Equal("NewCampaignButton", Focused);
        Press(GamepadButton.A);
        Assert.True(menu.Shows("Naming"));
        Assert.Equal("NameInput", Focused);
        Press(GamepadButton.A);
        Assert.True(menu.Shows("Naming/OnScreenKeyboard"));

        // The three groups type one letter each: A, n, a. The last group's Up and five Lefts undo
        // the Down and five Rights before it, so it lands on the first key again, which gives a
        // small letter after the shoulder press.
        Press(GamepadButton.DPadDown, GamepadButton.A);
        Press(GamepadButton.RightShoulder);
        Press(GamepadButton.DPadDown, GamepadButton.DPadRight, GamepadButton.DPadRight, GamepadButton.DPadRight,
            GamepadButton.DPadRight, GamepadButton.DPadRight, GamepadButton.A);
        Press(GamepadButton.DPadUp, GamepadButton.DPadLeft, GamepadButton.DPadLeft, GamepadButton.DPadLeft,
            GamepadButton.DPadLeft, GamepadButton.DPadLeft, GamepadButton.A);
        Assert.Equal("Ana", menu.Menu.namingInput!.Text);
        // From the key of the last letter, two Downs and three Rights lead to DoneKey. Adding or
        // moving keys changes this path.
        Press(GamepadButton.DPadDown, GamepadButton.DPadDown, GamepadButton.DPadRight, GamepadButton.DPadRight, GamepadButton.DPadRight);
        Assert.Equal("DoneKey", Focused);
        Press(GamepadButton.A);

        // Done both accepts the name and starts the campaign, with no press on the naming dialog
        // in between.
        Assert.Equal(MainMenu.CampaignGameScene, menu.RunFade());
        Assert.Equal("Ana", DO.Player.playerName);
    }

    [Fact]
    public void B_closes_the_keyboard_then_the_dialog_then_asks_before_quitting()
    {
        menu.Open();
        // Down focuses the new campaign button, the first A opens the naming dialog and the second
        // A opens the keyboard from the name field.
        Press(GamepadButton.DPadDown, GamepadButton.A, GamepadButton.A);
        Assert.True(menu.Shows("Naming/OnScreenKeyboard"));

        // Each B closes only the topmost layer and gives focus back to the control that opened it.
        Press(GamepadButton.B);
        Assert.False(menu.Shows("Naming/OnScreenKeyboard"));
        Assert.True(menu.Shows("Naming"));
        Assert.Equal("NameInput", Focused);

        Press(GamepadButton.B);
        Assert.False(menu.Shows("Naming"));
        Assert.Equal("NewCampaignButton", Focused);

        // With nothing left to close, B asks about quitting. Focus starts on StayButton, so
        // quitting takes a deliberate move to the right before A.
        Press(GamepadButton.B);
        Assert.True(menu.Shows("Quit"));
        Assert.Equal("StayButton", Focused);
        Press(GamepadButton.DPadRight, GamepadButton.A);
        Assert.True(menu.Runtime.QuitRequested);
    }

    [Fact]
    public void The_menu_s_buttons_and_links_are_reached_by_the_stick()
    {
        menu.Open();
        Press(GamepadButton.DPadDown);
        var seen = new List<string?> { Focused };
        for (var i = 0; i < 6; i++)
        {
            // The stick goes back to the centre for a frame after each push, so every turn is a
            // new push and not one held stick. The list ends with seven names, the starting one
            // and six more.
            Pad.SetLeftStick(new System.Numerics.Vector2(0f, -1f));
            menu.Runner.RunFrames(1);
            Pad.SetLeftStick(System.Numerics.Vector2.Zero);
            menu.Runner.RunFrames(1);
            seen.Add(Focused);
        }

        Assert.Contains("PlaygroundButton", seen);
        Assert.Contains("SettingsButton", seen);
        Assert.Contains(seen, name => name is "QuitButton" or "MoreGameButton" or "DiscordButton" or "HowToPlayButton");
    }

    private void Press(params GamepadButton[] buttons) => new Settings.SimulatedPad(menu.Runtime, menu.Runner).Press(buttons);

    [Fact]
    public void The_arrow_keys_and_enter_open_the_settings_and_change_the_language()
    {
        menu.Open();
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Down, Key.Enter }) menu.Press(key);
        var setting = GameObject.Find(MenuDialogs.SettingObjectName)!.GetComponent<Setting>()!;
        Assert.True(setting.IsOpen);

        var path = new List<string?>();
        // Eight presses are the limit, so a language button that cannot be reached fails the
        // assertion below and does not loop forever.
        for (var i = 0; i < 8 && Focused != "LanguageButton"; i++)
        {
            menu.Press(Key.Down);
            path.Add(Focused);
        }
        // Down passes every row of the panel in turn.
        Assert.Contains("SoundButton", path);
        Assert.Equal("LanguageButton", Focused);
        menu.Press(Key.Enter);

        // The heading is read while the panel is still open, so it must follow the language change
        // without being reopened.
        Assert.Equal("Ajustes", GameObject.Find(MenuDialogs.SettingObjectName)!.Transform.FindDeep("Heading")!.GetComponent<Label>()!.Text);
    }
}
