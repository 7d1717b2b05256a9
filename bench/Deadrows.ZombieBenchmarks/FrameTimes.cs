namespace Deadrows.ZombieBenchmarks;

/// <summary>
/// The measured frames of one case: median, 90th percentile and worst, in milliseconds, the bytes the main
/// thread allocated per frame, and the collections the runtime reported meanwhile.
/// </summary>
public sealed record FrameTimes(string Case, double Median, double P90, double Max, double BytesPerFrame, string Collections)
{
    public static FrameTimes Of(string what, double[] times, long bytes, string collections)
    {
        Array.Sort(times);
        return new FrameTimes(what, times[times.Length / 2], times[times.Length * 9 / 10], times[^1], (double)bytes / times.Length, collections);
    }
}
