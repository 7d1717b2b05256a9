/*
 * Exercises the Setting component on a canvas built by Screen, which fills the runner and setting
 * fields that the tests and the Slider and Panel shortcuts rely on. Screen must therefore run
 * first, and again after Relaunch. Moving the slider changes the listener's volume at once; Apply
 * is what stores it. Closing hides the canvas first and puts the panel to sleep later.
 */
using Deadrows.Game.Tests.Data;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>The settings panel's volume slider, its Apply and Close, with the simulated pointer.</summary>
public sealed class SettingTests : DataFolderFixture
{
    private readonly AudioClip tick = TestObjects.Tone("Tick");
    private HeadlessRunner runner = null!;
    private Setting setting = null!;

    private Slider Slider => setting.audioSlider!;

    private GameObject Panel => setting.canvas!.GameObject;

    [Fact]
    public void With_no_stored_volume_the_slider_shows_the_volume_the_sound_plays_at()
    {
        DO.Player.audioVolume = 1f;
        Screen();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = tick;
        music.Loop = true;
        music.Play();

        Assert.Equal(Slider.MaxValue, Slider.Value);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Sliding_sets_the_master_volume_with_a_tick_and_Apply_keeps_it_across_a_relaunch()
    {
        Screen();
        setting.Open();
        var clicks = new SimulatedClicks(Runtime, runner);

        clicks.PressTrack(Slider, 0.5f);

        // The slider runs up to 10, so a press halfway gives 5, which is a volume of 0.5.
        Assert.Equal(5f, Slider.Value, 2);
        Assert.Equal(0.5f, AudioListener.Volume, 2);
        Assert.True(setting.audioSource!.IsPlaying, "the slider's tick is not playing");
        clicks.Click(setting.applyButton!);
        Assert.False(setting.canvas!.Enabled);

        Relaunch();
        Screen();
        // Screen has built a new slider, so its 5 has to come from the stored volume.
        Assert.Equal(5f, Slider.Value, 2);
    }

    [Fact]
    public void Closing_without_Apply_keeps_the_volume_for_this_run_only()
    {
        Screen();
        setting.Open();
        var clicks = new SimulatedClicks(Runtime, runner);
        clicks.PressTrack(Slider, 0.3f);

        clicks.Click(setting.closeButton!);

        Assert.Equal(0.3f, AudioListener.Volume, 2);
        Relaunch();
        // The lowered volume still plays, but without Apply no key was written, so the next run
        // finds no stored volume.
        Assert.False(Preferences.HasKey(Setting.VolumeKey));
    }

    [Fact]
    public void Close_puts_the_panel_to_sleep_after_a_second_of_game_time_and_not_while_paused()
    {
        Screen();
        setting.Open();

        setting.Close();
        Time.Scale = 0f;
        // Two seconds of frames pass at scale 0 and must not count towards the one second wait.
        runner.RunSeconds(2f);
        Assert.True(Panel.ActiveSelf, "the panel slept while the game was paused");
        Time.Scale = 1f;
        runner.RunSeconds(0.9f);
        Assert.True(Panel.ActiveSelf);
        // 0.9 and 0.2 seconds make 1.1, just past the wait.
        runner.RunSeconds(0.2f);

        Assert.False(Panel.ActiveSelf);
    }

    [Fact]
    public void A_panel_opened_again_within_a_second_of_closing_stays_open()
    {
        Screen();
        setting.Open();

        setting.Close();
        runner.RunSeconds(0.5f);
        setting.Open();
        // 1.5 seconds after Close the first wait would have run out, so opening again must have
        // called the sleep off.
        runner.RunSeconds(1f);

        Assert.True(Panel.ActiveSelf);
        Assert.True(setting.canvas!.Enabled);
    }

    private void Screen()
    {
        var theme = new UiTheme();
        var canvas = UiFactory.CreateCanvas("SettingCanvas", 10);
        var slider = UiFactory.CreateSlider(canvas.Transform, "Volume", new Vector2(400f, 40f), theme);
        slider.MaxValue = 10f;
        var apply = UiFactory.CreateButton(canvas.Transform, "Apply", "Apply", new Vector2(160f, 50f), theme);
        // The buttons are 160 wide and placed at -100 and 100, which leaves 40 between them, so a
        // click meets just one of them.
        apply.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-100f, -120f);
        var close = UiFactory.CreateButton(canvas.Transform, "Close", "Close", new Vector2(160f, 50f), theme);
        close.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(100f, -120f);
        setting = TestObjects.Activated<Setting>("Setting", panel =>
        {
            panel.canvas = canvas;
            panel.audioSlider = slider;
            panel.audioSliderAudio = tick;
            panel.audioSource = panel.GameObject.AddComponent<AudioSource>();
            panel.applyButton = apply;
            panel.closeButton = close;
        });
        runner = new HeadlessRunner(Runtime);
        runner.RunFrames(1);
    }
}
