namespace Deadrows.Platform;

/// <summary>
/// The main loop that the window host and the headless runner share. One <see cref="Tick"/> is one
/// frame: input, fixed steps (FixedUpdate, physics, physics events), Update, named operations and
/// sequences, animation, LateUpdate, destroys, a pending scene load, then the frame's end.
/// </summary>
public sealed class GameLoop
{
    private readonly GameRuntime runtime;

    internal GameLoop(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>True while a frame runs; scene loads asked for then wait for its end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Fixed steps the last frame ran.</summary>
    public int LastFixedSteps { get; private set; }

    /// <summary>Frames so long that the cap of fixed steps was reached and the rest of their time dropped.</summary>
    public long CappedFrames { get; private set; }

    /// <summary>Runs one frame that took frameSeconds of real time; while a replay plays, as many recorded frames as its speed asks.</summary>
    public void Tick(float frameSeconds)
    {
        if (runtime.Replay is { IsPlaying: true } replay) replay.RunShownFrame(this);
        else TickFrame(frameSeconds);
    }

    /// <summary>Runs one frame that took frameSeconds of real time.</summary>
    internal void TickFrame(float frameSeconds)
    {
        if (InFrame) throw new InvalidOperationException("A frame is already running.");
        InFrame = true;
        var outerContext = runtime.MainThread.EnterFrame();
        try
        {
            var clock = runtime.Clock;
            clock.BeginFrame(frameSeconds);
            RunHook(Hook.FrameStart);
            runtime.MainThread.Pump();
            RunFixedSteps(clock);

            var phases = runtime.Lifecycle.Phases;
            phases.FlushStarts();
            phases.RunUpdate();
            runtime.Scheduler.RunFrame();
            RunHook(Hook.AfterUpdate);
            phases.FlushStarts();
            phases.RunLateUpdate();
            RunHook(Hook.AfterLateUpdate);
            runtime.Scheduler.RunEndOfFrame();
            runtime.Lifecycle.FlushDestroys();
            runtime.Scenes.ApplyPending();
            RunHook(Hook.FrameEnd);
            // A replay being watched leaves the preferences on disk as they were.
            if (runtime.Replay is not { IsPlaying: true }) runtime.Preferences.Save();
            if (runtime.Host is null) runtime.NoteFrameDone();
        }
        finally
        {
            MainThreadContext.LeaveFrame(outerContext);
            InFrame = false;
        }
    }

    private void RunFixedSteps(Clock clock)
    {
        const double tolerance = 1e-7;
        var steps = 0;
        var phases = runtime.Lifecycle.Phases;
        while (clock.Accumulator + tolerance >= Clock.FixedStep && steps < clock.MaxFixedStepsPerFrame)
        {
            clock.InFixedStep = true;
            try
            {
                phases.FlushStarts();
                phases.RunFixedUpdate();
                RunHook(Hook.FixedStep);
                clock.FixedTime += Clock.FixedStep;
            }
            finally
            {
                clock.InFixedStep = false;
            }
            runtime.Scheduler.RunAfterFixedStep();
            runtime.Lifecycle.FlushDestroys();
            clock.Accumulator -= Clock.FixedStep;
            steps++;
        }
        // A frame too long for the cap drops the rest instead of snowballing into the next frames.
        if (clock.Accumulator >= Clock.FixedStep)
        {
            clock.Accumulator = 0.0;
            CappedFrames++;
        }
        LastFixedSteps = steps;
    }

    private enum Hook
    {
        FrameStart,
        FixedStep,
        AfterUpdate,
        AfterLateUpdate,
        FrameEnd,
    }

    private void RunHook(Hook hook)
    {
        var delta = runtime.Clock.FrameDelta;
        // Indexed, not foreach: enumerating the read-only list would allocate every hook of every frame.
        var modules = runtime.Modules;
        for (var i = 0; i < modules.Count; i++)
        {
            var module = modules[i];
            try
            {
                switch (hook)
                {
                    case Hook.FrameStart: module.FrameStart(); break;
                    case Hook.FixedStep: module.FixedStep(Clock.FixedStep); break;
                    case Hook.AfterUpdate: module.AfterUpdate(delta); break;
                    case Hook.AfterLateUpdate: module.AfterLateUpdate(); break;
                    default: module.FrameEnd(); break;
                }
            }
            catch (Exception exception)
            {
                runtime.Log.Exception(exception, $"{hook} of {module.GetType().Name}");
            }
        }
    }
}
