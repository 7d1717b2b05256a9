using System.Diagnostics;

namespace Deadrows;

/// <summary>
/// What each frame costs the machine: from the start of the frame's first module to the end of its last,
/// and in a window on to the end of the last draw layer, so update, physics and draw submit are counted
/// and the pacing wait is not. Kept in a fixed buffer; <see cref="Take"/> gives the figures since the last take.
/// </summary>
public sealed class FrameCost : EngineModule, IDrawLayer
{
    /// <summary>Frames kept between two takes (more than a long day at 60 frames a second); later ones replace the oldest.</summary>
    public const int Capacity = 1 << 16;

    private readonly float[] costs = new float[Capacity];
    private int count;
    private long frameStart;
    private long frameEnd;
    private bool open;

    public override int Order => int.MaxValue;

    public int DrawOrder => int.MaxValue;

    /// <summary>Called by <see cref="FrameCostStart"/>, the first module of each frame.</summary>
    internal void BeginFrame()
    {
        Close();
        frameStart = Stopwatch.GetTimestamp();
        open = true;
    }

    protected override void FrameEnd() => frameEnd = Stopwatch.GetTimestamp();

    public void Draw(DrawContext context) => frameEnd = Stopwatch.GetTimestamp();

    /// <summary>The figures of the frames since the last take, and a fresh start.</summary>
    public FrameFigures Take()
    {
        Close();
        var kept = Math.Min(count, Capacity);
        count = 0;
        if (kept == 0) return new FrameFigures(0, 0f, 0f, 0f);
        var sorted = costs.AsSpan(0, kept).ToArray();
        Array.Sort(sorted);
        return new FrameFigures(kept, sorted[(kept - 1) / 2], sorted[(int)Math.Ceiling(kept * 0.99) - 1], sorted[^1]);
    }

    private void Close()
    {
        if (!open || frameEnd < frameStart) return;
        open = false;
        costs[count % Capacity] = (float)((frameEnd - frameStart) * 1000.0 / Stopwatch.Frequency);
        count++;
    }
}
