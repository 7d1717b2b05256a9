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
    private const float MaxFollowShift = 1.5f;
    private const float MaxFollowTurn = 1.3f;
    private const float SettleShift = 1e-5f;
    private const float SettleTurn = 1e-5f;
    private const int StepsBeforeSleep = 3;
    private readonly PhysicsModule module;
    private readonly ShapeFollow shapes;

    public TransformSync(PhysicsModule module)
    {
        this.module = module;
        shapes = new ShapeFollow(module.ColliderBinder);
    }

    /// <summary>Body by body, its colliders first: one visit to each transform while it is warm in the cache.</summary>
    public void BeforeStep(List<Rigidbody2D> bodies, List<Collider2D> onOwnBodies, float dt)
    {
        for (var i = 0; i < onOwnBodies.Count; i++) FollowStatic(onOwnBodies[i]);
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            shapes.Check(rb);
            var body = rb.Body!;
            switch (rb.BodyType)
            {
                case RigidbodyType2D.Dynamic: PrepareDynamic(rb, body, dt); break;
                case RigidbodyType2D.Kinematic: PrepareKinematic(rb, body, dt); break;
                default: PrepareStatic(rb, body); break;
            }
        }
        module.FlushPending();
    }

    /// <summary>
    /// Bodies come a hierarchy at a time, parents first, and only a write-back moves a transform during
    /// the step: a kinematic body that neither writes back nor sits in a hierarchy where a body already
    /// wrote back this step has nothing to follow, and is passed over without reading its transform.
    /// </summary>
    public void AfterStep(List<Rigidbody2D> bodies, float dt)
    {
        var group = -1;
        var writtenInGroup = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.SortGroup != group)
            {
                group = rb.SortGroup;
                writtenInGroup = false;
            }
            if (rb.BodyType == RigidbodyType2D.Static) continue;
            var sync = rb.Sync;
            var dynamic = rb.BodyType == RigidbodyType2D.Dynamic;
            if (!dynamic && !sync.OwnVelocity && !sync.WriteBackOnce && !writtenInGroup) continue;
            var body = rb.Body!;
            if (!body.Enabled) continue;
            if (dynamic)
            {
                ApplyPositionFreeze(rb, body);
                WriteBack(rb, body);
                writtenInGroup = true;
            }
            else if (sync.OwnVelocity || sync.WriteBackOnce)
            {
                // Told where to go: the transform goes there too, and the body comes to rest there next step.
                var told = !sync.OwnVelocity;
                WriteBack(rb, body);
                if (told) sync.NeedsFollow = true;
                writtenInGroup = true;
            }
            else
            {
                // A dynamic parent wrote its pose back: not a move by game code, but one to follow next step.
                var transform = rb.PhysicsTransform;
                if (transform.WorldStamp != sync.WorldStamp) Remember(sync, transform.LocalToWorld, transform.WorldStamp, needsFollow: true);
            }
        }
    }

    /// <summary>A hinge's limits mirror with its body: one that turned over is made again.</summary>
    private void FollowMirroring(Rigidbody2D rb, Matrix3x2 world)
    {
        var mirrored = BodyFrame.IsMirrored(world);
        if (mirrored == rb.Sync.Mirrored) return;
        rb.Sync.Mirrored = mirrored;
        module.JointBinder.RemakeMirrored(rb);
    }

    private void PrepareDynamic(Rigidbody2D rb, Body body, float dt)
    {
        var world = rb.PhysicsTransform.LocalToWorld;
        FollowMirroring(rb, world);
        // Game code moved the transform itself (not a parent): the body jumps there.
        if (rb.PhysicsTransform.Version != rb.Sync.WrittenVersion)
        {
            var frame = BodyFrame.Of(rb.PhysicsTransform);
            body.SetTransform(frame.Position.ToXna(), frame.Angle);
            rb.Sync.WrittenVersion = rb.PhysicsTransform.Version;
        }
        rb.Sync.LastWorldMatrix = world;
        ApplyForces(rb, body, dt);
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

    /// <summary>
    /// The library keeps forces until they are cleared and offers no public way to clear them, so the
    /// forces of one step are turned into the velocity change they cause here.
    /// </summary>
    private static void ApplyForces(Rigidbody2D rb, Body body, float dt)
    {
        var sync = rb.Sync;
        if (sync.Force == Vector2.Zero && sync.Torque == 0f) return;
        if (body.Enabled && body.Mass > 0f)
        {
            body.LinearVelocity += (sync.Force * (dt / body.Mass)).ToXna();
            var centre = body.LocalCenter.ToNumerics();
            var inertia = body.Inertia - body.Mass * centre.LengthSquared();
            if (inertia > 0f && !body.FixedRotation) body.AngularVelocity += sync.Torque * dt / inertia;
            body.Awake = true;
        }
        sync.Force = Vector2.Zero;
        sync.Torque = 0f;
    }

    /// <summary>
    /// Only a body whose transform changed, that still moves from the last change, or that was told to
    /// move is looked at: a crowd standing still costs a comparison per body.
    /// </summary>
    private void PrepareKinematic(Rigidbody2D rb, Body body, float dt)
    {
        var sync = rb.Sync;
        var transform = rb.PhysicsTransform;
        var changed = transform.WorldStamp != sync.WorldStamp;
        if (!changed && !sync.NeedsFollow && !sync.HasMoveTarget && !sync.HasMoveRotation) return;
        var world = transform.LocalToWorld;
        var moved = changed && !BodyFrame.Same(world, sync.LastWorldMatrix);
        Remember(sync, world, transform.WorldStamp, needsFollow: false);
        FollowMirroring(rb, world);
        if (sync.HasMoveTarget || sync.HasMoveRotation || moved) sync.OwnVelocity = false;
        if (sync.OwnVelocity) return;

        var frame = BodyFrame.Of(world, transform);
        var target = sync.HasMoveTarget ? sync.MoveTarget : frame.Position;
        var angle = sync.HasMoveRotation ? BodyFrame.BodyAngleFor(transform, sync.MoveRotation) : frame.Angle;
        var told = sync.HasMoveTarget || sync.HasMoveRotation;
        sync.HasMoveTarget = false;
        sync.HasMoveRotation = false;
        var turn = Mathf.DeltaAngle(body.Rotation * Mathf.Rad2Deg, angle * Mathf.Rad2Deg) * Mathf.Deg2Rad;
        var shift = target - body.Position.ToNumerics();
        // The solver caps a step's motion (2 units, a quarter turn): a bigger change, such as a
        // character turning round or a pooled object moved away, is a jump, not a push.
        if (!body.Enabled || MathF.Abs(turn) > MaxFollowTurn || shift.LengthSquared() > MaxFollowShift * MaxFollowShift)
        {
            body.SetTransform(target.ToXna(), body.Rotation + turn);
            body.LinearVelocity = Microsoft.Xna.Framework.Vector2.Zero;
            body.AngularVelocity = 0f;
            // Awake for the steps after the jump, so contacts with bodies at rest see it; then it settles.
            if (body.Enabled) body.Awake = true;
            sync.NeedsFollow = body.Enabled;
            sync.StepsAtRest = 0;
            sync.WriteBackOnce = told;
            return;
        }
        // Arrived: the rest is rounding. After a few steps at rest (the library brings the contacts made
        // by its last move up to date only in the step after) the body sleeps, which leaves it out of
        // the library's islands, and it is not looked at again until something moves it.
        if (!changed && !told && shift.LengthSquared() < SettleShift * SettleShift && MathF.Abs(turn) < SettleTurn)
        {
            body.LinearVelocity = Microsoft.Xna.Framework.Vector2.Zero;
            body.AngularVelocity = 0f;
            sync.NeedsFollow = ++sync.StepsAtRest < StepsBeforeSleep;
            if (!sync.NeedsFollow) body.Awake = false;
            return;
        }
        sync.StepsAtRest = 0;
        sync.WriteBackOnce = told;
        body.Awake = true;
        body.LinearVelocity = (shift / dt).ToXna();
        body.AngularVelocity = turn / dt;
        sync.NeedsFollow = true;
    }

    private void PrepareStatic(Rigidbody2D rb, Body body)
    {
        var transform = rb.PhysicsTransform;
        if (transform.WorldStamp == rb.Sync.WorldStamp) return;
        var world = transform.LocalToWorld;
        rb.Sync.WorldStamp = transform.WorldStamp;
        FollowMirroring(rb, world);
        if (BodyFrame.Same(world, rb.Sync.LastWorldMatrix)) return;
        var frame = BodyFrame.Of(world, transform);
        body.SetTransform(frame.Position.ToXna(), frame.Angle);
        rb.Sync.LastWorldMatrix = world;
    }

    private void FollowStatic(Collider2D collider)
    {
        var transform = collider.PhysicsTransform;
        if (transform.WorldStamp == collider.WorldStamp) return;
        var world = transform.LocalToWorld;
        collider.WorldStamp = transform.WorldStamp;
        if (BodyFrame.Same(world, collider.LastWorldMatrix)) return;
        var frame = BodyFrame.Of(world, transform);
        if (!BodyFrame.Same(world * frame.WorldToBody, collider.ShapeMatrix))
        {
            module.ColliderBinder.MarkDirty(collider);
            return;
        }
        collider.StaticBody!.SetTransform(frame.Position.ToXna(), frame.Angle);
        collider.LastWorldMatrix = world;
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
        var transform = rb.PhysicsTransform;
        var rotation = BodyFrame.TransformRotationFor(transform, body.Rotation);
        transform.Position = body.Position.ToNumerics();
        transform.Rotation = rotation;
        rb.Sync.WrittenVersion = transform.Version;
        rb.Sync.WriteBackOnce = false;
        Remember(rb.Sync, transform.LocalToWorld, transform.WorldStamp, needsFollow: false);
    }

    /// <summary>The pose the body last agreed with, read now, with the stamp that says when it goes stale.</summary>
    private static void Remember(BodySync sync, Matrix3x2 world, int stamp, bool needsFollow)
    {
        sync.LastWorldMatrix = world;
        sync.WorldStamp = stamp;
        sync.NeedsFollow = needsFollow;
    }
}
