namespace Deadrows;

/// <summary>
/// The bot's fight, decided from what it sees: aim at the nearest standing zombie within reach of a shot,
/// hold fire on it, reload an empty gun (and a partly empty one when the street is clear), kick whatever
/// holds the player, step across the rows toward the target, and back off from one that is about to bite.
/// </summary>
public static class FightRules
{
    /// <summary>How far a shot reaches (a ray is 13 long from the muzzle).</summary>
    public const float Reach = ShotRay.Length - 1f;

    /// <summary>Closer than this and not held yet, the player steps back.</summary>
    public const float BackOffDistance = 1.6f;

    /// <summary>How far left of where the day began the player may back off.</summary>
    public const float BackOffRoom = 3f;

    /// <summary>Rows nearer than this (in height) count as the target's row: no step across.</summary>
    public const float RowTolerance = GroundStrips.Spacing * 0.6f;

    /// <summary>Further behind the player than this, a zombie is out of the gun's turn.</summary>
    public const float Behind = 0.5f;

    /// <summary>
    /// The standing zombie nearest the player along the street, or <see cref="FightMove.NoTarget"/>; one
    /// behind the player only when none is ahead, since the gun aims forward.
    /// </summary>
    public static int NearestThreat(Vector2 player, IReadOnlyList<Threat> threats)
    {
        var best = FightMove.NoTarget;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < threats.Count; i++)
        {
            if (!threats[i].Alive) continue;
            var along = threats[i].Chest.X - player.X;
            var distance = along < -Behind ? float.MaxValue / 2f - along : MathF.Abs(along);
            if (distance >= bestDistance) continue;
            best = i;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>Reload when the gun is empty, or when nothing is in reach and rounds are missing; never twice.</summary>
    public static bool ShouldReload(GunState gun, bool targetInReach) =>
        gun.InHand && !gun.Reloading && (gun.Ammo == 0 || (!targetInReach && gun.Ammo < gun.Capacity));

    /// <summary>The fire button is held but the gun let go of its trigger after a shot: let go, to press again.</summary>
    public static bool PressAgain(GunState gun, bool fireHeld) => fireHeld && gun.InHand && !gun.Automatic && !gun.TriggerPulled && !gun.Reloading;

    /// <summary>−1 down, 0 stay, 1 up: toward the target's row.</summary>
    public static int StepAcross(float playerY, float targetY)
    {
        var difference = targetY - playerY;
        return MathF.Abs(difference) <= RowTolerance ? 0 : MathF.Sign(difference);
    }

    /// <summary>−1 steps back (left), 0 stays: from a zombie about to bite, while there is room behind.</summary>
    public static int StepAlong(Vector2 player, Vector2 target, bool held, float startX) =>
        !held && target.X - player.X < BackOffDistance && player.X > startX - BackOffRoom ? -1 : 0;

    /// <summary>The whole move for a frame.</summary>
    public static FightMove Decide(Vector2 player, float startX, IReadOnlyList<Threat> threats, GunState gun, int heldBy)
    {
        var target = NearestThreat(player, threats);
        var inReach = target != FightMove.NoTarget && MathF.Abs(threats[target].Chest.X - player.X) <= Reach;
        var reload = ShouldReload(gun, inReach);
        var fire = inReach && gun.InHand && !reload && !gun.Reloading;
        if (target == FightMove.NoTarget) return new FightMove(target, false, reload, heldBy > 0, 0, 0);
        var chest = threats[target].Chest;
        return new FightMove(target, fire, reload, heldBy > 0, StepAcross(player.Y, threats[target].RowY), StepAlong(player, chest, heldBy > 0, startX));
    }
}
