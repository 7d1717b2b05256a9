namespace Deadrows;

/// <summary>
/// Snaps an arm that the IK has twisted into an impossible pose back to its rest pose: when the elbow is
/// past its limits and the upper arm in the forbidden band, and it is still so 0.05 s later.
/// </summary>
public sealed class ArmJointFix : Behaviour
{
    public const float FixDelay = 0.05f;

    public Transform? upperArm;
    public Transform? lowerArm;
    public HingeJoint2D? lowerArmJoint;
    public PlayerBody? playerBody;

    /// <summary>The lower edge of the forbidden band of the upper arm's local angle (degrees, 0..360).</summary>
    public float upperArmRotationMax;

    /// <summary>The upper edge of the forbidden band.</summary>
    public float upperArmRotationMin;

    public float upperArmRotation;
    public float lowerArmRotation;
    public bool invoked;

    protected override void FixedUpdate()
    {
        if (IsGood() || invoked) return;
        invoked = true;
        Invoke(nameof(Fix), FixDelay);
    }

    public void Fix()
    {
        if (!IsGood())
        {
            if (upperArm is not null) upperArm.Rotation = upperArmRotation;
            if (lowerArm is not null) lowerArm.Rotation = lowerArmRotation;
        }
        invoked = false;
    }

    public bool IsGood()
    {
        var player = playerBody?.player;
        if (player is null || player.isDead) return true;
        if (lowerArmJoint is not null && IsAlive(lowerArmJoint))
        {
            var angle = lowerArmJoint.JointAngle;
            var limits = lowerArmJoint.Limits;
            if (angle >= limits.Min && angle <= limits.Max) return true;
        }
        var upper = Wrapped(upperArm?.LocalRotation ?? 0f);
        if (upper <= upperArmRotationMax || upper >= upperArmRotationMin) return true;
        if (player.weapon is { onReload: true }) return true;
        return player.placingTool is { onPlace: true };
    }

    private static float Wrapped(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
