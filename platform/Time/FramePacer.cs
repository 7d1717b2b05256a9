using System.Diagnostics;

namespace Deadrows.Platform;

/// <summary>
/// Paces the window's frames to a target rate by sleeping (never spinning), and measures each frame's
/// real length for the engine clock. Frames are due on a steady schedule, so sleep overshoot does not
/// add up; a frame that runs late starts a new schedule instead of rushing the next ones.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<long> now;
    private readonly long ticksPerSecond;
    private readonly Action<TimeSpan> sleep;
    private long frameStart;
    private long due;
    private bool started;

    /// <summary>A pacer on the system's high-resolution clock.</summary>
    public FramePacer()
        : this(Stopwatch.GetTimestamp, Stopwatch.Frequency, Thread.Sleep)
    {
    }

    /// <summary>A pacer on any clock: now() in ticks, ticksPerSecond of them a second, and a way to sleep.</summary>
    public FramePacer(Func<long> now, long ticksPerSecond, Action<TimeSpan> sleep)
    {
        if (ticksPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(ticksPerSecond), "A clock must tick.");
        this.now = now;
        this.ticksPerSecond = ticksPerSecond;
        this.sleep = sleep;
    }

    /// <summary>Busy time and length of the frames paced so far.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>
    /// Waits until the next frame is due at framesPerSecond, then starts it. Returns the real seconds
    /// since the previous frame started (waiting included), 0 for the first frame.
    /// </summary>
    public double BeginFrame(int framesPerSecond)
    {
        var interval = ticksPerSecond / Math.Max(1, framesPerSecond);
        var time = now();
        if (!started)
        {
            started = true;
            frameStart = time;
            due = time + interval;
            return 0.0;
        }
        var busy = time - frameStart;
        if (time < due)
        {
            sleep(TimeSpan.FromSeconds((due - time) / (double)ticksPerSecond));
            time = now();
        }
        due = time - due >= interval ? time + interval : due + interval;
        var length = time - frameStart;
        frameStart = time;
        Stats.Record(ToMilliseconds(busy), ToMilliseconds(length), GC.GetAllocatedBytesForCurrentThread());
        return length / (double)ticksPerSecond;
    }

    private float ToMilliseconds(long ticks) => (float)(ticks * 1000.0 / ticksPerSecond);
}
