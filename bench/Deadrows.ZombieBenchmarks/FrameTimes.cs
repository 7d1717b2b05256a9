namespace Deadrows.ZombieBenchmarks;

/// <summary>The measured frames of one case: median, 90th percentile and worst, in milliseconds, and the bytes the main thread allocated per frame.</summary>
public sealed record FrameTimes(string Case, double Median, double P90, double Max, double BytesPerFrame)
{
    public static FrameTimes Of(string what, double[] times, long bytes)
    {
        Array.Sort(times);
        return new FrameTimes(what, times[times.Length / 2], times[times.Length * 9 / 10], times[^1], (double)bytes / times.Length);
    }
}
