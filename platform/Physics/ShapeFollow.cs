using System.Numerics;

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
        if (!PoseChanged(transform, ref sync.ShapeStamp, ref sync.ShapeWorldMatrix, out var world)) return false;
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
        if (!PoseChanged(collider.PhysicsTransform, ref collider.WorldStamp, ref collider.LastWorldMatrix, out var world)) return false;
        return !BodyFrame.Same(world * BodyFrame.Of(owner.PhysicsTransform).WorldToBody, collider.ShapeMatrix);
    }

    /// <summary>True, with the world matrix, when the pose moved since the stamp and matrix were taken; both are brought up to date.</summary>
    private static bool PoseChanged(Transform transform, ref int stamp, ref Matrix3x2 last, out Matrix3x2 world)
    {
        world = default;
        if (transform.WorldStamp == stamp) return false;
        world = transform.LocalToWorld;
        stamp = transform.WorldStamp;
        if (BodyFrame.Same(world, last)) return false;
        last = world;
        return true;
    }
}
