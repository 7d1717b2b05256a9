namespace Deadrows.Platform;

/// <summary>Game time of the running game (see <see cref="Clock"/>).</summary>
public static class Time
{
    private static Clock Clock => GameRuntime.Current.Clock;

    /// <summary>Scaled seconds since start (the fixed-step time inside FixedUpdate).</summary>
    public static float Current => (float)Clock.Time;

    /// <summary>Scaled seconds of this frame, or of the fixed step inside FixedUpdate.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>The fixed step, 0.02 s.</summary>
    public static float FixedDelta => Clock.FixedStep;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    public static float Unscaled => (float)Clock.UnscaledTime;

    public static long FrameCount => Clock.FrameCount;

    /// <summary>0 pauses the game; 1 is normal speed.</summary>
    public static float Scale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
