using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Deadrows.Platform;

/// <summary>Pulls a point of this object's dynamic body toward a world target, like a spring with a force limit.</summary>
public sealed class TargetJoint2D : Joint2D
{
    [TemplateField] private Vector2 anchor;
    [TemplateField] private Vector2 target;
    [TemplateField] private float maxForce = 1000f;
    [TemplateField] private float frequency = 5f;
    [TemplateField] private float dampingRatio = 1f;

    /// <summary>The pulled point in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            SettingsChanged();
        }
    }

    /// <summary>The world point the anchor is pulled to.</summary>
    public Vector2 Target
    {
        get => target;
        set
        {
            target = value;
            AutoConfigureTarget = false;
        }
    }

    /// <summary>When the joint is made, the target is where the anchor is.</summary>
    [field: TemplateField] public bool AutoConfigureTarget { get; set; } = true;

    /// <summary>The largest force the joint applies, in newtons.</summary>
    public float MaxForce
    {
        get => maxForce;
        set
        {
            maxForce = MathF.Max(0f, value);
            if (AetherJoint is FixedMouseJoint joint) joint.MaxForce = maxForce;
        }
    }

    /// <summary>Stiffness as the spring's frequency in hertz.</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = MathF.Max(0.01f, value);
            if (AetherJoint is FixedMouseJoint joint) joint.Frequency = frequency;
        }
    }

    /// <summary>0 oscillates, 1 settles without overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = MathF.Max(0f, value);
            if (AetherJoint is FixedMouseJoint joint) joint.DampingRatio = dampingRatio;
        }
    }

    internal override Joint Create(Body own, Body other, bool mirrored)
    {
        var worldAnchor = Transform.TransformPoint(anchor);
        if (AutoConfigureTarget)
        {
            target = worldAnchor;
            AutoConfigureTarget = false;
        }
        return new FixedMouseJoint(own, worldAnchor.ToXna())
        {
            MaxForce = maxForce,
            Frequency = frequency,
            DampingRatio = dampingRatio,
            WorldAnchorB = target.ToXna(),
        };
    }

    internal override bool WorksBeforeStep => true;

    internal override void BeforeStep()
    {
        if (AetherJoint is FixedMouseJoint joint) joint.WorldAnchorB = target.ToXna();
    }
}
