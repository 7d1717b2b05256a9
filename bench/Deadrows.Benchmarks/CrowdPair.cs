using System.Diagnostics;

namespace Deadrows.Benchmarks;

/// <summary>The crowd in the engine and in the bare library, each posed untimed and then timed for its physics step alone.</summary>
internal sealed class CrowdPair(WrapperCrowd wrapper, Crowd raw) : IStepPair
{
    public List<double> Searches { get; } = new();

    public long[] Allocated { get; } = new long[2];

    public void RunBlock(bool first, List<double> times, int steps)
    {
        var crowd = first ? wrapper : raw;
        for (var i = 0; i < steps; i++)
        {
            crowd.Animate();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            crowd.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Allocated[first ? 0 : 1] += GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (first) Searches.Add(wrapper.LastSearchMilliseconds);
        }
    }
}
