/*
 * Records input in one runtime and plays it back in another, then checks speed, pause, leaving and
 * the return of the devices. In the round trip, Drive sets the simulated input for a frame,
 * Loop.Tick runs it, and Seen turns what the game can read into one line; the lines of both
 * runtimes must match. The other tests need only a take of idle frames, which Recording makes, and
 * Watching plays one while gathering the ends it reports. Input has to be set before the tick that
 * should read it.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.Replay;

/// <summary>What the input service hands the game, recorded in one runtime and played back in another, frame by frame.</summary>
public sealed class ReplayPlaybackTests
{
    public enum Scenario
    {
        TapsShorterThanAFrame,
        TypingAndWheel,
        PointerDragWithJitteryFrames,
        StickAndPadButtons,
        LongStillness,
    }

    [Theory]
    [InlineData(Scenario.TapsShorterThanAFrame)]
    [InlineData(Scenario.TypingAndWheel)]
    [InlineData(Scenario.PointerDragWithJitteryFrames)]
    [InlineData(Scenario.StickAndPadButtons)]
    [InlineData(Scenario.LongStillness)]
    public void A_played_back_frame_reads_as_the_recorded_one_did(Scenario scenario)
    {
        const int frames = 300;
        List<string> recorded;
        ReplayTake take;
        using (var runtime = GameRuntime.Create(RuntimeOptions.ForTests()))
        {
            var replay = runtime.Module<ReplayModule>();
            // Something held before the recording starts is part of where it starts.
            runtime.Module<InputModule>().Simulated.PressKey(Key.D);
            // This tick puts the press of D before the recording, so no recorded frame contains
            // it. The tap scenario lets go of D at frame 40; in the others it stays held to the
            // end.
            runtime.Loop.Tick(1f / 60f);
            replay.StartRecording();
            recorded = new List<string>();
            for (var frame = 0; frame < frames; frame++)
            {
                var seconds = Drive(scenario, runtime.Module<InputModule>().Simulated, frame);
                runtime.Loop.Tick(seconds);
                recorded.Add(Seen(runtime));
            }
            take = replay.StopRecording()!;
        }

        // The recording runtime is disposed by now, so only the take and the list of lines carry
        // over.
        using var watching = GameRuntime.Create(RuntimeOptions.ForTests());
        var playback = watching.Module<ReplayModule>();
        playback.StartPlayback(take);
        var played = new List<string>();
        // The viewer's own keys and frame times reach the game no more.
        watching.Module<InputModule>().Simulated.PressKey(Key.A);
        while (playback.IsPlaying)
        {
            // A tenth of a second matches no recorded frame, the longest being 1/30, so a playback
            // that used the viewer's time would show up in the clock values of Seen.
            watching.Loop.Tick(0.1f);
            // The cap keeps a tick beyond the 300th out of the comparison, so it does not matter
            // whether playback stops within its last frame or on the tick after.
            if (played.Count < frames) played.Add(Seen(watching));
        }

        Assert.Equal(frames, take.FrameCount);
        Assert.Equal(recorded, played);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(4, 40)]
    public void Each_shown_frame_plays_as_many_recorded_frames_as_the_speed(int speed, int expected)
    {
        var take = Recording(100);
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        var replay = runtime.Module<ReplayModule>();
        replay.StartPlayback(take);
        // The key goes down before the first tick, and that tick must already run at the new
        // speed: at speed 4, ten ticks give 4 × 10 = 40. All the rows stay short of the take's 100
        // frames, where playback would end.
        var speedKey = speed switch { 1 => Key.D1, 2 => Key.D2, _ => Key.D4 };
        runtime.Module<InputModule>().Simulated.PressKey(speedKey);

        for (var i = 0; i < 10; i++) runtime.Loop.Tick(1f / 60f);

        Assert.Equal((speed, expected), (replay.Speed, replay.Status.FramesPlayed));
    }

    [Fact]
    public void Paused_nothing_plays_then_it_goes_on_and_leaving_stops_it_where_it_stands()
    {
        var (runtime, replay, ends) = Watching(Recording(100));
        // Watching returns a live runtime, so the caller has to dispose it.
        using var _ = runtime;
        var viewer = runtime.Module<InputModule>().Simulated;
        var fixedTime = runtime.Clock.FixedTime;

        // Tap runs a tick of its own, and the count of 0 below covers it: the frame that pauses
        // plays nothing.
        Tap(runtime, viewer, Key.Space);
        for (var i = 0; i < 5; i++) runtime.Loop.Tick(1f / 60f);
        Assert.Equal((true, 0, fixedTime), (replay.Paused, replay.Status.FramesPlayed, runtime.Clock.FixedTime));

        Tap(runtime, viewer, Key.Space);
        for (var i = 0; i < 5; i++) runtime.Loop.Tick(1f / 60f);
        // Six is the tick inside Tap plus the five after it, as the frame that lifts the pause
        // already plays.
        Assert.Equal((false, 6), (replay.Paused, replay.Status.FramesPlayed));

        Tap(runtime, viewer, Key.Escape);
        Assert.False(replay.IsPlaying);
        Assert.Equal([ReplayEnd.Left], ends);
    }

    [Fact]
    public void The_last_frame_ends_the_playback_and_the_devices_drive_the_game_again()
    {
        var (runtime, replay, ends) = Watching(Recording(3));
        using var _ = runtime;

        // Five ticks outlast the three recorded frames, so W is pressed only after playback has
        // ended, and the two spare ticks must not report a second end.
        for (var i = 0; i < 5; i++) runtime.Loop.Tick(1f / 60f);
        runtime.Module<InputModule>().Simulated.PressKey(Key.W);
        runtime.Loop.Tick(1f / 60f);

        Assert.Equal([ReplayEnd.Finished], ends);
        Assert.True(runtime.Module<InputModule>().GetKeyDown(Key.W));
    }

    /// <summary>A new runtime playing the take, and the ends its playback reports.</summary>
    private static (GameRuntime, ReplayModule, List<ReplayEnd>) Watching(ReplayTake take)
    {
        var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        var replay = runtime.Module<ReplayModule>();
        var ends = new List<ReplayEnd>();
        // Subscribed before playback starts, so that no end is missed.
        replay.PlaybackEnded += ends.Add;
        replay.StartPlayback(take);
        return (runtime, replay, ends);
    }

    /// <summary>
    /// Makes a take of idle frames, each one fixed step long, with nothing pressed.
    /// InputStreamTests uses it too, as the sound take it then spoils.
    /// </summary>
    internal static ReplayTake Recording(int frames)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        var replay = runtime.Module<ReplayModule>();
        replay.StartRecording();
        for (var i = 0; i < frames; i++) runtime.Loop.Tick(Clock.FixedStep);
        return replay.StopRecording()!;
    }

    /// <summary>
    /// Presses and releases before a single tick, so the key counts only if a tap shorter than a
    /// frame is heard. Callers must include that tick when they count frames.
    /// </summary>
    private static void Tap(GameRuntime runtime, SimulatedInput viewer, Key key)
    {
        viewer.PressKey(key);
        viewer.ReleaseKey(key);
        runtime.Loop.Tick(1f / 60f);
    }

    /// <summary>
    /// Sets the input for one frame and returns how many seconds that frame should last. It depends
    /// on the frame number alone, so a scenario is the same on each run.
    /// </summary>
    private static float Drive(Scenario scenario, SimulatedInput input, int frame)
    {
        switch (scenario)
        {
            case Scenario.TapsShorterThanAFrame:
                if (frame % 7 == 0) { input.PressKey(Key.Space); input.ReleaseKey(Key.Space); }
                if (frame % 11 == 0) { input.PressButton(); input.ReleaseButton(); }
                if (frame == 40) input.ReleaseKey(Key.D);
                return 1f / 60f;
            case Scenario.TypingAndWheel:
                // The text alternates: frame 0 types "ñ", frame 5 "Zed", frame 10 "ñ" again. On
                // frames 0, 15, 30 and so on, text and wheel fall together.
                if (frame % 5 == 0) input.TypeText(frame % 10 == 0 ? "ñ" : "Zed");
                if (frame % 3 == 0) input.Scroll(frame % 6 == 0 ? 1f : -0.5f);
                return 1f / 60f;
            case Scenario.PointerDragWithJitteryFrames:
                input.MovePointer(new Vector2(100f + frame * 1.37f, 400f - MathF.Sin(frame * 0.1f) * 33.3f));
                if (frame == 10) input.PressButton(MouseButton.Right);
                if (frame == 200) input.ReleaseButton(MouseButton.Right);
                // The factor runs from -2 to 2, so frames last between about 14.1 and 19.3
                // milliseconds.
                return 1f / 60f + (frame % 5 - 2) * 0.0013f;
            case Scenario.StickAndPadButtons:
                input.SetLeftStick(new Vector2(MathF.Cos(frame * 0.05f), MathF.Sin(frame * 0.05f)));
                input.SetRightStick(new Vector2(frame % 30 < 15 ? 0.9f : 0f, -0.31f));
                // A goes down at frame 0, up at 10 and down again at 20, so both the press and the
                // hold are seen.
                if (frame % 20 == 0) input.PressGamepadButton(GamepadButton.A);
                if (frame % 20 == 10) input.ReleaseGamepadButton(GamepadButton.A);
                return 1f / 30f;
            // LongStillness lands here: 150 frames without a change, one press of Left, then 150
            // frames with it held.
            default:
                if (frame == 150) input.PressKey(Key.Left);
                return 1f / 60f;
        }
    }

    /// <summary>
    /// Must be called after the tick, as it reads that frame's state. The "R" format writes floats
    /// so that they can be read back exactly, which makes even a difference in the last bit fail
    /// the comparison.
    /// </summary>
    private static string Seen(GameRuntime runtime)
    {
        var input = runtime.Module<InputModule>();
        return string.Join(' ',
            runtime.Clock.UnscaledDelta.ToString("R"), runtime.Clock.FixedTime.ToString("R"),
            input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space), input.GetKey(Key.D), input.GetKey(Key.Left),
            input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), input.GetMouseButton(1),
            input.MousePosition.X.ToString("R"), input.MousePosition.Y.ToString("R"), input.MouseScrollDelta.ToString("R"),
            input.InputString, input.GetAxis("Horizontal").ToString("R"), input.GetAxis("Vertical").ToString("R"),
            input.RightStick, input.GetGamepadButtonDown(GamepadButton.A), input.GetGamepadButton(GamepadButton.A));
    }
}
