using Deadrows.Platform;

namespace Deadrows.Benchmarks;

/// <summary>
/// Times two worlds side by side in one process. Both warm up in alternating blocks until each one's
/// block median settles (the JIT done, caches warm); then the measured blocks run in a random order,
/// so drift on the machine falls on both alike. Every measured step is kept.
/// </summary>
internal sealed class StepTimer
{
    private const int WarmBlockSteps = 50;
    // Short measured blocks: on a busy machine both worlds then meet the same spells of load.
    private const int MeasuredBlockSteps = 10;
    private const int MinWarmBlocks = 6;
    private const int MaxWarmBlocks = 80;
    private const int StableBlocksNeeded = 3;
    private const double StableWithin = 0.05;

    private readonly Random order = new(20261223);

    /// <summary>The runtime's collections and pauses during the measured steps of both worlds.</summary>
    public CollectionWatch Collections { get; } = new();

    public int WarmSteps { get; private set; }

    /// <summary>False when the warm-up ran to its cap without the block medians settling (a busy machine).</summary>
    public bool Settled { get; private set; }

    public (List<double> First, List<double> Second) Measure(IStepPair pair, int steps)
    {
        WarmUp(pair);
        var times = (First: new List<double>(steps), Second: new List<double>(steps));
        var blocks = new List<bool>();
        for (var i = 0; i < (steps + MeasuredBlockSteps - 1) / MeasuredBlockSteps; i++)
        {
            blocks.Add(true);
            blocks.Add(false);
        }
        order.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(blocks));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        pair.Searches.Clear();
        Array.Clear(pair.Allocated);
        Collections.Reset();
        foreach (var isFirst in blocks) pair.RunBlock(isFirst, isFirst ? times.First : times.Second, MeasuredBlockSteps);
        return times;
    }

    private void WarmUp(IStepPair pair)
    {
        var block = new List<double>(WarmBlockSteps);
        double lastFirst = 0, lastSecond = 0;
        var stable = 0;
        for (var i = 0; i < MaxWarmBlocks && (i < MinWarmBlocks || stable < StableBlocksNeeded); i++)
        {
            var medianFirst = BlockMedian(pair, first: true, block);
            var medianSecond = BlockMedian(pair, first: false, block);
            stable = Close(medianFirst, lastFirst) && Close(medianSecond, lastSecond) ? stable + 1 : 0;
            lastFirst = medianFirst;
            lastSecond = medianSecond;
            WarmSteps += WarmBlockSteps;
        }
        Settled = stable >= StableBlocksNeeded;
    }

    private static bool Close(double now, double before) => before > 0 && Math.Abs(now - before) <= StableWithin * before;

    private static double BlockMedian(IStepPair pair, bool first, List<double> block)
    {
        block.Clear();
        pair.RunBlock(first, block, WarmBlockSteps);
        block.Sort();
        return block[block.Count / 2];
    }
}
