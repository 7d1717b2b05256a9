using nkast.Aether.Physics2D.Dynamics;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Deadrows.Platform;

/// <summary>
/// Puts joints into the world once both their bodies are there, takes them out when a body leaves (to
/// be made again when it returns), breaks the overloaded ones, and makes a hinge again with mirrored
/// limits when its body turns over.
/// </summary>
internal sealed class JointBinder
{
    private readonly PhysicsModule module;
    private readonly List<Joint2D> pending = new();
    // Only these are visited each step: a walking crowd's thousand hinges neither work before a step nor break.
    private readonly List<Joint2D> working = new();
    private readonly List<Joint2D> breakable = new();

    public JointBinder(PhysicsModule module) => this.module = module;

    public void Add(Joint2D joint) => MarkDirty(joint);

    public void Remove(Joint2D joint)
    {
        Unbind(joint, keepPending: false);
        joint.Pending = false;
        pending.Remove(joint);
    }

    /// <summary>The joint is taken out and made again at the next flush.</summary>
    public void MarkDirty(Joint2D joint) => Unbind(joint, keepPending: true);

    /// <summary>Makes the queued joints whose bodies are in the world; the world must not be locked.</summary>
    public void FlushPending()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
            if (TryBind(pending[i])) pending.RemoveAt(i);
    }

    /// <summary>Per-step work of every joint before the world steps.</summary>
    public void BeforeStep()
    {
        foreach (var joint in working) joint.BeforeStep();
    }

    public void Unbind(Joint2D joint, bool keepPending)
    {
        if (joint.AetherJoint is { } aetherJoint)
        {
            if (aetherJoint.World is not null) module.World.Remove(aetherJoint);
            module.Contacts.StillPairs.JointsChanged();
            joint.AetherJoint = null;
            joint.BoundBody?.Joints.Remove(joint);
            joint.BoundConnected?.Joints.Remove(joint);
            joint.BoundBody = null;
            joint.BoundConnected = null;
            if (joint.WorksBeforeStep) working.Remove(joint);
            breakable.Remove(joint);
        }
        if (!keepPending || joint.Pending) return;
        joint.Pending = true;
        pending.Add(joint);
    }

    /// <summary>The body's type changed: its joints are switched on or off to match.</summary>
    public void RefreshActivity(Rigidbody2D rb)
    {
        foreach (var joint in rb.Joints)
            if (joint.AetherJoint is { } aetherJoint) RefreshActivity(aetherJoint);
    }

    /// <summary>A hinge whose body turned over (a character turning round) is made again with mirrored limits.</summary>
    public void RemakeMirrored(Rigidbody2D rb)
    {
        foreach (var joint in rb.Joints.ToArray())
            if (joint is HingeJoint2D hinge && hinge.BoundBody == rb && hinge.MirrorChanged(rb.Sync.Mirrored))
                MarkDirty(hinge);
        module.FlushPending();
    }

    public void BreakOverloaded(float deltaSeconds)
    {
        for (var i = breakable.Count - 1; i >= 0; i--)
        {
            var joint = breakable[i];
            if (joint.AetherJoint is null) continue;
            if (joint.AetherJoint.GetReactionForce(1f / deltaSeconds).Length() <= joint.BreakForce) continue;
            Unbind(joint, keepPending: false);
            EngineObject.Destroy(joint);
        }
    }

    /// <summary>A bound joint's break force changed: it is watched for breaking only while the force is finite.</summary>
    public void BreakForceChanged(Joint2D joint)
    {
        breakable.Remove(joint);
        if (joint.AetherJoint is not null && !float.IsPositiveInfinity(joint.BreakForce)) breakable.Add(joint);
    }

    public void Clear()
    {
        working.Clear();
        breakable.Clear();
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
        module.BodyBinder.CatchUpWithTransform(own);
        if (connected is not null) module.BodyBinder.CatchUpWithTransform(connected);
        var aetherJoint = joint.Create(own.Body, connected?.Body ?? module.WorldAnchor, own.Sync.Mirrored);
        module.World.Add(aetherJoint);
        module.Contacts.StillPairs.JointsChanged();
        joint.AetherJoint = aetherJoint;
        RefreshActivity(aetherJoint);
        joint.BoundBody = own;
        joint.BoundConnected = connected;
        own.Joints.Add(joint);
        connected?.Joints.Add(joint);
        if (joint.WorksBeforeStep) working.Add(joint);
        BreakForceChanged(joint);
        return true;
    }

    /// <summary>
    /// A joint between two bodies that are not dynamic holds nothing, yet the solver would still work
    /// through it every step (a walking crowd has a thousand of them): it is switched off until one of
    /// its bodies turns dynamic.
    /// </summary>
    private static void RefreshActivity(AetherJoint joint) =>
        joint.Enabled = joint.BodyA.BodyType == BodyType.Dynamic || joint.BodyB.BodyType == BodyType.Dynamic;

    private static bool KeepPending(Joint2D joint)
    {
        joint.Pending = true;
        return false;
    }
}
