namespace Deadrows.Platform.Tests.Clocks;

/// <summary>A clock for the frame pacer that moves only when the test works or the pacer sleeps.</summary>
internal sealed class FakeTime
{
    public const long TicksPerSecond = 1_000_000;

    public long Ticks { get; private set; }

    /// <summary>Extra time every sleep takes beyond what was asked, as a real scheduler's would.</summary>
    public double SleepOvershootSeconds { get; set; }

    public List<double> Sleeps { get; } = new();

    public void Work(double seconds) => Ticks += (long)Math.Round(seconds * TicksPerSecond);

    public void Sleep(TimeSpan span)
    {
        Sleeps.Add(span.TotalSeconds);
        Work(span.TotalSeconds + SleepOvershootSeconds);
    }
}
