using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Deadrows.Platform;

/// <summary>
/// Keeps bodies and transforms in agreement around a step: before it, kinematic bodies get the velocity
/// that brings them to their transform's pose, static ones jump there, shapes follow changed scales;
/// after it, dynamic bodies (and kinematic ones moved by their own velocity) write their pose back.
/// </summary>
internal sealed class TransformSync
{
    private const float MatrixTolerance = 1e-4f;
    private readonly PhysicsModule module;

    public TransformSync(PhysicsModule module) => this.module = module;

    public void BeforeStep(List<Rigidbody2D> bodies, List<Collider2D> colliders, float dt)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.StaticBody is not null) FollowStatic(collider);
            else if (ShapeMoved(collider)) module.MarkColliderDirty(collider);
        }
        foreach (var rb in bodies)
        {
            var body = rb.Body!;
            var world = rb.Transform.LocalToWorld;
            var mirrored = BodyFrame.IsMirrored(world);
            if (mirrored != rb.Sync.Mirrored)
            {
                rb.Sync.Mirrored = mirrored;
                module.RemakeMirroredJoints(rb);
            }
            switch (rb.BodyType)
            {
                case RigidbodyType2D.Dynamic: PrepareDynamic(rb, body, world, dt); break;
                case RigidbodyType2D.Kinematic: PrepareKinematic(rb, body, world, dt); break;
                default: PrepareStatic(rb, body, world); break;
            }
        }
        module.FlushPending();
    }

    public void AfterStep(List<Rigidbody2D> bodies, float dt)
    {
        foreach (var rb in bodies)
        {
            var body = rb.Body!;
            if (!body.Enabled) continue;
            if (rb.BodyType == RigidbodyType2D.Dynamic)
            {
                ApplyPositionFreeze(rb, body);
                WriteBack(rb, body);
            }
            else if (rb.BodyType == RigidbodyType2D.Kinematic)
            {
                if (rb.Sync.OwnVelocity) WriteBack(rb, body);
                else rb.Sync.LastWorldMatrix = rb.Transform.LocalToWorld;
            }
        }
    }

    private static void PrepareDynamic(Rigidbody2D rb, Body body, Matrix3x2 world, float dt)
    {
        // Game code moved the transform itself (not a parent): the body jumps there.
        if (rb.Transform.Version != rb.Sync.WrittenVersion)
        {
            var frame = BodyFrame.Of(rb.Transform);
            body.SetTransform(frame.Position.ToXna(), frame.Angle);
            rb.Sync.WrittenVersion = rb.Transform.Version;
        }
        rb.Sync.LastWorldMatrix = world;
        if (rb.GravityScale != 1f && body.Enabled)
            body.LinearVelocity += body.World.Gravity * (rb.GravityScale * dt);
        var constraints = rb.Constraints;
        if ((constraints & RigidbodyConstraints2D.FreezePosition) == 0) return;
        rb.Sync.FrozenPosition = body.Position.ToNumerics();
        var velocity = body.LinearVelocity;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) velocity.X = 0f;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) velocity.Y = 0f;
        body.LinearVelocity = velocity;
    }

    private static void PrepareKinematic(Rigidbody2D rb, Body body, Matrix3x2 world, float dt)
    {
        var sync = rb.Sync;
        var moved = !Same(world, sync.LastWorldMatrix);
        if (sync.HasMoveTarget || sync.HasMoveRotation || moved) sync.OwnVelocity = false;
        if (sync.OwnVelocity) return;

        var frame = BodyFrame.Of(rb.Transform);
        var target = sync.HasMoveTarget ? sync.MoveTarget : frame.Position;
        var angle = sync.HasMoveRotation ? BodyFrame.BodyAngleFor(rb.Transform, sync.MoveRotation) : frame.Angle;
        sync.HasMoveTarget = false;
        sync.HasMoveRotation = false;
        var turn = Mathf.DeltaAngle(body.Rotation * Mathf.Rad2Deg, angle * Mathf.Rad2Deg) * Mathf.Deg2Rad;
        body.LinearVelocity = ((target - body.Position.ToNumerics()) / dt).ToXna();
        body.AngularVelocity = turn / dt;
        if (!body.Enabled) body.SetTransform(target.ToXna(), body.Rotation + turn);
    }

    private static void PrepareStatic(Rigidbody2D rb, Body body, Matrix3x2 world)
    {
        if (Same(world, rb.Sync.LastWorldMatrix)) return;
        var frame = BodyFrame.Of(rb.Transform);
        body.SetTransform(frame.Position.ToXna(), frame.Angle);
        rb.Sync.LastWorldMatrix = world;
    }

    private void FollowStatic(Collider2D collider)
    {
        var world = collider.Transform.LocalToWorld;
        if (Same(world, collider.LastWorldMatrix)) return;
        var frame = BodyFrame.Of(collider.Transform);
        if (!Same(world * frame.WorldToBody, collider.ShapeMatrix))
        {
            module.MarkColliderDirty(collider);
            return;
        }
        collider.StaticBody!.SetTransform(frame.Position.ToXna(), frame.Angle);
        collider.LastWorldMatrix = world;
    }

    /// <summary>True when a collider moved or changed scale relative to its rigid body (an animated child, a turn).</summary>
    private static bool ShapeMoved(Collider2D collider)
    {
        var owner = collider.Owner;
        if (owner is null) return false;
        var world = collider.Transform.LocalToWorld;
        if (Same(world, collider.LastWorldMatrix)) return false;
        collider.LastWorldMatrix = world;
        var toBody = world * BodyFrame.Of(owner.Transform).WorldToBody;
        return !Same(toBody, collider.ShapeMatrix);
    }

    private static void ApplyPositionFreeze(Rigidbody2D rb, Body body)
    {
        var constraints = rb.Constraints;
        if ((constraints & RigidbodyConstraints2D.FreezePosition) == 0) return;
        var position = body.Position;
        var velocity = body.LinearVelocity;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            position.X = rb.Sync.FrozenPosition.X;
            velocity.X = 0f;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            position.Y = rb.Sync.FrozenPosition.Y;
            velocity.Y = 0f;
        }
        body.SetTransform(position, body.Rotation);
        body.LinearVelocity = velocity;
    }

    private static void WriteBack(Rigidbody2D rb, Body body)
    {
        var transform = rb.Transform;
        var rotation = BodyFrame.TransformRotationFor(transform, body.Rotation);
        transform.Position = body.Position.ToNumerics();
        transform.Rotation = rotation;
        rb.Sync.WrittenVersion = transform.Version;
        rb.Sync.LastWorldMatrix = transform.LocalToWorld;
    }

    private static bool Same(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < MatrixTolerance && MathF.Abs(a.M12 - b.M12) < MatrixTolerance &&
        MathF.Abs(a.M21 - b.M21) < MatrixTolerance && MathF.Abs(a.M22 - b.M22) < MatrixTolerance &&
        MathF.Abs(a.M31 - b.M31) < MatrixTolerance && MathF.Abs(a.M32 - b.M32) < MatrixTolerance;
}
