using System.Numerics;
using Deadrows.Platform;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Benchmarks;

// The library's body, not the zombie's.
using Body = nkast.Aether.Physics2D.Dynamics.Body;

/// <summary>
/// A bare library world copied from the live objects of a running engine world through their public
/// settings alone: a body per enabled rigid body, the colliders as fixtures (layers as categories),
/// the hinges as revolute joints, the same gravity and solver iterations. Each step its kinematic
/// bodies follow the pose their twins are told to reach, its dynamic bodies move as the game tells
/// their twins to, and the rest is the library's.
/// </summary>
internal sealed class RawMirror
{
    private readonly World world;
    private readonly Dictionary<Rigidbody2D, Body> twins = new();
    private readonly List<(Rigidbody2D Twin, Body Body)> moving = new();
    private SolverIterations iterations;
    private Body? worldAnchor;

    public RawMirror(PhysicsModule physics)
    {
        world = new World(Xna(physics.Gravity));
        // The time-of-impact iterations are the engine's fixed ones; the others are its settings.
        iterations = new SolverIterations
        {
            VelocityIterations = physics.VelocityIterations,
            PositionIterations = physics.PositionIterations,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
        };
        foreach (var rb in EngineObject.FindObjectsOfType<Rigidbody2D>())
            if (rb.IsActiveAndEnabled) AddBody(rb);
        var shapes = new List<Shape>(4);
        foreach (var collider in EngineObject.FindObjectsOfType<Collider2D>())
            if (collider.IsActiveAndEnabled) AddFixtures(collider, physics.Layers, shapes);
        foreach (var (rb, body) in twins)
            if (body.BodyType == BodyType.Dynamic) SetMass(body, rb.Mass);
        foreach (var joint in EngineObject.FindObjectsOfType<Joint2D>())
        {
            if (!joint.IsActiveAndEnabled) continue;
            if (joint is HingeJoint2D hinge && AddHinge(hinge)) Hinges++;
            else Unmirrored++;
        }
    }

    /// <summary>Library bodies, the static ones of colliders without a rigid body among them.</summary>
    public int Bodies => world.BodyList.Count;

    public int Hinges { get; }

    /// <summary>Joints left out: of another kind than a hinge, or on a body that is not in the world.</summary>
    public int Unmirrored { get; }

    /// <summary>Before a step (untimed): kinematic bodies get the velocity to their twin's pose, dynamic ones their twin's velocity.</summary>
    public void Follow(float dt)
    {
        foreach (var (twin, body) in moving)
        {
            if (!EngineObject.IsAlive(twin)) continue;
            if (body.BodyType == BodyType.Kinematic)
            {
                var (position, angle) = Pose(twin.Transform.LocalToWorld);
                RawFigure.Follow(body, position, angle, dt);
            }
            else body.LinearVelocity = Xna(twin.Velocity);
        }
    }

    public void Step(float dt) => world.Step(dt, ref iterations);

    /// <summary>Where a transform's body sits: at its origin, turned the way its matrix sends its x axis.</summary>
    private static (XnaVector2 Position, float Angle) Pose(Matrix3x2 world) =>
        (Xna(world.Translation), MathF.Atan2(world.M12, world.M11));

    private static Matrix3x2 WorldToBody(Matrix3x2 world)
    {
        var (position, angle) = Pose(world);
        return Matrix3x2.CreateTranslation(-position.X, -position.Y) * Matrix3x2.CreateRotation(-angle);
    }

    private static XnaVector2 Xna(Vector2 v) => new(v.X, v.Y);

    /// <summary>Layer i is category bit i; a fixture meets the layers its layer's row of the matrix names.</summary>
    private static Category Category(int layer) => (Category)(1 << layer);

    private void AddBody(Rigidbody2D rb)
    {
        var (position, angle) = Pose(rb.Transform.LocalToWorld);
        var type = rb.BodyType switch
        {
            RigidbodyType2D.Dynamic => BodyType.Dynamic,
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        var body = world.CreateBody(position, angle, type);
        body.Enabled = rb.Simulated;
        // The library has no gravity scale, only gravity or none: a scale between would get full gravity
        // (the zombies' bodies use 0 and 1 alone).
        body.IgnoreGravity = rb.GravityScale == 0f;
        body.LinearDamping = rb.Drag;
        body.AngularDamping = rb.AngularDrag;
        body.FixedRotation = (rb.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.IsBullet = rb.IsBullet;
        // As in the synthetic crowd: a kinematic body that follows a pose never sleeps.
        body.SleepingAllowed = type == BodyType.Dynamic;
        body.LinearVelocity = Xna(rb.Velocity);
        body.AngularVelocity = rb.AngularVelocity * MathF.PI / 180f;
        twins.Add(rb, body);
        if (type != BodyType.Static) moving.Add((rb, body));
    }

    /// <summary>The rigid body's mass whatever its shapes' area, the inertia scaled with it.</summary>
    private static void SetMass(Body body, float mass)
    {
        var computed = body.Mass;
        var inertia = body.Inertia;
        body.Mass = mass;
        if (computed > 0f && inertia > 0f) body.Inertia = inertia * mass / computed;
    }

    private void AddFixtures(Collider2D collider, PhysicsLayers layers, List<Shape> shapes)
    {
        var owner = collider.AttachedRigidbody;
        Body body;
        Matrix3x2 toBody;
        if (owner is not null && twins.TryGetValue(owner, out var ownerBody))
        {
            body = ownerBody;
            toBody = collider.Transform.LocalToWorld * WorldToBody(owner.Transform.LocalToWorld);
        }
        else
        {
            var (position, angle) = Pose(collider.Transform.LocalToWorld);
            body = world.CreateBody(position, angle, BodyType.Static);
            toBody = collider.Transform.LocalToWorld * WorldToBody(collider.Transform.LocalToWorld);
        }
        shapes.Clear();
        RawShapes.Add(collider, toBody, shapes);
        var layer = collider.Layer;
        foreach (var shape in shapes)
        {
            var fixture = body.CreateFixture(shape);
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            fixture.CollisionCategories = Category(layer);
            fixture.CollidesWith = (Category)layers.CollisionMask(layer);
        }
    }

    /// <summary>
    /// The hinge as the engine reads it: pins at the anchors, the angle it has now, limits that mirror
    /// with a mirrored body; off while neither body is dynamic, as the engine leaves such a hinge out.
    /// </summary>
    private bool AddHinge(HingeJoint2D hinge)
    {
        if (hinge.AttachedRigidbody is not { } ownRb || !twins.TryGetValue(ownRb, out var own)) return false;
        var connected = hinge.ConnectedBody;
        Body other;
        if (connected is null) other = worldAnchor ??= world.CreateBody(XnaVector2.Zero, 0f, BodyType.Static);
        else if (!twins.TryGetValue(connected, out other!)) return false;
        var ownAnchor = hinge.Transform.TransformPoint(hinge.Anchor);
        var otherAnchor = hinge.AutoConfigureConnectedAnchor ? ownAnchor
            : connected is null ? hinge.ConnectedAnchor : connected.Transform.TransformPoint(hinge.ConnectedAnchor);
        var sign = ownRb.Transform.LocalToWorld.GetDeterminant() < 0f ? -1f : 1f;
        var toRadians = MathF.PI / 180f;
        var joint = new RevoluteJoint(other, own, Xna(otherAnchor), Xna(ownAnchor), useWorldCoordinates: true)
        {
            CollideConnected = hinge.EnableCollision,
            ReferenceAngle = own.Rotation - other.Rotation - sign * hinge.JointAngle * toRadians,
            LimitEnabled = hinge.UseLimits,
        };
        var limits = hinge.Limits;
        if (sign > 0f) joint.SetLimits(limits.Min * toRadians, limits.Max * toRadians);
        else joint.SetLimits(-limits.Max * toRadians, -limits.Min * toRadians);
        world.Add(joint);
        joint.Enabled = own.BodyType == BodyType.Dynamic || other.BodyType == BodyType.Dynamic;
        return true;
    }
}
