using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Deadrows.Platform;

/// <summary>
/// Finds touching kinematic–static and kinematic–kinematic shapes, which the library never pairs. A
/// sort and sweep over the tight boxes of the non-dynamic shapes (nearly sorted from one step to the
/// next) costs far less than a tree query per shape when a thousand kinematic parts walk about.
/// </summary>
internal sealed class StillPairFinder
{
    private readonly PhysicsModule module;
    private readonly EntryComparer comparer = new();
    private readonly int[] layerStart = new int[PhysicsLayers.Count];
    private readonly int[] layerCount = new int[PhysicsLayers.Count];
    private Entry[] entries = new Entry[256];
    private int count;

    public StillPairFinder(PhysicsModule module) => this.module = module;

    /// <summary>Calls found(a, b, trigger) once for each touching pair in which at least one side is kinematic.</summary>
    public void Find(Action<Collider2D, Collider2D, bool> found)
    {
        Gather();
        // Grouped by layer, each group by left edge: only groups whose layers meet are swept against each other.
        Array.Sort(entries, 0, count, comparer);
        IndexLayers();
        for (var layerA = 0; layerA < PhysicsLayers.Count; layerA++)
        {
            if (layerCount[layerA] == 0) continue;
            for (var layerB = layerA; layerB < PhysicsLayers.Count; layerB++)
            {
                if (layerCount[layerB] == 0 || !module.Layers.Collides(layerA, layerB)) continue;
                if (layerA == layerB) SweepWithin(layerStart[layerA], layerCount[layerA], found);
                else SweepBetween(layerStart[layerA], layerCount[layerA], layerStart[layerB], layerCount[layerB], found);
            }
        }
        Array.Clear(entries, 0, count);
        count = 0;
    }

    private void IndexLayers()
    {
        Array.Clear(layerCount);
        for (var i = count - 1; i >= 0; i--)
        {
            var layer = entries[i].Layer;
            layerStart[layer] = i;
            layerCount[layer]++;
        }
    }

    private void SweepWithin(int start, int length, Action<Collider2D, Collider2D, bool> found)
    {
        var end = start + length;
        for (var i = start; i < end; i++)
        {
            ref var a = ref entries[i];
            for (var j = i + 1; j < end && entries[j].Box.LowerBound.X <= a.Box.UpperBound.X; j++)
                Test(ref a, ref entries[j], found);
        }
    }

    /// <summary>Sweeps two groups in step: whichever box starts first meets the other group's boxes that start within it.</summary>
    private void SweepBetween(int startA, int lengthA, int startB, int lengthB, Action<Collider2D, Collider2D, bool> found)
    {
        int i = startA, j = startB, endA = startA + lengthA, endB = startB + lengthB;
        while (i < endA && j < endB)
        {
            if (entries[i].Box.LowerBound.X <= entries[j].Box.LowerBound.X)
            {
                ref var a = ref entries[i++];
                for (var m = j; m < endB && entries[m].Box.LowerBound.X <= a.Box.UpperBound.X; m++) Test(ref a, ref entries[m], found);
            }
            else
            {
                ref var b = ref entries[j++];
                for (var m = i; m < endA && entries[m].Box.LowerBound.X <= b.Box.UpperBound.X; m++) Test(ref entries[m], ref b, found);
            }
        }
    }

    private static void Test(ref Entry a, ref Entry b, Action<Collider2D, Collider2D, bool> found)
    {
        if (!a.Kinematic && !b.Kinematic) return;
        if (!a.Sensor && !b.Sensor && !(a.SolidEvents && b.SolidEvents)) return;
        if (a.Box.UpperBound.Y < b.Box.LowerBound.Y || b.Box.UpperBound.Y < a.Box.LowerBound.Y) return;
        if (a.Body == b.Body || JointedWithoutCollision(a.Body, b.Body)) return;
        if (!ShapeOverlap.Touching(a.Fixture.Shape, ref a.Transform, b.Fixture.Shape, ref b.Transform)) return;
        found((Collider2D)a.Fixture.Tag, (Collider2D)b.Fixture.Tag, a.Sensor || b.Sensor);
    }

    private void Gather()
    {
        var colliders = module.ColliderBinder.Bound;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var body = collider.StaticBody ?? collider.Owner?.Body;
            if (body is null || !body.Enabled || body.BodyType == BodyType.Dynamic) continue;
            body.GetTransform(out AetherTransform transform);
            var layer = collider.GameObject.Layer;
            foreach (var fixture in collider.Fixtures)
            {
                if (count == entries.Length) Array.Resize(ref entries, count * 2);
                ref var entry = ref entries[count++];
                entry.Fixture = fixture;
                entry.Body = body;
                entry.Transform = transform;
                entry.Kinematic = body.BodyType == BodyType.Kinematic;
                entry.Sensor = fixture.IsSensor;
                entry.SolidEvents = !entry.Kinematic || collider.Owner is not { KinematicSolidContacts: false };
                entry.Layer = layer;
                fixture.Shape.ComputeAABB(out entry.Box, ref entry.Transform, 0);
            }
        }
    }

    private static bool JointedWithoutCollision(Body a, Body b)
    {
        for (var edge = a.JointList; edge is not null; edge = edge.Next)
            if (edge.Other == b && !edge.Joint.CollideConnected) return true;
        return false;
    }

    private struct Entry
    {
        public Fixture Fixture;
        public Body Body;
        public AetherTransform Transform;
        public AABB Box;
        public bool Kinematic;
        public bool Sensor;
        public bool SolidEvents;
        public int Layer;
    }

    private sealed class EntryComparer : IComparer<Entry>
    {
        public int Compare(Entry x, Entry y) =>
            x.Layer != y.Layer ? x.Layer.CompareTo(y.Layer) : x.Box.LowerBound.X.CompareTo(y.Box.LowerBound.X);
    }
}
