namespace Deadrows;

/// <summary>Frame cost figures in milliseconds (update, physics and draw submit of each frame).</summary>
public readonly record struct FrameFigures(int Frames, float MedianMs, float P99Ms, float MaxMs);
