using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Deadrows.Platform;

/// <summary>
/// Finds touching kinematic–static and kinematic–kinematic shapes, which the library never pairs. The
/// tight boxes of the non-dynamic shapes are kept per layer in lists sorted by left edge between steps: a
/// step takes new boxes of the shapes that moved, mends the order by insertion, and sweeps only pairs of
/// lists whose layers meet (never static against static). Kinematic shapes that want no solid contacts
/// with other non-dynamic bodies and are no triggers ("quiet": a crowd's animated parts) are listed apart
/// from the others ("heard"), and static triggers have a list of their own besides: a pair of two quiet
/// shapes, or of a quiet one and a static solid, can never be reported, so a crowd pressed together is
/// never swept against itself. Any change of which shapes take part (a collider bound or unbound, a body
/// that changed type or contact setting, was switched off or on, an object moved to another layer) makes
/// the lists again before the next sweep. What turns the remaining pairs away (same body, jointed without
/// collision) is kept in flat arrays beside the boxes, so a sweep does not chase its bodies and fixtures
/// through memory; a joint made or removed (a hinge remade when its figure turns round) takes only the
/// jointed pairs again, not the sorted lists.
/// </summary>
internal sealed class StillPairFinder
{
    private readonly PhysicsModule module;
    private readonly StillLayers lists = new();
    private StillShape[] shapes = new StillShape[256];
    // By shape: its latest box, and the refresh that took it.
    private SweepBox[] boxes = new SweepBox[256];
    private int[] movedAt = new int[256];
    private int refreshes;
    private int shapeCount;
    private readonly Dictionary<Body, int> bodySlots = new();
    private int[] partnerStart = new int[256];
    private int[] partners = new int[256];
    private readonly List<Collider2D> added = new();
    private readonly List<Collider2D> relayered = new();
    private readonly HashSet<int> movingShapes = new();
    private bool stale = true;
    private bool partnersStale;
    private StillPairFound found = static (_, _, _, _, _) => { };

    public StillPairFinder(PhysicsModule module) => this.module = module;

    /// <summary>The set of shapes taking part changed: the lists are made again before the next sweep.</summary>
    public void Invalidate() => stale = true;

    /// <summary>A collider was bound on a kinematic or static body: it joins the lists before the next sweep, without making them again.</summary>
    public void Added(Collider2D collider)
    {
        if (!stale) added.Add(collider);
    }

    /// <summary>A bound collider's object moved to another layer (a zombie steering into another row): its boxes move lists before the next sweep.</summary>
    public void LayerChanged(Collider2D collider)
    {
        if (!stale && !relayered.Contains(collider)) relayered.Add(collider);
    }

    /// <summary>A joint was made or removed: which watched bodies are jointed is read again before the next sweep.</summary>
    public void JointsChanged() => partnersStale = true;

    /// <summary>Calls found once for each touching pair in which at least one side is kinematic (twice for colliders of several shapes).</summary>
    public void Find(StillPairFound onFound)
    {
        found = onFound;
        if (!stale) Refresh();
        if (stale) Rebuild();
        else
        {
            if (relayered.Count > 0) MoveLayers();
            if (added.Count > 0) PlaceAdded();
            if (partnersStale) FindPartners();
        }
        for (var i = 0; i < lists.UsedCount; i++)
        {
            var layerA = lists.Used(i);
            for (var j = i; j < lists.UsedCount; j++)
            {
                var layerB = lists.Used(j);
                if (!module.Layers.Collides(layerA, layerB)) continue;
                if (layerA == layerB) SweepLayer(layerA);
                else
                {
                    SweepKinematicWith(layerA, layerB);
                    SweepKinematicWith(layerB, layerA);
                }
            }
        }
    }

    /// <summary>The pairs within one layer that may be reported.</summary>
    private void SweepLayer(int layer)
    {
        SweepWithin(lists.Heard(layer));
        SweepBetween(lists.Heard(layer), lists.Quiet(layer));
        SweepBetween(lists.Heard(layer), lists.Still(layer));
        SweepBetween(lists.Quiet(layer), lists.StillTriggers(layer));
    }

    /// <summary>One layer's kinematic shapes against another's shapes; called both ways, heard against heard only once.</summary>
    private void SweepKinematicWith(int layer, int other)
    {
        if (layer < other) SweepBetween(lists.Heard(layer), lists.Heard(other));
        SweepBetween(lists.Heard(layer), lists.Quiet(other));
        SweepBetween(lists.Heard(layer), lists.Still(other));
        SweepBetween(lists.Quiet(layer), lists.StillTriggers(other));
    }

    /// <summary>New boxes for the shapes whose body moved, then the order mended; stale when a body no longer fits its list.</summary>
    private void Refresh()
    {
        refreshes++;
        if (!RefreshShapes())
        {
            stale = true;
            return;
        }
        lists.TakeMovedBoxes(boxes, movedAt, refreshes);
    }

    /// <summary>
    /// Shape by shape in the order they were bound, which is the order their bodies and fixtures sit in
    /// memory: the lists' order by left edge would send each read to another part of the crowd.
    /// </summary>
    private bool RefreshShapes()
    {
        for (var s = 0; s < shapeCount; s++)
        {
            ref var shape = ref shapes[s];
            var body = shape.Body;
            if (!body.Enabled || (body.BodyType == BodyType.Kinematic) != shape.Kinematic || body.BodyType == BodyType.Dynamic) return false;
            body.GetTransform(out AetherTransform transform);
            if (Same(ref transform, ref shape.Transform)) continue;
            shape.Transform = transform;
            TakeBox(ref shape, ref boxes[s]);
            movedAt[s] = refreshes;
        }
        return true;
    }

    private void Rebuild()
    {
        stale = false;
        lists.Clear();
        Array.Clear(shapes, 0, shapeCount);
        shapeCount = 0;
        bodySlots.Clear();
        added.Clear();
        relayered.Clear();
        var colliders = module.ColliderBinder.Bound;
        for (var i = 0; i < colliders.Count; i++) Place(colliders[i]);
        FindPartners();
        lists.SortAll();
    }

    /// <summary>Lists the shapes of a collider on a kinematic or static body, unsorted; false when it takes no part.</summary>
    private bool Place(Collider2D collider)
    {
        var body = collider.StaticBody ?? collider.Owner?.Body;
        if (body is null || !body.Enabled || body.BodyType == BodyType.Dynamic) return false;
        body.GetTransform(out AetherTransform transform);
        var kinematic = body.BodyType == BodyType.Kinematic;
        var layer = collider.GameObject.Layer;
        foreach (var fixture in collider.Fixtures)
        {
            if (shapeCount == shapes.Length) Grow();
            ref var shape = ref shapes[shapeCount];
            shape = new StillShape { Fixture = fixture, Body = body, Collider = collider, ColliderId = collider.PhysicsId, Transform = transform, Kinematic = kinematic };
            ref var box = ref boxes[shapeCount];
            box = new SweepBox { Shape = shapeCount++, Body = SlotOf(body), Sensor = fixture.IsSensor };
            TakeBox(ref shape, ref box);
            List(ref shape, ref box, layer);
        }
        return true;
    }

    private void List(ref StillShape shape, ref SweepBox box, int layer) =>
        lists.Add(box, layer, shape.Kinematic, box.Sensor || SolidEvents(ref shape));

    /// <summary>
    /// The boxes of colliders that changed layer leave their old lists and join those of the new layer; the
    /// shapes keep their numbers, which depend only on the order the colliders were bound in.
    /// </summary>
    private void MoveLayers()
    {
        movingShapes.Clear();
        for (var s = 0; s < shapeCount; s++)
            if (relayered.Contains(shapes[s].Collider)) movingShapes.Add(s);
        relayered.Clear();
        if (movingShapes.Count == 0) return;
        lists.RemoveShapes(movingShapes);
        foreach (var s in movingShapes) List(ref shapes[s], ref boxes[s], shapes[s].Collider.GameObject.Layer);
        lists.MendAll();
    }

    /// <summary>
    /// The colliders bound since the last sweep join the lists where they belong, and the order is mended:
    /// as they were bound last, they get the shape and body numbers a rebuild would give them.
    /// </summary>
    private void PlaceAdded()
    {
        var placed = false;
        foreach (var collider in added)
            if (collider.Bound && !collider.IsDestroyed) placed |= Place(collider);
        added.Clear();
        if (!placed) return;
        FindPartners();
        lists.MendAll();
    }

    private void Grow()
    {
        Array.Resize(ref shapes, shapeCount * 2);
        Array.Resize(ref boxes, shapeCount * 2);
        Array.Resize(ref movedAt, shapeCount * 2);
    }

    private int SlotOf(Body body)
    {
        if (!bodySlots.TryGetValue(body, out var slot)) bodySlots.Add(body, slot = bodySlots.Count);
        return slot;
    }

    /// <summary>For each body slot, the slots of the watched bodies it is jointed to without collision.</summary>
    private void FindPartners()
    {
        partnersStale = false;
        if (partnerStart.Length <= bodySlots.Count) Array.Resize(ref partnerStart, bodySlots.Count * 2 + 1);
        var count = 0;
        foreach (var (body, slot) in bodySlots)
        {
            partnerStart[slot] = count;
            for (var edge = body.JointList; edge is not null; edge = edge.Next)
            {
                if (edge.Joint.CollideConnected || !bodySlots.TryGetValue(edge.Other, out var other)) continue;
                if (count == partners.Length) Array.Resize(ref partners, count * 2);
                partners[count++] = other;
            }
        }
        partnerStart[bodySlots.Count] = count;
    }

    private bool JointedWithoutCollision(int bodyA, int bodyB)
    {
        for (var i = partnerStart[bodyA]; i < partnerStart[bodyA + 1]; i++)
            if (partners[i] == bodyB) return true;
        return false;
    }

    private static void TakeBox(ref StillShape shape, ref SweepBox box)
    {
        shape.Fixture.Shape.ComputeAABB(out AABB aabb, ref shape.Transform, 0);
        box.MinX = aabb.LowerBound.X;
        box.MaxX = aabb.UpperBound.X;
        box.MinY = aabb.LowerBound.Y;
        box.MaxY = aabb.UpperBound.Y;
    }

    private void SweepWithin(SweepList list)
    {
        var items = list.Items;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            ref var a = ref items[i];
            for (var j = i + 1; j < count && items[j].MinX <= a.MaxX; j++) Test(ref a, ref items[j]);
        }
    }

    /// <summary>Sweeps two lists in step: whichever box starts first meets the other list's boxes that start within it.</summary>
    private void SweepBetween(SweepList first, SweepList second)
    {
        if (first.Count == 0 || second.Count == 0) return;
        var a = first.Items;
        var b = second.Items;
        int i = 0, j = 0, endA = first.Count, endB = second.Count;
        while (i < endA && j < endB)
        {
            if (a[i].MinX <= b[j].MinX)
            {
                ref var box = ref a[i++];
                for (var m = j; m < endB && b[m].MinX <= box.MaxX; m++) Test(ref box, ref b[m]);
            }
            else
            {
                ref var box = ref b[j++];
                for (var m = i; m < endA && a[m].MinX <= box.MaxX; m++) Test(ref a[m], ref box);
            }
        }
    }

    private void Test(ref SweepBox boxA, ref SweepBox boxB)
    {
        if (boxA.MaxY < boxB.MinY || boxB.MaxY < boxA.MinY || boxA.Body == boxB.Body) return;
        if (JointedWithoutCollision(boxA.Body, boxB.Body)) return;
        ref var a = ref shapes[boxA.Shape];
        ref var b = ref shapes[boxB.Shape];
        var trigger = boxA.Sensor || boxB.Sensor;
        if (!trigger && !(SolidEvents(ref a) && SolidEvents(ref b))) return;
        if (!ShapeOverlap.Touching(a.Fixture.Shape, ref a.Transform, b.Fixture.Shape, ref b.Transform)) return;
        found(a.ColliderId, a.Collider, b.ColliderId, b.Collider, trigger);
    }

    private static bool SolidEvents(ref StillShape shape) => !shape.Kinematic || shape.Collider.Owner is not { KinematicSolidContacts: false };

    private static bool Same(ref AetherTransform a, ref AetherTransform b) =>
        a.p.X == b.p.X && a.p.Y == b.p.Y && a.q.R == b.q.R && a.q.i == b.q.i;
}
