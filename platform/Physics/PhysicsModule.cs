using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Deadrows.Platform;

/// <summary>
/// The 2D physics world of a runtime. Each fixed step (0.02 s) it moves kinematic and static bodies to
/// their transforms, steps the world, writes dynamic bodies back to their transforms, then delivers the
/// trigger and collision events of that step. Bodies, colliders and joints join lazily: what was enabled
/// since the last step is put into the world before the next step or query.
/// </summary>
public sealed class PhysicsModule : EngineModule
{
    private readonly TransformSync sync;
    private SolverIterations iterations = new() { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20 };

    public PhysicsModule()
    {
        BroadPhase = new LayeredBroadPhase(Layers);
        World = new World(BroadPhase) { Gravity = new Microsoft.Xna.Framework.Vector2(0f, -9.81f) };
        WorldAnchor = World.CreateBody(Microsoft.Xna.Framework.Vector2.Zero, 0f, BodyType.Static);
        BodyBinder = new BodyBinder(this);
        ColliderBinder = new ColliderBinder(this);
        JointBinder = new JointBinder(this);
        sync = new TransformSync(this);
        Contacts = new ContactTracker(this);
        Queries = new PhysicsQueries(this);
        Debug = new PhysicsDebugView(this);
        World.ContactManager.ContactFilter = ShouldCollide;
        World.ContactManager.BeginContact = Contacts.OnBeginContact;
        Layers.MatrixChanged += ColliderBinder.RefilterAll;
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
    public int BodyCount => BodyBinder.All.Count;

    /// <summary>Wall-clock milliseconds of the last fixed step: sync, world step, joint breaks and event delivery.</summary>
    public double LastStepMilliseconds { get; private set; }

    /// <summary>
    /// The part of the last step's milliseconds spent in the platform's own overlap searches: triggers with
    /// dynamic bodies, and the kinematic and static pairs the library never makes.
    /// </summary>
    public double LastSearchMilliseconds => Contacts.LastSearchMilliseconds;

    /// <summary>Triggers sensed by the library's sensor contacts instead of the platform's own search (to check one against the other).</summary>
    internal bool TriggersFromLibrary { get; set; }

    internal World World { get; }

    internal LayeredBroadPhase BroadPhase { get; }

    internal Body WorldAnchor { get; }

    internal BodyBinder BodyBinder { get; }

    internal ColliderBinder ColliderBinder { get; }

    internal JointBinder JointBinder { get; }

    internal ContactTracker Contacts { get; }

    internal PhysicsQueries Queries { get; }

    protected internal override void Initialize() => Runtime.Lifecycle.ObjectReparented += OnReparented;

    protected internal override void FrameStart() => Debug.BeginFrame();

    protected internal override void FixedStep(float deltaSeconds)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        FlushPending();
        BodyBinder.SortIfNeeded();
        sync.BeforeStep(BodyBinder.All, ColliderBinder.OnOwnBodies, deltaSeconds);
        JointBinder.BeforeStep();
        Contacts.FindBeforeStep();
        World.Step(deltaSeconds, ref iterations);
        sync.AfterStep(BodyBinder.All, deltaSeconds);
        JointBinder.BreakOverloaded(deltaSeconds);
        Contacts.CollectAndDeliver();
        LastStepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    protected internal override void Shutdown()
    {
        Runtime.Lifecycle.ObjectReparented -= OnReparented;
        World.Clear();
        BodyBinder.Clear();
        ColliderBinder.Clear();
        JointBinder.Clear();
    }

    /// <summary>Puts what was enabled or changed since the last step into the world.</summary>
    internal void FlushPending()
    {
        if (World.IsLocked) return;
        ColliderBinder.FlushPending();
        JointBinder.FlushPending();
    }

    /// <summary>The library's contact filter: solid pairs whose layers meet (triggers are the platform's own search).</summary>
    internal bool ShouldCollide(Fixture a, Fixture b) =>
        (TriggersFromLibrary || (!a.IsSensor && !b.IsSensor)) && LayersMeet(a, b);

    internal bool LayersMeet(Fixture a, Fixture b) =>
        a.Tag is Collider2D first && b.Tag is Collider2D second &&
        Layers.Collides(first.GameObject.Layer, second.GameObject.Layer);

    /// <summary>
    /// The colliders below a moved object may now belong to another rigid body (or to none), and the
    /// bodies below it sit at another depth: both are brought up to date before the next step or query.
    /// </summary>
    private void OnReparented(GameObject go)
    {
        ColliderBinder.RebindMovedOwners(go);
        if (go.GetComponentInChildren<Rigidbody2D>(includeInactive: true) is not null) BodyBinder.DepthsChanged();
    }
}
