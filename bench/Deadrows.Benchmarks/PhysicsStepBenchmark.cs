using System.Diagnostics;
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Benchmarks;

/// <summary>
/// Steps 100 walking figures of 11 hinged kinematic parts with trigger colliders, spread over the 8
/// depth rows above their ground strips, and prints the median, 90th percentile and worst time of a
/// physics step (one fixed step per frame). Usage: Deadrows.Benchmarks [figures] [steps].
/// </summary>
public static class PhysicsStepBenchmark
{
    private const float StripSpacing = 2.5f / 9f;

    public static int Run(string[] args)
    {
        var figureCount = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 100;
        var steps = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 400;
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        var physics = runtime.Module<PhysicsModule>();
        SetUpRows(physics.Layers);
        for (var i = 1; i <= 8; i++) Strip(i);
        var figures = new List<WalkingFigure>();
        for (var i = 0; i < figureCount; i++)
        {
            var row = i % 8 + 1;
            var feet = new Vector2(-20f + i / 8 * 3.1f + row * 0.2f, -StripSpacing * row + 0.05f);
            figures.Add(WalkingFigure.Build(feet, 23 + row, i * 0.37f));
        }

        var times = new double[steps];
        var clock = new Stopwatch();
        for (var step = -50; step < steps; step++)
        {
            var t = (step + 50) * Clock.FixedStep;
            foreach (var figure in figures) figure.Animate(t);
            clock.Restart();
            runtime.Loop.Tick(Clock.FixedStep);
            clock.Stop();
            if (step >= 0) times[step] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"{figureCount} figures, {physics.BodyCount} kinematic bodies, {figureCount * 10} hinges, {steps} steps");
        Console.WriteLine($"ms per physics step: median {times[steps / 2]:F3}, p90 {times[steps * 9 / 10]:F3}, max {times[^1]:F3}");
        return 0;
    }

    /// <summary>Strip i meets only row i; row i meets itself.</summary>
    private static void SetUpRows(PhysicsLayers layers)
    {
        for (var layer = 0; layer < PhysicsLayers.Count; layer++) layers.SetCollisionMask(layer, 0);
        for (var i = 0; i < 8; i++)
        {
            layers.SetCollision(16 + i, 24 + i, true);
            layers.SetCollision(24 + i, 24 + i, true);
        }
    }

    private static void Strip(int index)
    {
        var strip = new GameObject("Ground" + index) { Layer = 15 + index, Tag = "Ground" };
        strip.Transform.Position = new Vector2(0f, -StripSpacing * index);
        strip.AddComponent<BoxCollider2D>().Size = new Vector2(200f, 0.1f);
    }
}
