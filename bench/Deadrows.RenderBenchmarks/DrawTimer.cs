using System.Diagnostics;
using Deadrows.Platform;

namespace Deadrows.RenderBenchmarks;

/// <summary>
/// Times the world's drawing inside the real window: it starts the clock just before the world
/// renderer draws and stops it right after, reading one pixel back so the GPU's work is counted too.
/// </summary>
internal sealed class DrawTimer : EngineModule, IDrawLayer
{
    private readonly Stopwatch watch = new();
    private readonly Stopwatch frames = Stopwatch.StartNew();
    private readonly List<double> drawMs = new();
    private readonly List<double> frameMs = new();
    private readonly Microsoft.Xna.Framework.Color[] pixel = new Microsoft.Xna.Framework.Color[1];
    private int drawn;

    public int WarmupFrames { get; set; } = 30;

    /// <summary>Off: time only the CPU's part (building and submitting the quads).</summary>
    public bool ReadBack { get; set; } = true;

    public int DrawOrder => -1;

    public IReadOnlyList<double> DrawMilliseconds => drawMs;

    public IReadOnlyList<double> FrameMilliseconds => frameMs;

    public void Draw(DrawContext context)
    {
        context.Device.Textures[0] = null;
        watch.Restart();
        var world = Runtime.Module<WorldRenderer>();
        world.Draw(context);
        if (ReadBack) context.Target.GetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), pixel, 0, 1);
        watch.Stop();
        drawn++;
        if (drawn <= WarmupFrames)
        {
            frames.Restart();
            return;
        }
        drawMs.Add(watch.Elapsed.TotalMilliseconds);
        frameMs.Add(frames.Elapsed.TotalMilliseconds);
        frames.Restart();
    }
}
