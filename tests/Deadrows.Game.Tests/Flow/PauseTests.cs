/*
 * Drives a day through simulated keys, clicks and direct calls, and checks the pause from the
 * outside: the time scale, the audio listener, the canvases and the scene being faded to. Keys go
 * through Tap, which spends two frames on each press. Time.Scale, AudioListener.Pause and
 * CampaignGame.exited are static, so they reach beyond the day that set them, and several tests
 * check that they end in the right state.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The keys of the day: Esc pauses and resumes, C hides and shows the on-screen controls.</summary>
public sealed class PauseTests
{
    /// <summary>
    /// Gives the press and the release a frame each, so the game sees the key go down and then up;
    /// without the second frame a following tap of the same key might not count as a new press.
    /// </summary>
    private static void Tap(DayFixture day, Key key)
    {
        Input.Simulated.PressKey(key);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(key);
        day.Runner.RunFrames(1);
    }

    [Fact]
    public void Escape_pauses_the_day_and_shows_the_pause_screen_and_escape_again_resumes()
    {
        using var day = new DayFixture();

        Tap(day, Key.Escape);
        var pausedAt = Time.Current;
        // Frames go on while paused, but at scale 0 they add no time, which is why the clock can
        // be compared for exact equality below.
        day.Runner.RunFrames(30);

        Assert.Equal((0f, true, true), (Time.Scale, day.Game.pauseCanvas!.ActiveSelf, AudioListener.Pause));
        Assert.Equal(pausedAt, Time.Current);

        Tap(day, Key.Escape);

        Assert.Equal((1f, false, false), (Time.Scale, day.Game.pauseCanvas.ActiveSelf, AudioListener.Pause));
        Assert.True(Time.Current > pausedAt);
    }

    [Theory]
    [InlineData("ResumeButton")]
    [InlineData("SettingsButton")]
    public void The_pause_screens_buttons_are_heard_while_the_worlds_sounds_are_held(string buttonName)
    {
        using var day = new DayFixture();
        var world = day.Game.audioSource!;
        // Looping keeps the source from running out, so a position that stands still can only come
        // from the pause.
        world.Loop = true;
        world.Clip = AudioClip.FromFloats("Hum", new float[44100], 44100);
        world.Play();
        day.Runner.RunFrames(2);
        Tap(day, Key.Escape);
        var heldAt = world.Time;
        var clicks = GameObject.Find(Deadrows.Content.Flow.DayEndScreens.PauseSoundsName)?.GetComponent<AudioSource>();
        Assert.NotNull(clicks);

        new Settings.SimulatedClicks(day.Runtime, day.Runner).Click(day.Game.pauseCanvas!.Transform.FindDeep(buttonName)!.GameObject);
        Assert.True(clicks.IsPlaying, "the click is not played");
        // Only the settings button leaves the day paused. There a second is enough for the click
        // to finish if it really plays, while the world's sound must still be where it was held.
        // After resuming, the world's sound moves on, so this check would fail.
        if (buttonName == "SettingsButton")
        {
            day.Runner.RunSeconds(1f);
            Assert.False(clicks.IsPlaying, "the click is held by the pause");
            Assert.Equal(heldAt, world.Time);
        }
    }

    [Theory]
    [InlineData(DayScenes.Campaign)]
    [InlineData(DayScenes.Playground)]
    public void Escape_over_settings_opened_from_the_pause_closes_only_the_settings_and_the_next_escape_resumes(string scene)
    {
        using var day = new DayFixture(scene: scene);
        Tap(day, Key.Escape);
        // Opens the settings from within the pause, so that two screens lie over each other and
        // Esc has to choose the upper one.
        new Settings.SimulatedClicks(day.Runtime, day.Runner).Click(day.Game.pauseCanvas!.Transform.FindDeep("SettingsButton")!.GameObject);
        var settings = day.Game.settingsPanel!.GetComponent<Setting>()!;
        Assert.True(settings.IsOpen);

        Tap(day, Key.Escape);

        Assert.False(settings.IsOpen, "the settings stay open");
        Assert.Equal((true, 0f, true), (day.Game.IsPaused, Time.Scale, day.Game.pauseCanvas.ActiveSelf));

        Tap(day, Key.Escape);

        Assert.Equal((false, 1f, false), (day.Game.IsPaused, Time.Scale, day.Game.pauseCanvas.ActiveSelf));
    }

    [Fact]
    public void Leaving_the_day_while_paused_does_not_leave_the_next_scene_frozen()
    {
        using var day = new DayFixture();
        day.Game.Pause();

        // Loads the scene directly, without resuming first; the scale of 0 and the held sound
        // would otherwise carry over into it.
        day.Runtime.Scenes.LoadScene(DayScenes.Playground);

        Assert.Equal(1f, Time.Scale);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void C_hides_the_on_screen_controls_and_shows_them_again()
    {
        using var day = new DayFixture();

        Tap(day, Key.C);
        Assert.False(day.Game.controllerCanvas!.ActiveSelf);
        Tap(day, Key.C);
        Assert.True(day.Game.controllerCanvas.ActiveSelf);
    }

    [Fact]
    public void The_pause_screen_hides_its_settings_button_while_there_is_no_settings_panel()
    {
        using var day = new DayFixture();
        // Cleared before Pause, so that the pause screen opens with no panel to lead to.
        day.Game.settingsPanel = null;
        day.Game.Pause();

        Assert.False(day.Game.settingsButton!.ActiveSelf);
        Assert.True(day.Game.pauseCanvas!.Transform.Find("Menu/ResumeButton")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Main_menu_from_the_pause_screen_fades_to_the_menu_and_ignores_bites_from_then_on()
    {
        using var day = new DayFixture();
        day.Game.Pause();

        day.Game.GoToMainMenu();
        // The bite lands after leaving has begun but before the menu is loaded, so it must not
        // cost health or end the campaign.
        day.Player.Hurt(10f);

        // Time and sound are released as soon as leaving starts, not when the menu appears.
        Assert.Equal((1f, false, true), (Time.Scale, AudioListener.Pause, CampaignGame.exited));
        Assert.Equal(100f, DO.Campaign.playerHealth);
        Assert.Equal(DayScenes.Main, day.Runtime.Module<SceneFadeModule>().TargetScene);
        Assert.True(day.Runner.RunUntil(() => day.Runtime.Scenes.ActiveSceneName == DayScenes.Main, 3f));
    }

    [Fact]
    public void Without_a_main_menu_in_the_build_the_pause_screen_stays_as_it_is()
    {
        // Takes the menu scene away, so that GoToMainMenu has nowhere to go; it must then neither
        // resume the day nor mark it as exited.
        using var day = new DayFixture(register: runtime => runtime.Scenes.Unregister(DayScenes.Main));
        day.Game.Pause();

        day.Game.GoToMainMenu();

        Assert.Equal((0f, true, false), (Time.Scale, day.Game.pauseCanvas!.ActiveSelf, CampaignGame.exited));
    }

    /// <summary>
    /// The sandbox row has no answer because no question is asked there: the first click already
    /// leaves.
    /// </summary>
    [Theory]
    [InlineData(false, "StayButton", false)]
    [InlineData(false, "LeaveButton", true)]
    [InlineData(true, null, true)]
    public void Main_menu_on_the_pause_screen_asks_first_in_the_campaign_and_leaves_only_when_told(bool sandbox, string? answer, bool leaves)
    {
        using var day = new DayFixture(scene: sandbox ? DayScenes.Playground : DayScenes.Campaign);
        var clicks = new Settings.SimulatedClicks(day.Runtime, day.Runner);
        Tap(day, Key.Escape);
        var confirm = day.Game.pauseCanvas!.GetComponent<LeaveDayConfirm>()!;

        clicks.Click(day.Game.pauseCanvas.Transform.Find("Menu/MainMenuButton")!.GameObject);
        Assert.Equal(!sandbox, confirm.IsAsking);
        // In the campaign the first click only opens the question, so no fade to the menu may have
        // started yet.
        Assert.Equal(sandbox, day.Runtime.Module<SceneFadeModule>().TargetScene == DayScenes.Main);
        if (answer is not null) clicks.Click(confirm.question!.Transform.Find("Box/" + answer)!.GameObject);

        Assert.False(confirm.IsAsking);
        Assert.Equal(leaves, day.Runtime.Module<SceneFadeModule>().TargetScene == DayScenes.Main);
        Assert.Equal(leaves, CampaignGame.exited);
        // Leaving ends the pause, while staying returns to the pause screen and not to the running
        // day.
        Assert.Equal(!leaves, day.Game.IsPaused);
    }
}
