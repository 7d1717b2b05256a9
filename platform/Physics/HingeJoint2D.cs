using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Deadrows.Platform;

/// <summary>
/// Pins this object's body to the connected body (or the world) at an anchor, free to turn, within
/// optional angle limits. Angles read as the transforms do: the angle is this body's rotation minus the
/// connected body's, minus what it was when the joint was first made; under a mirrored parent the
/// limits mirror with the picture, so a knee bends the same way whichever way its owner faces.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    [TemplateField] private Rigidbody2D? connectedBody;
    [TemplateField] private Vector2 anchor;
    [TemplateField] private Vector2 connectedAnchor;
    [TemplateField] private bool autoConfigureConnectedAnchor = true;
    [TemplateField] private bool useLimits;
    [TemplateField] private JointAngleLimits2D limits = new(-45f, 45f);
    [TemplateField] private bool enableCollision;

    private float referenceAngle;
    private bool referenceTaken;
    private bool mirrored;

    /// <summary>The body this one hangs from; null pins it to its place in the world.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            referenceTaken = false;
            SettingsChanged();
        }
    }

    /// <summary>The pin in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            SettingsChanged();
        }
    }

    /// <summary>The pin in the connected object's local space (or world space without one); ignored while auto-configured.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            SettingsChanged();
        }
    }

    /// <summary>The connected pin is placed where this object's anchor is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            SettingsChanged();
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            if (AetherJoint is RevoluteJoint revolute) revolute.LimitEnabled = value;
        }
    }

    /// <summary>The allowed range of <see cref="JointAngle"/>, in degrees.</summary>
    public JointAngleLimits2D Limits
    {
        get => limits;
        set
        {
            limits = value.Min <= value.Max ? value : new JointAngleLimits2D(value.Max, value.Min);
            if (AetherJoint is RevoluteJoint revolute) ApplyLimits(revolute);
        }
    }

    /// <summary>Whether the two connected bodies collide with each other (they do not by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            SettingsChanged();
        }
    }

    /// <summary>The current angle in degrees (see the class summary); 0 before the joint exists.</summary>
    public float JointAngle
    {
        get
        {
            if (AetherJoint is not RevoluteJoint revolute) return 0f;
            var angle = revolute.JointAngle * Mathf.Rad2Deg;
            return mirrored ? -angle : angle;
        }
    }

    /// <summary>How fast the angle changes, in degrees per second.</summary>
    public float JointSpeed
    {
        get
        {
            if (AetherJoint is not RevoluteJoint revolute) return 0f;
            var speed = revolute.JointSpeed * Mathf.Rad2Deg;
            return mirrored ? -speed : speed;
        }
    }

    internal override Rigidbody2D? Connected => EngineObject.IsAlive(connectedBody) ? connectedBody : null;

    /// <summary>True when the mirroring of this body changed since the joint was made.</summary>
    internal bool MirrorChanged(bool nowMirrored) => AetherJoint is not null && nowMirrored != mirrored;

    internal override Joint Create(Body own, Body other, bool isMirrored)
    {
        mirrored = isMirrored;
        var connected = Connected;
        var rotationNow = Transform.Rotation - (connected?.Transform.Rotation ?? 0f);
        if (!referenceTaken)
        {
            referenceAngle = rotationNow;
            referenceTaken = true;
        }
        // Keep the angle as the transforms read it: a joint made again after its body turned round
        // continues from the same angle, with the physics angle running the mirrored way.
        var sign = mirrored ? -1f : 1f;
        var physicsReference = own.Rotation - other.Rotation - sign * (rotationNow - referenceAngle) * Mathf.Deg2Rad;
        var ownAnchor = Transform.TransformPoint(anchor);
        var otherAnchor = autoConfigureConnectedAnchor ? ownAnchor
            : connected is null ? connectedAnchor : connected.Transform.TransformPoint(connectedAnchor);
        var joint = new RevoluteJoint(other, own, otherAnchor.ToXna(), ownAnchor.ToXna(), useWorldCoordinates: true)
        {
            CollideConnected = enableCollision,
            ReferenceAngle = physicsReference,
            LimitEnabled = useLimits,
        };
        ApplyLimits(joint);
        return joint;
    }

    private void ApplyLimits(RevoluteJoint joint)
    {
        var lower = (mirrored ? -limits.Max : limits.Min) * Mathf.Deg2Rad;
        var upper = (mirrored ? -limits.Min : limits.Max) * Mathf.Deg2Rad;
        joint.SetLimits(lower, upper);
    }
}
