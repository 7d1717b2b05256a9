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
    private Entry[] entries = new Entry[256];
    private int count;

    public StillPairFinder(PhysicsModule module) => this.module = module;

    /// <summary>Calls found(a, b, trigger) once for each touching pair in which at least one side is kinematic.</summary>
    public void Find(Action<Collider2D, Collider2D, bool> found)
    {
        Gather();
        Array.Sort(entries, 0, count, comparer);
        for (var i = 0; i < count; i++)
        {
            ref var a = ref entries[i];
            for (var j = i + 1; j < count && entries[j].Box.LowerBound.X <= a.Box.UpperBound.X; j++)
            {
                ref var b = ref entries[j];
                if (!a.Kinematic && !b.Kinematic) continue;
                if (!a.Sensor && !b.Sensor && !(a.SolidEvents && b.SolidEvents)) continue;
                if (a.Box.UpperBound.Y < b.Box.LowerBound.Y || b.Box.UpperBound.Y < a.Box.LowerBound.Y) continue;
                if (a.Body == b.Body || !module.Layers.Collides(a.Layer, b.Layer)) continue;
                if (JointedWithoutCollision(a.Body, b.Body)) continue;
                if (!ShapeOverlap.Touching(a.Fixture.Shape, ref a.Transform, b.Fixture.Shape, ref b.Transform)) continue;
                found((Collider2D)a.Fixture.Tag, (Collider2D)b.Fixture.Tag, a.Fixture.IsSensor || b.Fixture.IsSensor);
            }
        }
        Array.Clear(entries, 0, count);
        count = 0;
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
        public int Compare(Entry x, Entry y) => x.Box.LowerBound.X.CompareTo(y.Box.LowerBound.X);
    }
}
