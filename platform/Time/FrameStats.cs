using System.Globalization;

namespace Deadrows.Platform;

/// <summary>
/// The window's recent frame times, kept in fixed buffers so recording costs nothing per frame: busy
/// time (the frame's own work, present included) and length (busy time plus the pacing wait). The first
/// <see cref="WarmUpFrames"/> are counted but not kept: they compile code, bake sprites and fill caches.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames kept; older ones are overwritten (about four and a half minutes at 60 fps).</summary>
    public const int Capacity = 1 << 14;

    /// <summary>Frames at the start that are left out of the figures.</summary>
    public const int WarmUpFrames = 60;

    private readonly float[] busy = new float[Capacity];
    private readonly float[] length = new float[Capacity];
    private long recorded;
    private long kept;
    private long firstAllocated;
    private long lastAllocated;

    /// <summary>Frames recorded since start, the warm-up and overwritten ones included.</summary>
    public long Count => recorded;

    /// <summary>Adds one frame's busy time and length in milliseconds, and the bytes the thread had allocated by its end.</summary>
    public void Record(float busyMilliseconds, float lengthMilliseconds, long allocatedBytes)
    {
        recorded++;
        if (recorded <= WarmUpFrames)
        {
            firstAllocated = allocatedBytes;
            return;
        }
        var slot = (int)(kept % Capacity);
        busy[slot] = busyMilliseconds;
        length[slot] = lengthMilliseconds;
        lastAllocated = allocatedBytes;
        kept++;
    }

    /// <summary>Median and 99th percentile of the kept busy times, in milliseconds.</summary>
    public (float Median, float P99) Busy => Percentiles(busy);

    /// <summary>Median and 99th percentile of the kept frame lengths, in milliseconds.</summary>
    public (float Median, float P99) Length => Percentiles(length);

    /// <summary>Bytes allocated per frame on average after the warm-up.</summary>
    public double AllocatedPerFrame => kept > 0 ? (lastAllocated - firstAllocated) / (double)kept : 0.0;

    /// <summary>One line for the log: frames, busy and length medians and 99th percentiles, allocation.</summary>
    public string Summary()
    {
        var (busyMedian, busyP99) = Busy;
        var (lengthMedian, lengthP99) = Length;
        return string.Create(CultureInfo.InvariantCulture,
            $"frames: {recorded} ({Math.Min(kept, Capacity)} after warm-up); busy median {busyMedian:0.00} ms, p99 {busyP99:0.00} ms; " +
            $"frame median {lengthMedian:0.00} ms, p99 {lengthP99:0.00} ms; {AllocatedPerFrame:0} bytes allocated a frame.");
    }

    private (float Median, float P99) Percentiles(float[] source)
    {
        var count = (int)Math.Min(kept, Capacity);
        if (count == 0) return (0f, 0f);
        var sorted = source.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        return (sorted[(count - 1) / 2], sorted[(int)Math.Ceiling(count * 0.99) - 1]);
    }
}
