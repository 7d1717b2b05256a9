using nkast.Aether.Physics2D.Dynamics;

namespace Deadrows.Platform;

/// <summary>
/// The rigid bodies in the world: makes and removes their library bodies, applies their settings and
/// mass, and keeps them ordered parents first, so a dynamic child writes its pose back after its parent.
/// </summary>
internal sealed class BodyBinder
{
    private readonly PhysicsModule module;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly Dictionary<Transform, int> groups = new();
    private bool needsSorting;

    public BodyBinder(PhysicsModule module) => this.module = module;

    /// <summary>The bodies in the world, parents before their descendants once <see cref="SortIfNeeded"/> ran.</summary>
    public List<Rigidbody2D> All => bodies;

    public void Add(Rigidbody2D rb)
    {
        if (rb.Body is not null) return;
        var frame = BodyFrame.Of(rb.Transform);
        var body = module.World.CreateBody(frame.Position.ToXna(), frame.Angle, rb.AetherType);
        body.Tag = rb;
        rb.Body = body;
        body.LinearVelocity = rb.Sync.PendingVelocity.ToXna();
        body.AngularVelocity = rb.Sync.PendingAngularVelocity * Mathf.Deg2Rad;
        ApplySettings(rb);
        rb.Sync.LastWorldMatrix = rb.Transform.LocalToWorld;
        rb.Sync.WrittenVersion = rb.Transform.Version;
        rb.Sync.Mirrored = BodyFrame.IsMirrored(rb.Sync.LastWorldMatrix);
        bodies.Add(rb);
        needsSorting = true;
        module.ColliderBinder.RebindUnder(rb.GameObject);
    }

    public void Remove(Rigidbody2D rb)
    {
        if (rb.Body is null) return;
        rb.Sync.PendingVelocity = rb.Body.LinearVelocity.ToNumerics();
        rb.Sync.PendingAngularVelocity = rb.Body.AngularVelocity * Mathf.Rad2Deg;
        foreach (var joint in rb.Joints.ToArray()) module.JointBinder.Unbind(joint, keepPending: true);
        foreach (var collider in rb.Colliders.ToArray())
        {
            module.ColliderBinder.Unbind(collider);
            module.ColliderBinder.MarkDirty(collider);
        }
        module.World.Remove(rb.Body);
        rb.Body = null;
        bodies.Remove(rb);
    }

    public void ApplyBodyType(Rigidbody2D rb)
    {
        if (rb.Body is null || module.World.IsLocked) return;
        rb.Body.BodyType = rb.AetherType;
        rb.Sync.OwnVelocity = false;
        rb.Sync.NeedsFollow = true;
        // Colliders still waiting to be bound (a copy's limb let loose in its first frame) join as the new type.
        if (rb.Colliders.Count > 0) module.Contacts.StillPairs.Invalidate();
        module.Contacts.BodyTypeChanged(rb);
        module.JointBinder.RefreshActivity(rb);
        ApplySettings(rb);
        rb.Sync.WrittenVersion = rb.Transform.Version;
    }

    /// <summary>The body gets the rigid body's mass whatever its colliders' area; its inertia scales with it.</summary>
    public static void ApplyMass(Rigidbody2D rb)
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
    public void TeleportToTransform(Rigidbody2D rb)
    {
        if (rb.Body is null || module.World.IsLocked) return;
        var frame = BodyFrame.Of(rb.Transform);
        rb.Body.SetTransform(frame.Position.ToXna(), frame.Angle);
        rb.Sync.LastWorldMatrix = rb.Transform.LocalToWorld;
        rb.Sync.WrittenVersion = rb.Transform.Version;
    }

    /// <summary>A body whose transform moved since it was last synced jumps there.</summary>
    public void CatchUpWithTransform(Rigidbody2D rb)
    {
        if (rb.Transform.Version != rb.Sync.WrittenVersion || rb.Transform.LocalToWorld != rb.Sync.LastWorldMatrix)
            TeleportToTransform(rb);
    }

    /// <summary>A body's depth in the hierarchy may have changed: the order is rebuilt before the next step.</summary>
    public void DepthsChanged() => needsSorting = true;

    /// <summary>
    /// Parents first within each hierarchy, and each hierarchy's bodies together: a step visits one
    /// figure's bodies, transforms and shapes while they are warm in the cache, instead of every figure
    /// once per depth.
    /// </summary>
    public void SortIfNeeded()
    {
        if (!needsSorting) return;
        groups.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var depth = 0;
            var root = rb.Transform;
            for (var t = root.Parent; t is not null; t = t.Parent)
            {
                depth++;
                root = t;
            }
            if (!groups.TryGetValue(root, out var group)) groups.Add(root, group = groups.Count);
            rb.Depth = depth;
            rb.SortGroup = group;
            rb.SortIndex = i;
        }
        groups.Clear();
        bodies.Sort(static (a, b) =>
            a.SortGroup != b.SortGroup ? a.SortGroup.CompareTo(b.SortGroup) :
            a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.SortIndex.CompareTo(b.SortIndex));
        needsSorting = false;
    }

    public void Clear() => bodies.Clear();

    private static void ApplySettings(Rigidbody2D rb)
    {
        var body = rb.Body!;
        body.IgnoreGravity = rb.GravityScale != 1f;
        body.LinearDamping = rb.Drag;
        body.AngularDamping = rb.AngularDrag;
        body.FixedRotation = (rb.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.Enabled = rb.Simulated;
        body.IsBullet = rb.IsBullet;
        // Kinematic bodies (animated parts, walls of tools) stay out of time-of-impact work: a dynamic body
        // among them is solved discretely, as against other dynamic bodies; a bullet still sweeps against them.
        body.IgnoreCCD = rb.BodyType == RigidbodyType2D.Kinematic;
        // A sleeping kinematic body would stop sensing triggers while its transform moves.
        body.SleepingAllowed = rb.BodyType == RigidbodyType2D.Dynamic;
        body.Awake = true;
        ApplyMass(rb);
    }
}
