/*
 * Answers ray, segment, point, circle and box queries against the physics world. A query stores
 * its inputs in fields (mask, point, probe, ray length), then the library calls back into the
 * private On methods, which filter each candidate fixture and gather results in hits, found or
 * segmentHit. Because those fields and lists are shared, queries must not be nested or run on two
 * threads, and a caller must finish with a returned list before the next query. BoundsOf and
 * ColliderContains skip the callbacks and read the collider's fixtures directly.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>
/// Ray casts and overlap tests. The library reports ray hits in tree order and skips a shape that
/// contains the ray's start, so hits are collected whole, the containing shapes are added at distance
/// 0, each collider is kept once at its nearest hit, and the list is sorted by distance.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Rays longer than this are cut to it (the world is a few hundred units wide).</summary>
    public const float MaxRayLength = 10000f;

    private static readonly Comparison<RaycastHit2D> ByDistance = static (a, b) => a.Fraction.CompareTo(b.Fraction);
    private readonly PhysicsModule module;
    /// <summary>
    /// The callbacks are turned into delegates once, in the constructor, so a query does not
    /// allocate a new one.
    /// </summary>
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly QueryReportFixtureDelegate shapeCallback;
    private readonly RayCastReportFixtureDelegate segmentCallback;
    private readonly LayerRayCaster rayCaster;
    private RaycastHit2D segmentHit;
    private float segmentLength;
    private readonly List<RaycastHit2D> hits = new();
    private readonly List<Collider2D> found = new();
    private readonly CircleShape probeCircle = new(0.5f, 1f);
    private PolygonShape? probeBox;
    private Vector2 probeBoxSize;
    private Shape? probe;
    private AetherTransform probeTransform;
    /// <summary>
    /// Read by the callbacks through Accepts and OnSegmentHit, so it must be set before the world
    /// is asked.
    /// </summary>
    private int mask;
    private float rayLength;
    private Vector2 rayOrigin;
    private Vector2 rayDirection;
    private XnaVector2 point;

    public PhysicsQueries(PhysicsModule module)
    {
        this.module = module;
        rayCallback = OnRayHit;
        pointCallback = OnPointCandidate;
        shapeCallback = OnShapeCandidate;
        segmentCallback = OnSegmentHit;
        rayCaster = new LayerRayCaster(module);
    }

    /// <summary>All hits along the ray, nearest first, in a list owned by this object (valid until the next query).</summary>
    public List<RaycastHit2D> Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        // Pending collider changes must reach the world first, or the ray would meet outdated
        // shapes.
        module.FlushPending();
        hits.Clear();
        var length = direction.Length();
        // NaN needs its own test because NaN <= 0 is false. The list is already cleared, so a
        // refused ray gives an empty result; an infinite distance passes and is cut to
        // MaxRayLength below.
        if (length < 1e-9f || float.IsNaN(distance) || distance <= 0f) return hits;
        // Normalising makes distance count in world units: direction (3, 4) with distance 10
        // becomes (0.6, 0.8) and ends at origin + (6, 8), so a hit at fraction 0.25 lies 2.5 units
        // away.
        rayDirection = direction / length;
        rayLength = MathF.Min(distance, MaxRayLength);
        rayOrigin = origin;
        mask = layerMask;
        var end = origin + rayDirection * rayLength;
        rayCaster.Cast(rayCallback, origin.ToXna(), end.ToXna(), layerMask);
        // Runs before the duplicates are removed, so a collider around the start keeps its hit at
        // 0 even if the ray also met another of its fixtures.
        AddShapesContainingStart();
        KeepNearestPerCollider();
        hits.Sort(ByDistance);
        module.Debug.RecordRay(origin, end, hits.Count > 0 ? hits[0].Point : null);
        return hits;
    }

    /// <summary>
    /// The nearest solid (non-trigger) collider crossed by the segment, for particles: no debug record,
    /// no start-inside test.
    /// </summary>
    public bool SegmentNearest(Vector2 from, Vector2 to, int layerMask, out RaycastHit2D nearest)
    {
        nearest = default;
        // Ends closer than about 1e-6 units give no usable ray and count as a miss. Pending
        // changes are not flushed here, so the cast sees the world as the last flush left it.
        if (Vector2.DistanceSquared(from, to) < 1e-12f) return false;
        mask = layerMask;
        // Cleared so that a cast without an accepted hit leaves a null collider, which the return
        // value reads as a miss.
        segmentHit = default;
        segmentLength = Vector2.Distance(from, to);
        rayCaster.Cast(segmentCallback, from.ToXna(), to.ToXna(), layerMask);
        nearest = segmentHit;
        return nearest.Collider is not null;
    }

    /// <summary>Colliders containing the point, in a list owned by this object.</summary>
    public List<Collider2D> OverlapPoint(Vector2 worldPoint, int layerMask)
    {
        module.FlushPending();
        found.Clear();
        mask = layerMask;
        point = worldPoint.ToXna();
        // The tiny box only picks candidates from the tree; OnPointCandidate then tests the exact
        // point.
        var box = new AABB(point - new XnaVector2(0.001f), point + new XnaVector2(0.001f));
        module.World.QueryAABB(pointCallback, ref box);
        return found;
    }

    /// <summary>
    /// Reuses one circle for every call, centred on its own origin because the query's transform
    /// carries the centre. A zero or negative radius becomes 0.0001.
    /// </summary>
    public List<Collider2D> OverlapCircle(Vector2 center, float radius, int layerMask)
    {
        probeCircle.Radius = MathF.Max(0.0001f, radius);
        probeCircle.Position = XnaVector2.Zero;
        return OverlapShape(probeCircle, center, 0f, layerMask);
    }

    public List<Collider2D> OverlapBox(Vector2 center, Vector2 size, float angleDegrees, int layerMask)
    {
        // A negative size counts as its absolute value and a zero side is widened, so the polygon
        // keeps some area: (-2, 0) becomes (2, 0.0002), with half sides 1 and 0.0001.
        size = Vector2.Max(Vector2.Abs(size), new Vector2(0.0002f));
        // The polygon is rebuilt only when the size changes; centre and angle go into the
        // transform, so repeated queries of one size share it.
        if (probeBox is null || probeBoxSize != size)
        {
            probeBox = new PolygonShape(PolygonTools.CreateRectangle(size.X * 0.5f, size.Y * 0.5f), 1f);
            probeBoxSize = size;
        }
        return OverlapShape(probeBox, center, angleDegrees * Mathf.Deg2Rad, layerMask);
    }

    /// <summary>
    /// The probe and its transform must be set before QueryAABB, since OnShapeCandidate reads them
    /// for the exact test once the box has picked the candidates.
    /// </summary>
    private List<Collider2D> OverlapShape(Shape shape, Vector2 center, float angle, int layerMask)
    {
        module.FlushPending();
        found.Clear();
        mask = layerMask;
        probe = shape;
        probeTransform = new AetherTransform(center.ToXna(), angle);
        shape.ComputeAABB(out AABB box, ref probeTransform, 0);
        module.World.QueryAABB(shapeCallback, ref box);
        probe = null;
        return found;
    }

    /// <summary>The world box around one collider's fixtures (a point at its transform when it has none).</summary>
    public Bounds2D BoundsOf(Collider2D collider)
    {
        module.FlushPending();
        if (collider.Fixtures.Count == 0) return new Bounds2D(collider.Transform.Position, collider.Transform.Position);
        // Starting from inverted extremes lets the first fixture set both corners; later ones can
        // only widen the box.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var fixture in collider.Fixtures)
        {
            fixture.Body.GetTransform(out AetherTransform xf);
            fixture.Shape.ComputeAABB(out AABB aabb, ref xf, 0);
            min = Vector2.Min(min, aabb.LowerBound.ToNumerics());
            max = Vector2.Max(max, aabb.UpperBound.ToNumerics());
        }
        return new Bounds2D(min, max);
    }

    /// <summary>True when the world point lies inside one of the collider's fixtures.</summary>
    public bool ColliderContains(Collider2D collider, Vector2 worldPoint)
    {
        module.FlushPending();
        var p = worldPoint.ToXna();
        foreach (var fixture in collider.Fixtures)
            if (fixture.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>
    /// Shared filter of the ray, point and shape callbacks; collider is null when it returns false.
    /// Triggers pass only while the module's QueriesHitTriggers is on.
    /// </summary>
    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = null!;
        if (fixture.Tag is not Collider2D c || !fixture.Body.Enabled) return false;
        if (fixture.IsSensor && !module.QueriesHitTriggers) return false;
        // Each layer is one bit: layer 3 is bit 8, so mask 9 (layers 0 and 3) accepts it and mask
        // 4 does not.
        if ((mask & (1 << c.GameObject.Layer)) == 0) return false;
        collider = c;
        return true;
    }

    private float OnRayHit(Fixture fixture, XnaVector2 hitPoint, XnaVector2 normal, float fraction)
    {
        if (Accepts(fixture, out var collider))
            hits.Add(new RaycastHit2D(collider, hitPoint.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction));
        // Returning 1 leaves the ray at full length, so farther hits are still reported.
        return 1f;
    }

    private float OnSegmentHit(Fixture fixture, XnaVector2 hitPoint, XnaVector2 normal, float fraction)
    {
        // Returning -1 makes the library ignore this fixture without shortening the ray. Triggers
        // are refused whatever QueriesHitTriggers says, which is why Accepts is not used.
        if (fixture.IsSensor || fixture.Tag is not Collider2D collider || !fixture.Body.Enabled) return -1f;
        if ((mask & (1 << collider.GameObject.Layer)) == 0) return -1f;
        segmentHit = new RaycastHit2D(collider, hitPoint.ToNumerics(), normal.ToNumerics(), fraction * segmentLength, fraction);
        // Returning the fraction clips the ray, so later reports can only be nearer.
        return fraction;
    }

    private void AddShapesContainingStart()
    {
        point = rayOrigin.ToXna();
        found.Clear();
        var box = new AABB(point - new XnaVector2(0.001f), point + new XnaVector2(0.001f));
        module.World.QueryAABB(pointCallback, ref box);
        // A ray starting inside a shape has no entry point, so the hit gets the start itself and a
        // normal facing back along the ray.
        foreach (var collider in found) hits.Add(new RaycastHit2D(collider, rayOrigin, -rayDirection, 0f, 0f));
        found.Clear();
    }

    /// <summary>
    /// Compares hits pairwise and removes one when the same collider has a nearer hit, or an equal
    /// one earlier in the list. Fractions 0.5, 0.2, 0.2 for one collider lose the last, then the
    /// first, leaving a single 0.2.
    /// </summary>
    private void KeepNearestPerCollider()
    {
        // Going backwards means RemoveAt shifts only entries already checked.
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j < hits.Count; j++)
            {
                if (j == i || hits[j].Collider != hits[i].Collider) continue;
                if (hits[j].Fraction < hits[i].Fraction || (hits[j].Fraction == hits[i].Fraction && j < i))
                {
                    hits.RemoveAt(i);
                    break;
                }
            }
        }
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        // The Contains test keeps a collider with several fixtures from being listed twice, and
        // comes first to spare the point test. Returning true continues the query.
        if (Accepts(fixture, out var collider) && !found.Contains(collider) && fixture.TestPoint(ref point)) found.Add(collider);
        return true;
    }

    private bool OnShapeCandidate(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider) || found.Contains(collider)) return true;
        fixture.Body.GetTransform(out AetherTransform other);
        if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(probe!, 0, fixture.Shape, 0, ref probeTransform, ref other))
            found.Add(collider);
        return true;
    }
}
