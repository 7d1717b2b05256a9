namespace Deadrows.Game.Tests.Weapons;

/// <summary>Bytes a run of frames allocates on the test's thread, as the least of a few runs, so a one-off (a method tiering up) does not count.</summary>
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
