namespace Deadrows.Platform.Tests.Core;

/// <summary>
/// Bytes a run of frames allocates on the test's thread, as the least of a few runs: a steady per-frame
/// allocation shows in every run, while a one-off (a method tiering up on a loaded machine, a lazily
/// made cache) shows in one at most.
/// </summary>
internal static class SteadyAllocation
{
    public static long Least(Action frames, int runs = 3)
    {
        var least = long.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
