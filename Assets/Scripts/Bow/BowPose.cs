/*
 * Sets the right arm's joint angles by the first case that holds, on each Bow.LateUpdate with the
 * bow in hand.
 */
namespace Deadrows;

/// <summary>The right arm on a bow: resting while an arrow is fetched, loose while placing a tool, else pulling the string.</summary>
public static class BowPose
{
    private const float RestingHand = -30f;
    private const float DrawArm = -190f;
    private const float DrawForearm = 20f;
    private const float DrawHand = 80f;

    public static void Apply(Bow bow, Player player)
    {
        if (player.body is not { } rig || bow.weapon is not { } gun) return;
        // Tested before placing, so a reload during placing turns only the hand and leaves the arm
        // as it was.
        if (gun.onReload || player.releaseRightHand)
        {
            if (rig.rightHand is { } hand) hand.LocalRotation = RestingHand;
            return;
        }
        if (player.isPlacingItem)
        {
            if (rig.rightArm is { } arm) arm.LocalRotation = 0f;
            if (rig.rightHand is { } hand) hand.LocalRotation = 0f;
            return;
        }
        // World angles follow the aiming arm: left arm at 10 gives 10 - 190 = -180.
        if (rig.rightArm is { } drawArm && rig.leftArm is { } leftArm) drawArm.Rotation = leftArm.Rotation + DrawArm;
        // Adds to the forearm's current angle, so a second call on the same pose would turn it 20
        // further.
        if (rig.rightForearm is { } forearm) forearm.Rotation += DrawForearm;
        if (rig.rightHand is { } drawHand && gun.rightHandHandler is { } handle) drawHand.Rotation = handle.Rotation + DrawHand;
    }
}
