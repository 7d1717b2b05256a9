/*
 * Holds the string keys that Zombie hands to its animator and that KickRule and KnockbackRoll
 * return as their choice, so a changed value must also change in the animation controller.
 */
namespace Deadrows;

/// <summary>The parameters a zombie's animation controller has and the game sets.</summary>
public static class ZombieAnimation
{
    public const string Speed = "speed";
    public const string Random = "random";
    public const string RandomSpeed = "randomSpeed";
    /// <summary>
    /// Horizontal speed without its sign: a velocity of (-0.6, 0.8) gives 0.6.
    /// </summary>
    public const string Velocity = "velocity";

    public const string IsFlummoxing = "isFlummoxing";
    public const string IsAttract = "isAttract";
    public const string IsPlayerDead = "isPlayerDead";
    public const string IsMoveable = "isMoveable";
    public const string IsAttackable = "isAttackable";
    public const string IsWeaponKnockbackable = "isWeaponKnockbackable";
    public const string IsResting = "isResting";
    public const string IsTouchPlayer = "isTouchPlayer";
    public const string IsStandable = "isStandable";
    public const string IsTrapped = "isTrapped";

    public const string ProtectHead = "protectHead";
    public const string ProtectChest = "protectChest";
    /// <summary>
    /// KnockbackRoll chooses among this and the next three; KickRule only between this and
    /// fallDownBack.
    /// </summary>
    public const string Knockback = "knockback";
    public const string KneelDown = "kneelDown";
    public const string FallDownFront = "fallDownFront";
    public const string FallDownBack = "fallDownBack";
    public const string Vomit = "vomit";
}
