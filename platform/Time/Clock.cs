namespace Deadrows.Platform;

/// <summary>
/// The one owner of game time. Scaled time advances by the frame time times <see cref="TimeScale"/>
/// (capped at <see cref="MaximumDelta"/>); fixed steps of 0.02 s catch up with it, at most
/// <see cref="MaxFixedStepsPerFrame"/> per frame, the remainder dropped.
/// </summary>
public sealed class Clock
{
    /// <summary>The fixed physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds since start; inside a fixed step, the fixed-step time.</summary>
    public double Time => InFixedStep ? FixedTime : FrameTime;

    /// <summary>Scaled seconds at the start of this frame.</summary>
    public double FrameTime { get; internal set; }

    /// <summary>Scaled seconds of fixed steps run so far.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Scaled seconds of this frame; the fixed step inside FixedUpdate.</summary>
    public float Delta => InFixedStep ? FixedStep : FrameDelta;

    /// <summary>Scaled seconds of this frame.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Frames begun since start.</summary>
    public long FrameCount { get; private set; }

    /// <summary>0 stops fixed steps, named operations, scaled sequences and game time; 1 is normal speed.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>A longer frame is counted as this long (seconds), so a hitch cannot explode the simulation.</summary>
    public float MaximumDelta { get; set; } = 1f / 3f;

    public int MaxFixedStepsPerFrame { get; set; } = 8;

    internal bool InFixedStep { get; set; }

    internal double Accumulator { get; set; }

    internal void BeginFrame(float frameSeconds)
    {
        frameSeconds = float.IsFinite(frameSeconds) ? Math.Max(0f, frameSeconds) : 0f;
        FrameCount++;
        UnscaledDelta = frameSeconds;
        UnscaledTime += frameSeconds;
        FrameDelta = Math.Min(frameSeconds, MaximumDelta) * timeScale;
        FrameTime += FrameDelta;
        Accumulator += FrameDelta;
    }
}
