/*
 * Stands rows of walking figures on ground strips inside a headless GameRuntime, which the
 * instance owns until Dispose. The constructor sets the collision rules, then builds strips and
 * figures and ticks once; after that Step advances the loop by Dt and Animate poses the figures.
 */
using Deadrows.Platform;

namespace Deadrows.Benchmarks;

/// <summary>The crowd in the engine: one frame of the game loop with one fixed step (physics and its events).</summary>
internal sealed class WrapperCrowd : Crowd, IDisposable
{
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());
    private readonly List<WalkingFigure> figures = new();

    public WrapperCrowd(int figureCount)
    {
        var physics = runtime.Module<PhysicsModule>();
        SetUpRows(physics.Layers);
        for (var row = 1; row <= Rows; row++) Strip(row);
        for (var i = 0; i < figureCount; i++) figures.Add(WalkingFigure.Build(Feet(i), RowLayer(Row(i)), Phase(i)));
        runtime.Loop.Tick(Dt);
        // Read after the first tick, so the count describes a world that has already been through
        // one whole frame.
        Bodies = physics.BodyCount;
    }

    public override string Name => "wrapper";

    public int Bodies { get; }

    /// <summary>Milliseconds of the last step's own overlap searches (see <see cref="PhysicsModule.LastSearchMilliseconds"/>).</summary>
    public double LastSearchMilliseconds => runtime.Module<PhysicsModule>().LastSearchMilliseconds;

    public override void Step() => runtime.Loop.Tick(Dt);

    public void Dispose() => runtime.Dispose();

    protected override void Animate(float t)
    {
        foreach (var figure in figures) figure.Animate(t);
    }

    private static void SetUpRows(PhysicsLayers layers)
    {
        // Clearing has to come first, as it would wipe the pairs set below. Afterwards a figure in
        // row 3 meets strip 3 and the other figures of row 3, but nothing of row 4.
        for (var layer = 0; layer < PhysicsLayers.Count; layer++) layers.SetCollisionMask(layer, 0);
        for (var row = 1; row <= Rows; row++)
        {
            layers.SetCollision(StripLayer(row), RowLayer(row), true);
            layers.SetCollision(RowLayer(row), RowLayer(row), true);
        }
    }

    private static void Strip(int row)
    {
        var strip = new GameObject("Ground" + row) { Layer = StripLayer(row), Tag = "Ground" };
        strip.Transform.Position = new System.Numerics.Vector2(0f, StripY(row));
        strip.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(StripWidth, StripHeight);
    }
}
