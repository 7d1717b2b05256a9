namespace Deadrows.Platform;

/// <summary>
/// Runs the game loop without a window at a fixed frame time: the tests' way to play scenes, and the
/// app's with --headless. Simulated seconds pass as fast as the machine allows.
/// </summary>
public sealed class HeadlessRunner
{
    private readonly GameRuntime runtime;

    public HeadlessRunner(GameRuntime runtime, float frameSeconds = 1f / 60f)
    {
        if (frameSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(frameSeconds), "A frame must take some time.");
        this.runtime = runtime;
        FrameSeconds = frameSeconds;
    }

    /// <summary>The real time each frame is said to take.</summary>
    public float FrameSeconds { get; }

    /// <summary>Runs whole frames; stops early when the game asked to quit. Returns the frames run.</summary>
    public int RunFrames(int frames)
    {
        var run = 0;
        while (run < frames && !runtime.QuitRequested)
        {
            runtime.Loop.Tick(FrameSeconds);
            run++;
        }
        return run;
    }

    /// <summary>Runs enough frames to cover the given real seconds.</summary>
    public int RunSeconds(float seconds) => RunFrames(FramesFor(seconds));

    /// <summary>Runs until the condition holds (checked after each frame) or the timeout in real seconds passes.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        var limit = FramesFor(timeoutSeconds);
        for (var i = 0; i < limit && !runtime.QuitRequested; i++)
        {
            runtime.Loop.Tick(FrameSeconds);
            if (condition()) return true;
        }
        return condition();
    }

    private int FramesFor(float seconds) => (int)Math.Ceiling(Math.Max(0f, seconds) / FrameSeconds - 1e-4);
}
