using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Deadrows.Platform;

/// <summary>
/// Puts colliders into the world as fixtures of the body they belong to: the nearest rigid body in the
/// world on their object or an ancestor, or a static body of their own. A collider whose geometry or
/// owner changed is queued and rebuilt at the next flush, never while the world steps.
/// </summary>
internal sealed class ColliderBinder
{
    private readonly PhysicsModule module;
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> pending = new();
    private readonly List<Collider2D> ownBodies = new();
    private readonly List<Shape> shapeScratch = new(4);
    private readonly List<Collider2D> colliderScratch = new();
    private int nextId = 1;

    public ColliderBinder(PhysicsModule module) => this.module = module;

    /// <summary>The colliders that have fixtures in the world.</summary>
    public List<Collider2D> Bound => colliders;

    /// <summary>The bound colliders without a rigid body, each on a static body of its own.</summary>
    public List<Collider2D> OnOwnBodies => ownBodies;

    public void Add(Collider2D collider)
    {
        if (collider.PhysicsId == 0) collider.PhysicsId = nextId++;
        MarkDirty(collider);
    }

    public void Remove(Collider2D collider)
    {
        Unbind(collider);
        if (!collider.Pending) return;
        collider.Pending = false;
        pending.Remove(collider);
    }

    public void MarkDirty(Collider2D collider)
    {
        if (collider.Pending) return;
        collider.Pending = true;
        pending.Add(collider);
    }

    /// <summary>Binds the queued colliders that are still enabled; the world must not be locked.</summary>
    public void FlushPending()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var collider = pending[i];
            collider.Pending = false;
            if (collider.IsActiveAndEnabled) Bind(collider);
        }
        pending.Clear();
    }

    /// <summary>Rebuilds a collider's shapes where it now belongs (its rigid body, or a static body of its own).</summary>
    public void Bind(Collider2D collider)
    {
        Unbind(collider);
        var owner = FindOwner(collider);
        Body body;
        Matrix3x2 toBody;
        var world = collider.Transform.LocalToWorld;
        if (owner?.Body is { } ownerBody)
        {
            body = ownerBody;
            toBody = world * BodyFrame.Of(owner.Transform).WorldToBody;
            if (collider.GameObject == owner.GameObject) JoinOwnShapes(owner, collider, toBody, world);
            else owner.ChildColliders.Add(collider);
            owner.Colliders.Add(collider);
        }
        else
        {
            var frame = BodyFrame.Of(collider.Transform);
            body = module.World.CreateBody(frame.Position.ToXna(), frame.Angle, BodyType.Static);
            body.IgnoreCCD = !collider.SweptAgainst;
            collider.StaticBody = body;
            ownBodies.Add(collider);
            toBody = world * frame.WorldToBody;
        }
        collider.Owner = owner;
        collider.ShapeMatrix = toBody;
        collider.LastWorldMatrix = world;
        collider.WorldStamp = collider.Transform.WorldStamp;
        shapeScratch.Clear();
        collider.BuildShapes(toBody, shapeScratch);
        foreach (var shape in shapeScratch)
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            collider.Fixtures.Add(fixture);
        }
        collider.Bound = true;
        colliders.Add(collider);
        if (body.BodyType != BodyType.Dynamic) module.Contacts.StillPairs.Added(collider);
        if (owner is not null) BodyBinder.ApplyMass(owner);
    }

    public void Unbind(Collider2D collider)
    {
        if (!collider.Bound) return;
        collider.Bound = false;
        colliders.Remove(collider);
        if (collider.StaticBody is not null || collider.Owner?.Body?.BodyType != BodyType.Dynamic) module.Contacts.StillPairs.Invalidate();
        if (collider.StaticBody is { } own)
        {
            ownBodies.Remove(collider);
            module.World.Remove(own);
            collider.StaticBody = null;
        }
        else if (collider.Owner is { Body: { } body } owner)
        {
            foreach (var fixture in collider.Fixtures) body.Remove(fixture);
            owner.Colliders.Remove(collider);
            if (collider.GameObject == owner.GameObject) owner.Sync.OwnColliders--;
            else owner.ChildColliders.Remove(collider);
            BodyBinder.ApplyMass(owner);
        }
        collider.Fixtures.Clear();
        collider.DistanceProxies.Clear();
        collider.Owner = null;
    }

    /// <summary>A rigid body joined on the object: the colliders below it are rebuilt on whatever body they now belong to.</summary>
    public void RebindUnder(GameObject root)
    {
        root.GetComponentsInChildren(colliderScratch);
        foreach (var collider in colliderScratch)
            if (collider.Bound || collider.Pending) MarkDirty(collider);
        colliderScratch.Clear();
    }

    /// <summary>The object moved under another parent: its colliders whose nearest rigid body changed are rebuilt on the new one.</summary>
    public void RebindMovedOwners(GameObject root)
    {
        root.GetComponentsInChildren(colliderScratch, includeInactive: true);
        foreach (var collider in colliderScratch)
            if (collider.Bound && FindOwner(collider) != collider.Owner) MarkDirty(collider);
        colliderScratch.Clear();
    }

    /// <summary>The layer matrix changed: every fixture's filter is read again.</summary>
    public void RefilterAll()
    {
        foreach (var collider in colliders)
            foreach (var fixture in collider.Fixtures)
                FixtureFilter.Refilter(fixture);
    }

    public void Clear()
    {
        colliders.Clear();
        ownBodies.Clear();
    }

    /// <summary>
    /// The colliders on a body's own object share one shape matrix: one built with another (the object's
    /// scale changed since they were built) has the others rebuilt in the same flush.
    /// </summary>
    private void JoinOwnShapes(Rigidbody2D owner, Collider2D collider, Matrix3x2 toBody, Matrix3x2 world)
    {
        var sync = owner.Sync;
        if (sync.OwnColliders > 0 && !BodyFrame.Same(toBody, sync.OwnShapeMatrix))
            foreach (var other in owner.Colliders)
                if (other != collider && other.GameObject == owner.GameObject) MarkDirty(other);
        sync.OwnColliders++;
        sync.OwnShapeMatrix = toBody;
        sync.ShapeWorldMatrix = world;
        sync.ShapeStamp = owner.PhysicsTransform.WorldStamp;
    }

    private static Rigidbody2D? FindOwner(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb is { Body: not null }) return rb;
        }
        return null;
    }
}
