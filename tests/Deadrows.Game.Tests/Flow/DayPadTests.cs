/*
 * Drives the day's menus and tools with simulated pad presses, then checks where the focus lands
 * and what state the game is in. The tests go through the helpers Press, Focus and Focused, which
 * all work on the runtime and runner of the fixture they are given. The order of presses matters,
 * because each one starts from the focus that the press before it left behind.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The day's pause, its settings panel, the leave question and game over, driven by the pad alone.</summary>
public sealed class DayPadTests
{
    /// <summary>
    /// Builds a new pad object on each call, so whatever must last from one press to the next has
    /// to live outside that object.
    /// </summary>
    private static Settings.SimulatedPad Pad(DayFixture day) => new(day.Runtime, day.Runner);

    private static FocusNavigator Focus(DayFixture day) => Pad(day).Focus;

    private static string? Focused(DayFixture day) => Pad(day).Focused;

    private static void Press(DayFixture day, params GamepadButton[] buttons) => Pad(day).Press(buttons);

    [Fact]
    public void Start_pauses_with_the_focus_on_resume_and_A_resumes_without_kicking()
    {
        using var day = new DayFixture();
        day.Runner.RunFrames(5);

        Press(day, GamepadButton.Start);
        Assert.Equal((0f, true), (Time.Scale, day.Game.pauseCanvas!.ActiveSelf));
        Assert.Equal("ResumeButton", Focused(day));
        Assert.True(Focus(day).IsShown);

        Press(day, GamepadButton.A);

        Assert.Equal((1f, false), (Time.Scale, day.Game.pauseCanvas.ActiveSelf));
        // A is both the menu's confirm and the player's kick, so the press that closes the pause
        // must not reach the player as well.
        Assert.False(day.Player.body!.IsKicking, "the A that resumed also kicked");
    }

    [Fact]
    public void The_settings_open_from_the_pause_the_stick_sets_a_volume_the_shoulders_turn_pages_and_B_backs_out()
    {
        using var day = new DayFixture();
        // Start puts the focus on resume, and one step down moves it to the settings button.
        Press(day, GamepadButton.Start, GamepadButton.DPadDown);
        Assert.Equal("SettingsButton", Focused(day));

        Press(day, GamepadButton.A);
        var setting = day.Game.settingsPanel!.GetComponent<Setting>()!;
        Assert.True(setting.IsOpen);
        Assert.Equal(setting.audioSlider, Focus(day).Focused);
        var before = setting.audioSlider!.Value;
        // The slider takes left as a change of value and not as a move of the focus, so the focus
        // must still be on it afterwards.
        Press(day, GamepadButton.DPadLeft);
        Assert.True(setting.audioSlider.Value < before, $"the slider did not move from {before}");
        Assert.Equal(setting.audioSlider, Focus(day).Focused);

        var pages = setting.canvas!.Transform.Find("Box")!;
        Press(day, GamepadButton.RightShoulder);
        Assert.True(pages.Find("Controls")!.GameObject.ActiveSelf);
        Press(day, GamepadButton.LeftShoulder);
        Assert.True(pages.Find("General")!.GameObject.ActiveSelf);

        // B goes back one level at a time: the first press closes the settings and returns the
        // focus to the button that opened them, the second ends the pause.
        Press(day, GamepadButton.B);
        Assert.False(setting.IsOpen);
        Assert.Equal("SettingsButton", Focused(day));
        Press(day, GamepadButton.B);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Leaving_the_day_asks_first_and_B_stays()
    {
        using var day = new DayFixture();
        // Two steps down from resume pass the settings and reach the main menu button, where A
        // opens the question instead of leaving.
        Press(day, GamepadButton.Start, GamepadButton.DPadDown, GamepadButton.DPadDown, GamepadButton.A);
        var question = day.Game.pauseCanvas!.Transform.Find("LeaveQuestion")!.GameObject;
        Assert.True(question.ActiveSelf);
        Assert.Equal("StayButton", Focused(day));

        Press(day, GamepadButton.B);

        Assert.False(question.ActiveSelf);
        Assert.Equal("MainMenuButton", Focused(day));
        // With no target scene set, B has cancelled the leaving and not merely hidden the
        // question.
        Assert.Null(day.Runtime.Module<SceneFadeModule>().TargetScene);
    }

    [Fact]
    public void Tools_are_taken_out_traded_put_back_and_placed_with_the_pad()
    {
        using var day = Tools.ToolBench.Day(Content.Tools.ToolTable.SpikeBarrier.Name);
        // A local function, so that each assert reads the tool carried at that moment; null means
        // that none is.
        string? Carried() => day.Player.placingTool?.Name;
        var first = ItemButtons.ShownButton(day.Game.itemListView, 0)!.GameObject.Name;
        var second = ItemButtons.ShownButton(day.Game.itemListView, 1)!.GameObject.Name;
        var hand = day.Player.weapon;

        Press(day, GamepadButton.DPadUp);
        Assert.Equal(first + ToolNames.CloneSuffix, Carried());
        Press(day, GamepadButton.DPadRight);
        Assert.Equal(second + ToolNames.CloneSuffix, Carried());
        Press(day, GamepadButton.DPadLeft, GamepadButton.B);
        day.Runner.RunFrames(10);
        Assert.Null(Carried());
        Assert.Same(hand, day.Player.weapon);

        Press(day, GamepadButton.DPadUp, GamepadButton.A);
        // Placing takes time, so the day runs on until the flag drops, for at most 5 seconds,
        // before the standing tools are counted.
        day.Runner.RunUntil(() => !day.Player.isPlacingItem, 5f);

        Assert.Single(Tools.ToolBench.Standing(first));
        Assert.False(day.Player.body!.IsKicking, "the A that placed also kicked");
    }

    [Fact]
    public void The_controls_hint_names_the_pad_s_buttons_while_the_pad_is_in_use_and_the_keys_after_a_key()
    {
        using var day = new DayFixture();
        var hint = day.Game.controllerCanvas!.Transform.Find("Hint")!.GetComponent<Label>()!;
        day.Runner.RunFrames(2);
        Assert.Contains("Space: kick", hint.Text);

        // The hint follows the device used last: X turns it to the pad's names, and the R key
        // below turns it back.
        Press(day, GamepadButton.X);
        Assert.Contains("RT: fire", hint.Text);

        Input.Simulated.PressKey(Key.R);
        day.Runner.RunFrames(2);
        Assert.Contains("Space: kick", hint.Text);
    }
}
