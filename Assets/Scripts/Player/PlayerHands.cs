namespace Deadrows;

/// <summary>
/// The hands on the weapon, each late frame: the hands' IK targets go to the gun's grips (or the melee
/// weapon's handles, or the body's rest points), and a gun swings back level with its pivot.
/// </summary>
public static class PlayerHands
{
    /// <summary>The hand's turn with nothing to hold.</summary>
    private const float RestHandAngle = -20f;

    /// <summary>The hand's art points down its forearm; a grip's frame points along the barrel.</summary>
    private const float HandOnGrip = 90f;

    public static void HoldTheWeapon(Player player)
    {
        if (player.body is not { } body) return;
        if (player.weapon is { } gun) HoldFirearm(player, body, gun);
        else if (player.meleeWeapon is { } melee)
        {
            Place(body.leftHandIK, player.releaseLeftHand ? body.leftHandJoint : melee.leftHandHandle ?? body.leftHandJoint);
            Place(body.rightHandIK, player.releaseRightHand ? body.rightHandJoint : melee.rightHandHandle ?? body.rightHandJoint);
        }
        else
        {
            Place(body.leftHandIK, body.leftHandJoint);
            Place(body.rightHandIK, body.rightHandJoint);
        }
        if (body.rightHand is not { } hand) return;
        if (player.weapon?.rightHandHandler is { } handler && !player.releaseRightHand) hand.Rotation = handler.Rotation + HandOnGrip;
        else hand.LocalRotation = RestHandAngle;
    }

    /// <summary>Turns the gun towards level by a factor t and puts it back on the pivot (recoil is taken back).</summary>
    public static void Hold(Transform gun, Transform pivot, float t)
    {
        gun.LocalRotation = Mathf.LerpAngle(gun.LocalRotation, 0f, Mathf.Clamp01(t));
        gun.Position = pivot.Position;
    }

    private static void HoldFirearm(Player player, PlayerBody body, Weapon gun)
    {
        if (!player.releaseRightHand && body.gunPivot is { } pivot)
        {
            var t = player.changingWeapon ? player.speed * 2f * Time.Delta : player.strength * Time.Delta;
            Hold(gun.Transform, pivot, t);
        }
        Place(body.leftHandIK, player.releaseLeftHand ? body.leftHandJoint : gun.leftHandHandler ?? body.leftHandJoint);
        Place(body.rightHandIK, player.releaseRightHand ? body.rightHandJoint : gun.rightHandHandler ?? body.rightHandJoint);
    }

    private static void Place(Transform? target, Transform? at)
    {
        if (target is not null && at is not null && EngineObject.IsAlive(at)) target.Position = at.Position;
    }
}
