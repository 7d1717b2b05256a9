namespace Deadrows;

/// <summary>How the hands carry a gun: it swings back level with the pivot, and the arm reaches for its grip.</summary>
public static class PlayerHands
{
    /// <summary>A gun taken in hand starts muzzle down.</summary>
    public const float DrawAngle = -45f;

    /// <summary>The arm's art hangs straight down from the shoulder.</summary>
    private const float ArmHangs = 90f;

    /// <summary>Turns the gun towards level by a factor t and puts it back on the pivot (recoil is taken back).</summary>
    public static void Hold(Transform gun, Transform pivot, float t)
    {
        gun.LocalRotation = Mathf.LerpAngle(gun.LocalRotation, 0f, t);
        gun.Position = pivot.Position;
    }

    /// <summary>Points the arm from the shoulder at the gun's grip.</summary>
    public static void PointArm(Transform? arm, Transform? grip, Transform pivot)
    {
        if (arm is null) return;
        var towards = grip is null ? pivot.Right : grip.Position - arm.Position;
        if (towards.LengthSquared() > 0f) arm.Rotation = Mathf.Angle(towards) + ArmHangs;
    }
}
