/*
 * Runs the synthetic crowd in one library world, strips first and figures after. Animate stores
 * each figure's root and swing, untimed; Step turns them into velocities and advances the world,
 * so the cost of following the pose is part of the measured time.
 */
using nkast.Aether.Physics2D.Dynamics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Benchmarks;

/// <summary>The same crowd in the bare library: the same bodies, shapes, joints, layers as categories, solver iterations.</summary>
internal sealed class RawCrowd : Crowd
{
    private readonly World world = new(new XnaVector2(0f, -9.81f));
    private readonly List<RawFigure> figures = new();
    private SolverIterations iterations = new() { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20 };

    public RawCrowd(int figureCount)
    {
        for (var row = 1; row <= Rows; row++)
        {
            var strip = world.CreateBody(new XnaVector2(0f, StripY(row)), 0f, BodyType.Static);
            var fixture = strip.CreateRectangle(StripWidth, StripHeight, 1f, XnaVector2.Zero);
            fixture.CollisionCategories = Category(StripLayer(row));
            fixture.CollidesWith = Category(RowLayer(row));
        }
        for (var i = 0; i < figureCount; i++)
        {
            var row = Row(i);
            var layer = RowLayer(row);
            // The mask names the figure's own row and that row's strip; the strip's mask names the
            // row in return, as both sides must agree for a contact.
            figures.Add(new RawFigure(world, Feet(i), Category(layer), Category(layer) | Category(StripLayer(row)), Phase(i)));
        }
        Bodies = world.BodyList.Count;
    }

    public override string Name => "raw";

    public int Bodies { get; }

    public override void Step()
    {
        foreach (var figure in figures) figure.Follow(Dt);
        world.Step(Dt, ref iterations);
    }

    protected override void Animate(float t)
    {
        foreach (var figure in figures) figure.Animate(t);
    }

    /// <summary>
    /// Layer n is bit n - 1, so row 1's layer 24 becomes 1 &lt;&lt; 23; RawMirror numbers its bits
    /// from 0 instead.
    /// </summary>
    private static Category Category(int layer) => (Category)(1 << (layer - 1));
}
