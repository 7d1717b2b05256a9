using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Deadrows.Platform;

/// <summary>
/// A constraint between the rigid body on this object and another body (or the world). It is made when
/// both bodies are in the simulation and removed when it is disabled or destroyed, at any time.
/// </summary>
public abstract class Joint2D : Behaviour
{
    internal Joint? AetherJoint;
    internal bool Pending;
    internal Rigidbody2D? BoundBody;
    internal Rigidbody2D? BoundConnected;

    [TemplateField] private float breakForce = float.PositiveInfinity;

    /// <summary>The joint is destroyed when the force holding it together exceeds this (newtons).</summary>
    public float BreakForce
    {
        get => breakForce;
        set
        {
            breakForce = value;
            if (AetherJoint is not null) GameObject.Runtime.FindModule<PhysicsModule>()?.JointBinder.BreakForceChanged(this);
        }
    }

    /// <summary>The rigid body on this object, which the joint holds.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>The force the joint applied in the last step, in newtons.</summary>
    public float ReactionForce => AetherJoint is null ? 0f : AetherJoint.GetReactionForce(1f / Time.FixedDelta).Length();

    /// <summary>The other body the joint holds, or null for a point in the world.</summary>
    internal virtual Rigidbody2D? Connected => null;

    /// <summary>Makes the library joint between the two bodies (the world anchor body stands in for none).</summary>
    internal abstract Joint Create(Body own, Body other, bool mirrored);

    /// <summary>True for a kind of joint with work to do before each step (see <see cref="BeforeStep"/>).</summary>
    internal virtual bool WorksBeforeStep => false;

    /// <summary>Per-step work before the world steps (targets, limits).</summary>
    internal virtual void BeforeStep()
    {
    }

    /// <summary>Settings changed: the joint is made again before the next step.</summary>
    protected void SettingsChanged()
    {
        if (AetherJoint is not null || Pending) GameObject.Runtime.FindModule<PhysicsModule>()?.JointBinder.MarkDirty(this);
    }

    protected override void OnEnable() => GameObject.Runtime.Module<PhysicsModule>().JointBinder.Add(this);

    protected override void OnDisable() => GameObject.Runtime.FindModule<PhysicsModule>()?.JointBinder.Remove(this);
}
