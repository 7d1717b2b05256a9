using System.Diagnostics;
using Deadrows.Platform;

namespace Deadrows.Benchmarks;

/// <summary>
/// The real street in the engine and its copy in the bare library, stepping in lockstep: every frame the
/// game runs one fixed step, then the copy follows it and steps. A block times one of the two (the
/// engine's physics step as the module measures it, or the library's world step); both always run.
/// </summary>
internal sealed class RealPair(RealStreet street, RawMirror mirror) : IStepPair
{
    public List<double> Searches { get; } = new();

    // The game's frame allocates beyond its physics, so the engine's side counts the whole frame: an upper bound.
    public long[] Allocated { get; } = new long[2];

    public void RunBlock(bool first, List<double> times, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            street.Frame();
            var between = GC.GetAllocatedBytesForCurrentThread();
            mirror.Follow(Clock.FixedStep);
            var start = Stopwatch.GetTimestamp();
            mirror.Step(Clock.FixedStep);
            times.Add(first ? street.Physics.LastStepMilliseconds : Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (!first) continue;
            Allocated[0] += between - allocated;
            Allocated[1] += GC.GetAllocatedBytesForCurrentThread() - between;
            Searches.Add(street.Physics.LastSearchMilliseconds);
        }
    }
}
