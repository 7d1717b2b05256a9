namespace Deadrows.Platform;

/// <summary>
/// What the loop held when a recording began, beyond the records and the seed: game time, the step
/// accumulator, the time scale, the smoothed axes, the scene fade and the input of the frame before (packed like a frame).
/// Restored before playback, so the first played frame meets the loop as the recorded one did.
/// </summary>
public sealed record ReplayStart
{
    public double FrameTime { get; init; }
    public double FixedTime { get; init; }
    public double UnscaledTime { get; init; }
    public double Accumulator { get; init; }
    public float TimeScale { get; init; } = 1f;
    public float SmoothHorizontal { get; init; }
    public float SmoothVertical { get; init; }
    public byte[] Input { get; init; } = [];
    public int FadePhase { get; init; }
    public float FadeAlpha { get; init; }
    public float FadeDamping { get; init; } = 5f;
    public string? FadeScene { get; init; }
}
