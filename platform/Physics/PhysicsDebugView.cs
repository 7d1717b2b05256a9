using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Deadrows.Platform;

/// <summary>
/// What a development overlay draws: every enabled collider's world outline and the rays cast since the
/// frame began. Rays are recorded only while <see cref="Enabled"/> is on, so it costs nothing when off.
/// </summary>
public sealed class PhysicsDebugView
{
    private const int CircleSegments = 16;
    private readonly PhysicsModule module;
    private readonly List<DebugRay> rays = new();

    internal PhysicsDebugView(PhysicsModule module) => this.module = module;

    /// <summary>Record rays for the overlay.</summary>
    public bool Enabled { get; set; }

    /// <summary>Rays cast this frame (cleared when the next frame starts); empty while disabled.</summary>
    public IReadOnlyList<DebugRay> Rays => rays;

    /// <summary>
    /// Fills caller-owned lists (cleared first) with one outline per shape of each enabled collider and
    /// their world points; circles become 16-sided polygons. Allocates nothing once the lists are big enough.
    /// </summary>
    public void CollectOutlines(List<DebugOutline> outlines, List<Vector2> points)
    {
        outlines.Clear();
        points.Clear();
        module.FlushPending();
        foreach (var collider in module.ColliderBinder.Bound)
        {
            var isStatic = collider.Owner is null || collider.Owner.BodyType == RigidbodyType2D.Static;
            foreach (var fixture in collider.Fixtures)
            {
                if (!fixture.Body.Enabled) continue;
                fixture.Body.GetTransform(out AetherTransform xf);
                var first = points.Count;
                AddShape(fixture.Shape, ref xf, points);
                outlines.Add(new DebugOutline(collider, first, points.Count - first, fixture.IsSensor, isStatic));
            }
        }
    }

    internal void BeginFrame() => rays.Clear();

    internal void RecordRay(Vector2 origin, Vector2 end, Vector2? hit)
    {
        if (!Enabled) return;
        rays.Add(new DebugRay(origin, end, hit.HasValue, hit ?? end));
    }

    private static void AddShape(Shape shape, ref AetherTransform xf, List<Vector2> points)
    {
        switch (shape)
        {
            case PolygonShape polygon:
                foreach (var vertex in polygon.Vertices)
                    points.Add(AetherTransform.Multiply(vertex, ref xf).ToNumerics());
                break;
            case CircleShape circle:
                var center = AetherTransform.Multiply(circle.Position, ref xf).ToNumerics();
                for (var i = 0; i < CircleSegments; i++)
                {
                    var angle = MathF.Tau * i / CircleSegments;
                    points.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * circle.Radius);
                }
                break;
        }
    }
}
