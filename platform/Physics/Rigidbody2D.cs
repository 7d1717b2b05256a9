using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Deadrows.Platform;

/// <summary>
/// Puts its object under physics. Dynamic bodies are simulated and write their pose to the transform
/// (also under a moving parent); kinematic bodies follow their transform by velocity, so they push
/// dynamic ones; static bodies stay where their transform is. The colliders on the object and on
/// descendants without a rigid body of their own move with it.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    [TemplateField] private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    [TemplateField] private float mass = 1f;
    [TemplateField] private float gravityScale = 1f;
    [TemplateField] private float drag;
    [TemplateField] private float angularDrag = 0.05f;
    [TemplateField] private RigidbodyConstraints2D constraints;
    [TemplateField] private bool simulated = true;
    [TemplateField] private bool isBullet;
    [TemplateField] private bool kinematicSolidContacts = true;

    internal Body? Body;
    internal readonly BodySync Sync = new();
    internal readonly List<Collider2D> Colliders = new(2);

    /// <summary>The colliders on descendants' objects, which may move relative to the body each on its own.</summary>
    internal readonly List<Collider2D> ChildColliders = new(0);
    internal readonly List<Joint2D> Joints = new(2);
    internal int Depth;

    /// <summary>Where the body's hierarchy first appears among the bodies, and the body's place before sorting.</summary>
    internal int SortGroup;

    internal int SortIndex;
    private Transform? physicsTransform;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            Module?.BodyBinder.ApplyBodyType(this);
        }
    }

    /// <summary>True for a kinematic body (a shorthand for <see cref="BodyType"/>).</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass in kilograms of a dynamic body, whatever the size of its colliders.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(0.0001f, value);
            BodyBinder.ApplyMass(this);
        }
    }

    /// <summary>How strongly gravity pulls this body; 0 floats, 1 is normal.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Body is not null) Body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            if (Body is not null) Body.LinearDamping = drag;
        }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            if (Body is not null) Body.AngularDamping = angularDrag;
        }
    }

    /// <summary>Axes the body may not move along.</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is not null) Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
        }
    }

    /// <summary>Off: the body and its colliders leave the simulation (no contacts, no queries) but keep their state.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            Sync.NeedsFollow = true;
            if (Body is null) return;
            Body.Enabled = value;
            Module?.Contacts.StillPairs.Invalidate();
        }
    }

    /// <summary>Continuous collision against other dynamic bodies, for small fast bodies.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            if (Body is not null) Body.IsBullet = value;
        }
    }

    /// <summary>
    /// While kinematic, report solid contacts with static and other kinematic bodies (on by default).
    /// Turn it off for animated parts that only need triggers and contacts with dynamic bodies: a crowd
    /// of overlapping parts then costs a bounds check per pair instead of a shape test and an event.
    /// </summary>
    public bool KinematicSolidContacts
    {
        get => kinematicSolidContacts;
        set
        {
            if (kinematicSolidContacts == value) return;
            kinematicSolidContacts = value;
            // The overlap sweep lists quiet parts apart from the others.
            Module?.Contacts.StillPairs.Invalidate();
        }
    }

    /// <summary>World velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? Sync.PendingVelocity;
        set
        {
            Sync.PendingVelocity = value;
            Sync.OwnVelocity = true;
            if (Body is not null) Body.LinearVelocity = value.ToXna();
        }
    }

    /// <summary>World angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? Sync.PendingAngularVelocity : Body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            Sync.PendingAngularVelocity = value;
            Sync.OwnVelocity = true;
            if (Body is not null) Body.AngularVelocity = value * Mathf.Deg2Rad;
        }
    }

    /// <summary>World position of the body (its object's origin).</summary>
    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? Transform.Position;
        set
        {
            Transform.Position = value;
            Module?.BodyBinder.TeleportToTransform(this);
        }
    }

    /// <summary>Rotation in degrees in the transform's convention (what <see cref="Transform.Rotation"/> reads).</summary>
    public float Rotation
    {
        get => Body is null ? Transform.Rotation : BodyFrame.TransformRotationFor(Transform, Body.Rotation);
        set
        {
            Transform.Rotation = value;
            Module?.BodyBinder.TeleportToTransform(this);
        }
    }

    /// <summary>The world centre of mass.</summary>
    public Vector2 WorldCenterOfMass => Body?.WorldCenter.ToNumerics() ?? Transform.Position;

    /// <summary>Moves a kinematic body to the position during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        Sync.MoveTarget = position;
        Sync.HasMoveTarget = true;
    }

    /// <summary>Turns a kinematic body to the rotation (transform convention, degrees) during the next step.</summary>
    public void MoveRotation(float rotation)
    {
        Sync.MoveRotation = rotation;
        Sync.HasMoveRotation = true;
    }

    /// <summary>Pushes the body at its centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Sync.Force += force;
        else Body.ApplyLinearImpulse(force.ToXna());
    }

    /// <summary>
    /// Pushes the body at its centre of mass with a force in its own frame: x along the way its
    /// transform's x axis points, y along its y axis. Mirroring counts, so under a negative x scale
    /// (a character facing the other way) x is turned round and y still points up.
    /// </summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        AddForce(BodyFrame.DirectionIn(Transform.LocalToWorld, Transform.Rotation, force), mode);

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force)
        {
            var arm = position - Body.WorldCenter.ToNumerics();
            Sync.Force += force;
            Sync.Torque += arm.X * force.Y - arm.Y * force.X;
        }
        else Body.ApplyLinearImpulse(force.ToXna(), position.ToXna());
    }

    /// <summary>Turns the body counter-clockwise (torque in newton-metres, or an angular impulse).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Sync.Torque += torque;
        else Body.ApplyAngularImpulse(torque);
    }

    /// <summary>The velocity of the body at a world point.</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint) =>
        Body?.GetLinearVelocityFromWorldPoint(worldPoint.ToXna()).ToNumerics() ?? Vector2.Zero;

    /// <summary>True while the physics world simulates this body.</summary>
    public bool IsAwake => Body is { Enabled: true, Awake: true };

    /// <summary>Wakes a sleeping dynamic body.</summary>
    public void WakeUp()
    {
        if (Body is not null) Body.Awake = true;
    }

    protected override void OnEnable() => GameObject.Runtime.Module<PhysicsModule>().BodyBinder.Add(this);

    protected override void OnDisable() => GameObject.Runtime.FindModule<PhysicsModule>()?.BodyBinder.Remove(this);

    /// <summary>The object's transform, kept for the per-step sync (only a UI rect replaces a transform, and it retires the old one).</summary>
    internal Transform PhysicsTransform
    {
        get
        {
            if (physicsTransform is { IsDestroyed: false } kept) return kept;
            // A new transform counts its stamps afresh: nothing remembered from the old one holds.
            Sync.WorldStamp = -1;
            Sync.ShapeStamp = -1;
            return physicsTransform = Transform;
        }
    }

    internal AetherBodyType AetherType => bodyType switch
    {
        RigidbodyType2D.Dynamic => AetherBodyType.Dynamic,
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        _ => AetherBodyType.Static,
    };

    private PhysicsModule? Module => Body is null ? null : GameObject.Runtime.FindModule<PhysicsModule>();
}
