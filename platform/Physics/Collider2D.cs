using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Deadrows.Platform;

/// <summary>
/// A collision shape on an object; solid or a trigger. It belongs to the nearest enabled
/// <see cref="Rigidbody2D"/> on its object or an ancestor; without one it is static and follows its
/// transform. Its object's layer decides what it meets (see <see cref="PhysicsLayers"/>).
/// </summary>
public abstract class Collider2D : Behaviour
{
    [TemplateField] private Vector2 offset;
    [TemplateField] private bool isTrigger;
    [TemplateField] private float friction = 0.4f;
    [TemplateField] private float bounciness;
    [TemplateField] private bool sweptAgainst = true;

    internal readonly List<Fixture> Fixtures = new(1);
    // The library's distance proxies of the fixtures, made on first use (each copies the shape's vertices).
    internal readonly List<DistanceProxy> DistanceProxies = new(1);
    internal int PhysicsId;
    internal bool Pending;
    internal bool Bound;
    internal Rigidbody2D? Owner;
    internal Body? StaticBody;
    internal Matrix3x2 ShapeMatrix;
    internal Matrix3x2 LastWorldMatrix;
    internal int WorldStamp = -1;
    private Action<GameObject>? layerChanged;
    private Transform? physicsTransform;

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger senses overlaps (trigger events) without pushing anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            foreach (var fixture in Fixtures) fixture.IsSensor = value;
            // Rebuilt, so the library makes or drops its contacts: it asks its contact filter only when a pair is made.
            ShapeChanged();
            PhysicsModuleOrNull()?.Contacts.StillPairs.Invalidate();
        }
    }

    /// <summary>Surface friction, 0 (ice) to about 1; 0.4 by default.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            foreach (var fixture in Fixtures) fixture.Friction = value;
        }
    }

    /// <summary>Bounciness, 0 (none) to 1 (keeps all speed).</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            foreach (var fixture in Fixtures) fixture.Restitution = value;
        }
    }

    /// <summary>
    /// Whether dynamic bodies are swept against this static collider (time of impact) so none passes
    /// through between steps; true by default. Off, bodies meet it step by step only, which makes no
    /// garbage for what lies on it: a body that moves more than half its depth in a step can pass through,
    /// unless it is a bullet (<see cref="Rigidbody2D.IsBullet"/>), which is swept against it either way.
    /// No effect on a collider of a rigid body.
    /// </summary>
    public bool SweptAgainst
    {
        get => sweptAgainst;
        set
        {
            sweptAgainst = value;
            if (StaticBody is not null) StaticBody.IgnoreCCD = !value;
        }
    }

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            PhysicsModuleOrNull()?.FlushPending();
            return Owner;
        }
    }

    /// <summary>The layer of the collider's object.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The world box around the shape, as the physics world holds it (empty while disabled).</summary>
    public Bounds2D Bounds => PhysicsModuleOrNull()?.Queries.BoundsOf(this) ?? new Bounds2D(Transform.Position, Transform.Position);

    /// <summary>
    /// True from the step that delivered this pair's enter event (trigger or collision) until the step
    /// that delivers its exit; false while either collider is disabled, since it has left the world.
    /// </summary>
    public bool IsTouching(Collider2D other) =>
        other is not null && other != this && IsActiveAndEnabled && other.IsActiveAndEnabled &&
        PhysicsModuleOrNull()?.Contacts.IsTouching(this, other) == true;

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => PhysicsModuleOrNull()?.Queries.ColliderContains(this, point) ?? false;

    /// <summary>The object's transform, kept for the per-step sync (only a UI rect replaces a transform, and it retires the old one).</summary>
    internal Transform PhysicsTransform
    {
        get
        {
            if (physicsTransform is { IsDestroyed: false } kept) return kept;
            // A new transform counts its stamps afresh: nothing remembered from the old one holds.
            WorldStamp = -1;
            return physicsTransform = Transform;
        }
    }

    /// <summary>The library's distance proxy of one of the collider's fixtures (the game's shapes have one child each).</summary>
    internal DistanceProxy DistanceProxyOf(int fixture)
    {
        if (DistanceProxies.Count != Fixtures.Count)
        {
            DistanceProxies.Clear();
            foreach (var each in Fixtures) DistanceProxies.Add(new DistanceProxy(each.Shape, 0));
        }
        return DistanceProxies[fixture];
    }

    /// <summary>The collider's shape in its object's local space, as physics shapes in body space.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);

    protected override void OnEnable()
    {
        layerChanged ??= OnLayerChanged;
        GameObject.LayerChanged += layerChanged;
        GameObject.Runtime.Module<PhysicsModule>().ColliderBinder.Add(this);
    }

    protected override void OnDisable()
    {
        if (layerChanged is not null) GameObject.LayerChanged -= layerChanged;
        GameObject.Runtime.FindModule<PhysicsModule>()?.ColliderBinder.Remove(this);
    }

    /// <summary>Geometry changed: the shapes are rebuilt before the next step or query.</summary>
    protected void ShapeChanged()
    {
        if (Bound || Pending) PhysicsModuleOrNull()?.ColliderBinder.MarkDirty(this);
    }

    private void OnLayerChanged(GameObject _)
    {
        // A collider still waiting to be bound takes its layer then (a copy moved to its row as it is placed).
        if (!Bound) return;
        foreach (var fixture in Fixtures) FixtureFilter.Refilter(fixture);
        PhysicsModuleOrNull()?.Contacts.StillPairs.LayerChanged(this);
    }

    private PhysicsModule? PhysicsModuleOrNull() => IsAttached ? GameObject.Runtime.FindModule<PhysicsModule>() : null;
}
