namespace Deadrows.Platform;

/// <summary>
/// Before a step, finds the colliders of a rigid body whose shape no longer fits: their object changed
/// scale or mirroring, or a collider below the body moved relative to it. Those are rebuilt at the flush.
/// </summary>
internal sealed class ShapeFollow
{
    private readonly ColliderBinder binder;

    public ShapeFollow(ColliderBinder binder) => this.binder = binder;

    public void Check(Rigidbody2D rb)
    {
        if (rb.Sync.OwnColliders > 0 && OwnShapeMoved(rb)) MarkOwnCollidersDirty(rb);
        var children = rb.ChildColliders;
        for (var c = 0; c < children.Count; c++)
            if (ChildShapeMoved(children[c], rb)) binder.MarkDirty(children[c]);
    }

    /// <summary>
    /// True when the body's own object changed scale or mirroring. Its colliders share one shape matrix, so
    /// the check is made on the body alone: a crowd's step does not visit each part's collider.
    /// </summary>
    private static bool OwnShapeMoved(Rigidbody2D rb)
    {
        var sync = rb.Sync;
        var transform = rb.PhysicsTransform;
        if (transform.WorldStamp == sync.ShapeStamp) return false;
        var world = transform.LocalToWorld;
        sync.ShapeStamp = transform.WorldStamp;
        if (BodyFrame.Same(world, sync.ShapeWorldMatrix)) return false;
        sync.ShapeWorldMatrix = world;
        var toBody = BodyFrame.TryUnrotate(world, out var unrotated) ? unrotated : world * BodyFrame.Of(transform).WorldToBody;
        return !BodyFrame.Same(toBody, sync.OwnShapeMatrix);
    }

    private void MarkOwnCollidersDirty(Rigidbody2D rb)
    {
        var colliders = rb.Colliders;
        for (var c = 0; c < colliders.Count; c++)
            if (colliders[c].GameObject == rb.GameObject) binder.MarkDirty(colliders[c]);
    }

    /// <summary>True when a collider below the body moved or changed scale relative to it (an animated child).</summary>
    private static bool ChildShapeMoved(Collider2D collider, Rigidbody2D owner)
    {
        var transform = collider.PhysicsTransform;
        if (transform.WorldStamp == collider.WorldStamp) return false;
        var world = transform.LocalToWorld;
        collider.WorldStamp = transform.WorldStamp;
        if (BodyFrame.Same(world, collider.LastWorldMatrix)) return false;
        collider.LastWorldMatrix = world;
        return !BodyFrame.Same(world * BodyFrame.Of(owner.PhysicsTransform).WorldToBody, collider.ShapeMatrix);
    }
}
