using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Deadrows.Platform;

/// <summary>
/// The 2D physics world of a runtime. Each fixed step (0.02 s) it moves kinematic and static bodies to
/// their transforms, steps the world, writes dynamic bodies back to their transforms, then delivers the
/// trigger and collision events of that step. Bodies, colliders and joints join lazily: what was enabled
/// since the last step is put into the world before the next step or query.
/// </summary>
public sealed class PhysicsModule : EngineModule
{
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> pendingColliders = new();
    private readonly List<Joint2D> joints = new();
    private readonly List<Joint2D> pendingJoints = new();
    private readonly List<Shape> shapeScratch = new(4);
    private readonly List<Collider2D> colliderScratch = new();
    private readonly TransformSync sync;
    private SolverIterations iterations = new() { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20 };
    private int nextColliderId = 1;
    private bool bodiesNeedSorting;

    public PhysicsModule()
    {
        World = new World(new Microsoft.Xna.Framework.Vector2(0f, -9.81f));
        WorldAnchor = World.CreateBody(Microsoft.Xna.Framework.Vector2.Zero, 0f, BodyType.Static);
        sync = new TransformSync(this);
        Contacts = new ContactTracker(this);
        Queries = new PhysicsQueries(this);
        Debug = new PhysicsDebugView(this);
        World.ContactManager.ContactFilter = ShouldCollide;
        World.ContactManager.BeginContact = Contacts.OnBeginContact;
        Layers.MatrixChanged += RefilterAll;
    }

    /// <summary>Physics runs before the other modules of the fixed step.</summary>
    public override int Order => -100;

    /// <summary>Layer names and the collision matrix.</summary>
    public PhysicsLayers Layers { get; } = new();

    /// <summary>Gravity in units per second squared; (0, -9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToXna();
    }

    /// <summary>Velocity solver iterations per step (8 by default); more is stiffer and slower.</summary>
    public int VelocityIterations
    {
        get => iterations.VelocityIterations;
        set => iterations.VelocityIterations = Math.Max(1, value);
    }

    /// <summary>Position solver iterations per step (3 by default).</summary>
    public int PositionIterations
    {
        get => iterations.PositionIterations;
        set => iterations.PositionIterations = Math.Max(1, value);
    }

    /// <summary>Ray casts and overlap tests hit trigger colliders too (true by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Collider outlines and recent rays for a development overlay.</summary>
    public PhysicsDebugView Debug { get; }

    /// <summary>Rigid bodies currently in the world.</summary>
    public int BodyCount => bodies.Count;

    internal World World { get; }

    internal Body WorldAnchor { get; }

    internal ContactTracker Contacts { get; }

    internal PhysicsQueries Queries { get; }

    internal IReadOnlyList<Collider2D> BoundColliders => colliders;

    internal IReadOnlyList<Rigidbody2D> Bodies => bodies;

    protected internal override void FrameStart() => Debug.BeginFrame();

    protected internal override void FixedStep(float deltaSeconds)
    {
        FlushPending();
        if (bodiesNeedSorting) SortBodies();
        sync.BeforeStep(bodies, colliders, deltaSeconds);
        foreach (var joint in joints) joint.BeforeStep();
        World.Step(deltaSeconds, ref iterations);
        sync.AfterStep(bodies, deltaSeconds);
        BreakOverloadedJoints(deltaSeconds);
        Contacts.CollectAndDeliver();
    }

    protected internal override void Shutdown()
    {
        World.Clear();
        bodies.Clear();
        colliders.Clear();
        joints.Clear();
    }

    /// <summary>Puts what was enabled or changed since the last step into the world.</summary>
    internal void FlushPending()
    {
        if (World.IsLocked) return;
        for (var i = 0; i < pendingColliders.Count; i++)
        {
            var collider = pendingColliders[i];
            collider.Pending = false;
            if (collider.IsActiveAndEnabled) Bind(collider);
        }
        pendingColliders.Clear();
        for (var i = pendingJoints.Count - 1; i >= 0; i--)
            if (TryBind(pendingJoints[i])) pendingJoints.RemoveAt(i);
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Body is not null) return;
        var frame = BodyFrame.Of(rb.Transform);
        var body = World.CreateBody(frame.Position.ToXna(), frame.Angle, rb.AetherType);
        body.Tag = rb;
        rb.Body = body;
        body.LinearVelocity = rb.Sync.PendingVelocity.ToXna();
        body.AngularVelocity = rb.Sync.PendingAngularVelocity * Mathf.Deg2Rad;
        ApplySettings(rb);
        rb.Sync.LastWorldMatrix = rb.Transform.LocalToWorld;
        rb.Sync.WrittenVersion = rb.Transform.Version;
        rb.Sync.Mirrored = BodyFrame.IsMirrored(rb.Sync.LastWorldMatrix);
        bodies.Add(rb);
        bodiesNeedSorting = true;
        RebindCollidersUnder(rb.GameObject);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (rb.Body is null) return;
        rb.Sync.PendingVelocity = rb.Body.LinearVelocity.ToNumerics();
        rb.Sync.PendingAngularVelocity = rb.Body.AngularVelocity * Mathf.Rad2Deg;
        foreach (var joint in rb.Joints.ToArray()) Unbind(joint, keepPending: true);
        foreach (var collider in rb.Colliders.ToArray())
        {
            Unbind(collider);
            MarkColliderDirty(collider);
        }
        World.Remove(rb.Body);
        rb.Body = null;
        bodies.Remove(rb);
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.PhysicsId == 0) collider.PhysicsId = nextColliderId++;
        MarkColliderDirty(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        Unbind(collider);
        if (!collider.Pending) return;
        collider.Pending = false;
        pendingColliders.Remove(collider);
    }

    internal void MarkColliderDirty(Collider2D collider)
    {
        if (collider.Pending) return;
        collider.Pending = true;
        pendingColliders.Add(collider);
    }

    internal void AddJoint(Joint2D joint) => MarkJointDirty(joint);

    internal void RemoveJoint(Joint2D joint)
    {
        Unbind(joint, keepPending: false);
        joint.Pending = false;
        pendingJoints.Remove(joint);
    }

    internal void MarkJointDirty(Joint2D joint)
    {
        Unbind(joint, keepPending: true);
    }

    internal void ApplyBodyType(Rigidbody2D rb)
    {
        if (rb.Body is null || World.IsLocked) return;
        rb.Body.BodyType = rb.AetherType;
        rb.Sync.OwnVelocity = false;
        foreach (var joint in rb.Joints)
            if (joint.AetherJoint is { } aetherJoint) RefreshJointActivity(aetherJoint);
        ApplySettings(rb);
        rb.Sync.WrittenVersion = rb.Transform.Version;
    }

    internal void ApplyMass(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body is null || body.BodyType != BodyType.Dynamic) return;
        body.ResetMassData();
        var computed = body.Mass;
        var inertia = body.Inertia;
        body.Mass = rb.Mass;
        if (computed > 0f && inertia > 0f) body.Inertia = inertia * rb.Mass / computed;
    }

    /// <summary>The transform was set through the rigid body: the body jumps there now.</summary>
    internal void TeleportToTransform(Rigidbody2D rb)
    {
        if (rb.Body is null || World.IsLocked) return;
        var frame = BodyFrame.Of(rb.Transform);
        rb.Body.SetTransform(frame.Position.ToXna(), frame.Angle);
        rb.Sync.LastWorldMatrix = rb.Transform.LocalToWorld;
        rb.Sync.WrittenVersion = rb.Transform.Version;
    }

    /// <summary>Rebuilds a collider's shapes where it now belongs (its rigid body, or a static body of its own).</summary>
    internal void Bind(Collider2D collider)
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
            owner.Colliders.Add(collider);
        }
        else
        {
            var frame = BodyFrame.Of(collider.Transform);
            body = World.CreateBody(frame.Position.ToXna(), frame.Angle, BodyType.Static);
            collider.StaticBody = body;
            toBody = world * frame.WorldToBody;
        }
        collider.Owner = owner;
        collider.ShapeMatrix = toBody;
        collider.LastWorldMatrix = world;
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
        if (owner is not null) ApplyMass(owner);
    }

    internal void Unbind(Collider2D collider)
    {
        if (!collider.Bound) return;
        collider.Bound = false;
        colliders.Remove(collider);
        if (collider.StaticBody is { } own)
        {
            World.Remove(own);
            collider.StaticBody = null;
        }
        else if (collider.Owner is { Body: { } body } owner)
        {
            foreach (var fixture in collider.Fixtures) body.Remove(fixture);
            owner.Colliders.Remove(collider);
            ApplyMass(owner);
        }
        collider.Fixtures.Clear();
        collider.Owner = null;
    }

    internal Bounds2D BoundsOf(Collider2D collider)
    {
        FlushPending();
        if (collider.Fixtures.Count == 0) return new Bounds2D(collider.Transform.Position, collider.Transform.Position);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var fixture in collider.Fixtures)
        {
            fixture.Body.GetTransform(out AetherTransform xf);
            fixture.Shape.ComputeAABB(out AABB aabb, ref xf, 0);
            min = Vector2.Min(min, aabb.LowerBound.ToNumerics());
            max = Vector2.Max(max, aabb.UpperBound.ToNumerics());
        }
        return new Bounds2D(min, max);
    }

    internal bool ColliderContains(Collider2D collider, Vector2 point)
    {
        FlushPending();
        var p = point.ToXna();
        foreach (var fixture in collider.Fixtures)
            if (fixture.TestPoint(ref p)) return true;
        return false;
    }

    internal bool ShouldCollide(Fixture a, Fixture b) =>
        a.Tag is Collider2D first && b.Tag is Collider2D second &&
        Layers.Collides(first.GameObject.Layer, second.GameObject.Layer);

    private static Rigidbody2D? FindOwner(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb is { Body: not null }) return rb;
        }
        return null;
    }

    private void RebindCollidersUnder(GameObject root)
    {
        root.GetComponentsInChildren(colliderScratch);
        foreach (var collider in colliderScratch)
            if (collider.Bound || collider.Pending) MarkColliderDirty(collider);
        colliderScratch.Clear();
    }

    private void ApplySettings(Rigidbody2D rb)
    {
        var body = rb.Body!;
        body.IgnoreGravity = rb.GravityScale != 1f;
        body.LinearDamping = rb.Drag;
        body.AngularDamping = rb.AngularDrag;
        body.FixedRotation = (rb.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.Enabled = rb.Simulated;
        body.IsBullet = rb.IsBullet;
        // A sleeping kinematic body would stop sensing triggers while its transform moves.
        body.SleepingAllowed = rb.BodyType == RigidbodyType2D.Dynamic;
        body.Awake = true;
        ApplyMass(rb);
    }

    private bool TryBind(Joint2D joint)
    {
        joint.Pending = false;
        if (!joint.IsActiveAndEnabled) return true;
        var own = joint.GetComponent<Rigidbody2D>();
        if (own?.Body is null) return KeepPending(joint);
        var connected = joint.Connected;
        if (connected is not null && connected.Body is null) return KeepPending(joint);
        // The anchors are taken from the bodies' poses, so bodies whose transforms moved since they joined go there first.
        CatchUpWithTransform(own);
        if (connected is not null) CatchUpWithTransform(connected);
        var aetherJoint = joint.Create(own.Body, connected?.Body ?? WorldAnchor, own.Sync.Mirrored);
        World.Add(aetherJoint);
        joint.AetherJoint = aetherJoint;
        RefreshJointActivity(aetherJoint);
        joint.BoundBody = own;
        joint.BoundConnected = connected;
        own.Joints.Add(joint);
        connected?.Joints.Add(joint);
        joints.Add(joint);
        return true;
    }

    /// <summary>
    /// A joint between two bodies that are not dynamic holds nothing, yet the solver would still work
    /// through it every step (a walking crowd has a thousand of them): it is switched off until one of
    /// its bodies turns dynamic.
    /// </summary>
    private static void RefreshJointActivity(nkast.Aether.Physics2D.Dynamics.Joints.Joint joint) =>
        joint.Enabled = joint.BodyA.BodyType == BodyType.Dynamic || joint.BodyB.BodyType == BodyType.Dynamic;

    private void CatchUpWithTransform(Rigidbody2D rb)
    {
        if (rb.Transform.Version != rb.Sync.WrittenVersion || rb.Transform.LocalToWorld != rb.Sync.LastWorldMatrix)
            TeleportToTransform(rb);
    }

    private static bool KeepPending(Joint2D joint)
    {
        joint.Pending = true;
        return false;
    }

    private void Unbind(Joint2D joint, bool keepPending)
    {
        if (joint.AetherJoint is { } aetherJoint)
        {
            if (aetherJoint.World is not null) World.Remove(aetherJoint);
            joint.AetherJoint = null;
            joint.BoundBody?.Joints.Remove(joint);
            joint.BoundConnected?.Joints.Remove(joint);
            joint.BoundBody = null;
            joint.BoundConnected = null;
            joints.Remove(joint);
        }
        if (!keepPending || joint.Pending) return;
        joint.Pending = true;
        pendingJoints.Add(joint);
    }

    /// <summary>A hinge whose body turned over (a character turning round) is made again with mirrored limits.</summary>
    internal void RemakeMirroredJoints(Rigidbody2D rb)
    {
        foreach (var joint in rb.Joints.ToArray())
            if (joint is HingeJoint2D hinge && hinge.BoundBody == rb && hinge.MirrorChanged(rb.Sync.Mirrored))
                MarkJointDirty(hinge);
        FlushPending();
    }

    private void BreakOverloadedJoints(float deltaSeconds)
    {
        for (var i = joints.Count - 1; i >= 0; i--)
        {
            var joint = joints[i];
            if (float.IsPositiveInfinity(joint.BreakForce) || joint.AetherJoint is null) continue;
            if (joint.AetherJoint.GetReactionForce(1f / deltaSeconds).Length() <= joint.BreakForce) continue;
            Unbind(joint, keepPending: false);
            EngineObject.Destroy(joint);
        }
    }

    private void SortBodies()
    {
        foreach (var rb in bodies)
        {
            var depth = 0;
            for (var t = rb.Transform.Parent; t is not null; t = t.Parent) depth++;
            rb.Depth = depth;
        }
        bodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        bodiesNeedSorting = false;
    }

    private void RefilterAll()
    {
        foreach (var collider in colliders)
            foreach (var fixture in collider.Fixtures)
                FixtureFilter.Refilter(fixture);
    }
}
