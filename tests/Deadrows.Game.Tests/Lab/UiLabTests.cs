/*
 * Drives the UI lab through a simulated pointer in a headless runtime that records its sound to a
 * temporary WAV file. The constructor loads the scene, so each test starts with the lab open.
 * Tests of the controls click or press, let frames run and read the label texts. Tests of the
 * sound note clock times as things happen, then end the runtime with StopAndReadRecording and
 * measure the samples between those times. No frame can be run after that call, so scene checks
 * come before it.
 */
using Deadrows.Content;
using Deadrows.Content.Lab;
using Deadrows.Lab;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Lab;

/// <summary>
/// The UI lab run headless with simulated pointer clicks: the controls update their texts, and the Kick
/// button makes the demo character kick, which is heard in a recording of the game's sound.
/// </summary>
public sealed class UiLabTests : IDisposable
{
    /// <summary>
    /// Seconds after the kick lands over which the loudness of the impact is measured.
    /// </summary>
    private const float ImpactWindow = 0.2f;
    /// <summary>
    /// The GUID gives each test instance its own file, so tests that run at the same time or one
    /// after another do not share a recording.
    /// </summary>
    private readonly string recordingPath = Path.Combine(Path.GetTempPath(), $"deadrows-uilab-{Guid.NewGuid():N}.wav");
    private readonly GameRuntime runtime;
    private readonly HeadlessRunner runner;

    public UiLabTests()
    {
        // The path is part of the options at creation, so recording covers the runtime from its
        // start. That is why clock times can later be used directly as positions in the recording.
        runtime = GameRuntime.Create(RuntimeOptions.ForTests() with { RecordAudioPath = recordingPath });
        runner = new HeadlessRunner(runtime);
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(UiLabRegistrar.SceneName);
        runner.RunFrames(2);
    }

    private SimulatedInput Simulated => runtime.Module<InputModule>().Simulated;

    private GameObject Character => GameObject.Find("Character(Clone)") ?? throw new InvalidOperationException("The lab has no character.");

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(12)]
    public void Click_me_counts_every_click(int clicks)
    {
        // Each click takes two frames, one pressed and one released, so twelve clicks run 24
        // frames and must count as twelve separate presses.
        for (var i = 0; i < clicks; i++) Click("ClickButton");

        Assert.Equal($"Clicks: {clicks}", Shown("Clicks"));
    }

    [Fact]
    public void Reset_sets_the_count_back_to_zero()
    {
        Click("ClickButton");
        Click("ClickButton");
        Click("ResetButton");
        // The click after the reset tells a cleared count from a cleared text: if only the label
        // were reset, it would now read 3 instead of 1.
        Click("ClickButton");

        Assert.Equal("Clicks: 1", Shown("Clicks"));
    }

    /// <summary>
    /// 37.4 and 37.6 show that the label rounds to the nearest whole number rather than cutting off
    /// the fraction. 250 and -5 show that a value outside the range is held at its ends, 100 and 0.
    /// </summary>
    [Theory]
    [InlineData(37f, "37")]
    [InlineData(37.4f, "37")]
    [InlineData(37.6f, "38")]
    [InlineData(0f, "0")]
    [InlineData(100f, "100")]
    [InlineData(250f, "100")]
    [InlineData(-5f, "0")]
    public void The_zombie_label_shows_the_slider_s_whole_number(float set, string shown)
    {
        var slider = GameObject.Find("ZombieSlider")!.GetComponent<Slider>()!;

        slider.Value = set;
        runner.RunFrames(1);

        Assert.Equal($"Zombies per wave: {shown}", Shown("ZombieText"));
    }

    [Fact]
    public void The_zombie_label_follows_a_press_on_the_slider_track()
    {
        var slider = GameObject.Find("ZombieSlider")!.GetComponent<Slider>()!;
        // The handle's parent is the track, so its rectangle gives the span in which a press is
        // turned into a value. Its middle must give 50 on a range of 0 to 100.
        var track = ((RectTransform)slider.HandleRect!.Parent!).WorldRect();

        Press(new Vector2(track.XMin + track.Width * 0.5f, track.Center.Y));
        Release();

        Assert.Equal(50f, slider.Value);
        Assert.Equal("Zombies per wave: 50", Shown("ZombieText"));
    }

    [Fact]
    public void The_kick_button_makes_the_character_kick_and_the_impact_is_heard()
    {
        var animator = Character.GetComponent<Animator>()!;
        var actions = Character.GetComponent<LabCharacterActions>()!;
        Assert.True(animator.IsName("Walk"));
        // Click between two footsteps, so the only sound when the kick lands is the impact.
        WaitForStep(actions);
        runner.RunSeconds(0.2f);
        var clickedAt = Time.Unscaled;

        Click("KickButton");
        runner.RunSeconds(0.1f);
        Assert.True(animator.IsName("Kick"), $"the character is in {animator.CurrentStateName}");
        Assert.True(runner.RunUntil(() => actions.kicks == 1, 1f), "the kick never landed");
        // The new count is seen only after the frame of the kick has run, so one frame is taken
        // off the clock. With frames of 0.02 s, a clock of 2.50 puts the landing at 2.48.
        var landedAt = Time.Unscaled - Time.UnscaledDelta;
        Assert.InRange(landedAt - clickedAt, 0.1f, 0.35f);
        runner.RunSeconds(0.5f);
        Assert.True(animator.IsName("Walk"), "the character went back to walking");

        var recording = StopAndReadRecording();
        // The quiet stretch starts 0.02 s after the click and ends 0.01 s before the landing,
        // which keeps rounding at either edge from pulling in a neighbouring sound.
        Assert.True(Rms(recording, clickedAt + 0.02f, landedAt - 0.01f) < 0.001f, "something sounded before the kick landed");
        Assert.True(Rms(recording, landedAt, landedAt + ImpactWindow) > 0.03f, "the impact is silent");
    }

    [Fact]
    public void A_paused_listener_records_silence_while_the_character_walks_and_kicks()
    {
        var actions = Character.GetComponent<LabCharacterActions>()!;
        AudioListener.Pause = true;
        var pausedAt = Time.Unscaled;

        // Steps and kicks must still be counted while the listener is paused. Waiting for both
        // proves that there was something to hear, so the silence comes from the pause.
        WaitForStep(actions);
        Click("KickButton");
        Assert.True(runner.RunUntil(() => actions.kicks == 1, 1f), "the kick never landed");
        runner.RunSeconds(0.5f);

        var recording = StopAndReadRecording();
        // Needed because Window clamps its range: a recording that ended before the pause would
        // give an empty window, whose peak is 0, and the next check would pass without testing
        // anything.
        Assert.True(recording.Length > pausedAt + 0.5f, "the recording is too short");
        // The peak is used rather than the mean because each sample has to be exactly zero.
        Assert.Equal(0, Peak(recording, pausedAt, recording.Length));
    }

    [Fact]
    public void Footsteps_alone_are_heard_in_a_walk()
    {
        var actions = Character.GetComponent<LabCharacterActions>()!;
        runner.RunSeconds(1f);

        var recording = StopAndReadRecording();
        Assert.True(actions.steps >= 2, $"only {actions.steps} steps in a second");
        Assert.Equal(0, actions.kicks);
        // The mean covers the whole recording, gaps between steps included, so the limit is lower
        // than the one for a single impact.
        Assert.True(Rms(recording, 0f, recording.Length) > 0.005f, "the walk is silent");
    }

    [Fact]
    public void The_joystick_is_round_and_a_reloaded_lab_bakes_no_new_discs()
    {
        var stick = GameObject.Find("Joystick")!.GetComponent<Joystick>()!;
        var background = stick.GetComponent<Image>()!;
        var handle = stick.Transform.Find("Handle")!.GetComponent<Image>()!;
        Assert.Same(handle.RectTransform, stick.Handle);
        foreach (var image in new[] { background, handle })
        {
            var sprite = image.Sprite ?? throw new Xunit.Sdk.XunitException($"{image.GameObject.Name} has no round sprite");
            Assert.Equal(sprite.Width, sprite.Height);
            // The sprite may be up to one unit wider than the control but never narrower: a
            // control of 119.5 accepts a sprite of 120.
            Assert.InRange(sprite.Width - image.RectTransform.Size.X, 0f, 1f);
            Assert.Equal(0f, image.OutlineWidth);
        }

        runtime.Scenes.LoadScene(UiLabRegistrar.SceneName);
        runner.RunFrames(1);

        var reloaded = GameObject.Find("Joystick")!.GetComponent<Image>()!;
        // A different Image proves that the scene was really rebuilt. The same Sprite on it then
        // shows that the disc was reused.
        Assert.NotSame(background, reloaded);
        Assert.Same(background.Sprite, reloaded.Sprite);
    }

    public void Dispose()
    {
        // The runtime goes first so that the recording is closed before it is deleted. Sound tests
        // have already disposed it, so a second Dispose must do no harm. File.Delete does not
        // throw when the file is absent.
        runtime.Dispose();
        File.Delete(recordingPath);
    }

    private string Shown(string name) => RichText.StripTags(GameObject.Find(name)!.GetComponent<Label>()!.Text);

    /// <summary>
    /// Clicks a control by name at the centre of its world rectangle, read after a UI refresh.
    /// Press and Release each run a frame, so the UI sees the button down in one frame and up in
    /// the next.
    /// </summary>
    private void Click(string name)
    {
        runtime.Module<UiModule>().Refresh();
        var centre = GameObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect().Center;
        Press(centre);
        Release();
    }

    private void Press(Vector2 point)
    {
        Simulated.MovePointer(point);
        Simulated.PressButton();
        runner.RunFrames(1);
    }

    private void Release()
    {
        Simulated.ReleaseButton();
        runner.RunFrames(1);
    }

    private void WaitForStep(LabCharacterActions actions)
    {
        // Keeps the count at the time of the call, so the wait ends on a new step and not on one
        // taken earlier.
        var steps = actions.steps;
        Assert.True(runner.RunUntil(() => actions.steps > steps, 1f), "the character does not step");
    }

    private AudioClip StopAndReadRecording()
    {
        // Disposing the runtime finishes the recording, so this must come before the read.
        runtime.Dispose();
        return WavFile.Read(recordingPath);
    }

    /// <summary>Root mean square of the samples between two times, 0..1 of full scale.</summary>
    private static float Rms(AudioClip clip, float from, float to)
    {
        var samples = Window(clip, from, to);
        // An empty window would divide zero by zero below, so it fails here with the times in the
        // message. As a measure of scale, a steady sample value of 16384 gives about 0.5.
        Assert.False(samples.IsEmpty, $"the recording has nothing between {from} s and {to} s");
        var sum = 0.0;
        foreach (var sample in samples) sum += (double)sample * sample;
        return (float)Math.Sqrt(sum / samples.Length) / short.MaxValue;
    }

    private static int Peak(AudioClip clip, float from, float to)
    {
        var peak = 0;
        // The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart in that type.
        foreach (var sample in Window(clip, from, to)) peak = Math.Max(peak, Math.Abs((int)sample));
        return peak;
    }

    private static ReadOnlySpan<short> Window(AudioClip clip, float from, float to)
    {
        // Turns seconds into sample positions held within the clip: at 48000 samples a second, 0.5
        // to 0.7 s is 24000 to 33600. The end is clamped to no less than the start, so a reversed
        // or late range gives an empty span instead of an exception.
        var start = Math.Clamp((int)(from * clip.SampleRate), 0, clip.SampleFrames);
        var end = Math.Clamp((int)(to * clip.SampleRate), start, clip.SampleFrames);
        return clip.Samples[start..end];
    }
}
