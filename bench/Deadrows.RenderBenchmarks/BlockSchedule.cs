namespace Deadrows.RenderBenchmarks;

/// <summary>
/// Decides which side each frame draws. Warm-up alternates blocks of both sides until each side's block
/// median stays within a tolerance of its previous one; the measured blocks then come in a shuffled order,
/// so a drift of the machine over the run falls on both sides alike.
/// </summary>
internal sealed class BlockSchedule
{
    private const double Tolerance = 0.05;
    private const int MinWarmupPairs = 3;
    private const int MaxWarmupPairs = 40;

    private readonly int blockFrames;
    private readonly List<DrawSide> measuredBlocks = new();
    private readonly double[] warmupBlock;
    private readonly double[] previousMedian = [double.NaN, double.NaN];
    private readonly bool[] settled = new bool[2];
    private int warmupPairs;
    private int block;
    private int frameInBlock;

    public BlockSchedule(int blockFrames, int blocksPerSide, int seed)
    {
        this.blockFrames = blockFrames;
        warmupBlock = new double[blockFrames];
        for (var i = 0; i < blocksPerSide; i++)
        {
            measuredBlocks.Add(DrawSide.Ours);
            measuredBlocks.Add(DrawSide.Bare);
        }
        new Random(seed).Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(measuredBlocks));
        Ours = new List<FrameSample>(blockFrames * blocksPerSide);
        Bare = new List<FrameSample>(blockFrames * blocksPerSide);
    }

    public bool WarmingUp { get; private set; } = true;

    /// <summary>Warm-up ended because both sides settled, not because it ran out of blocks.</summary>
    public bool Stable { get; private set; }

    public int WarmupFrames { get; private set; }

    public bool Done => !WarmingUp && block >= measuredBlocks.Count;

    public DrawSide Current => WarmingUp ? (DrawSide)(block % 2) : measuredBlocks[block];

    public List<FrameSample> Ours { get; }

    public List<FrameSample> Bare { get; }

    public void Record(FrameSample sample)
    {
        if (WarmingUp)
        {
            WarmupFrames++;
            warmupBlock[frameInBlock] = sample.SubmitMs;
        }
        else (Current == DrawSide.Ours ? Ours : Bare).Add(sample);
        if (++frameInBlock < blockFrames) return;
        frameInBlock = 0;
        if (WarmingUp) EndWarmupBlock();
        else block++;
    }

    private void EndWarmupBlock()
    {
        var side = block % 2;
        Array.Sort(warmupBlock);
        var median = warmupBlock[blockFrames / 2];
        settled[side] = Math.Abs(median - previousMedian[side]) <= Tolerance * previousMedian[side];
        previousMedian[side] = median;
        block++;
        if (side == 0) return;
        warmupPairs++;
        var stable = warmupPairs >= MinWarmupPairs && settled[0] && settled[1];
        if (!stable && warmupPairs < MaxWarmupPairs) return;
        Stable = stable;
        WarmingUp = false;
        block = 0;
    }
}
