namespace Deadrows;

/// <summary>Whether a weapon hit knocks a zombie back, which animation it plays and how hard it pushes.</summary>
public static class KnockbackRoll
{
    /// <summary>Base health above which a zombie is heavy: hits only ever stagger it.</summary>
    public const float HeavyHealth = 500f;

    /// <summary>A roll in [0, 2] succeeds below stopping power ÷ 700 + the part's share + the part's chance.</summary>
    public static bool Succeeds(float roll, float stoppingPower, float share, float knockbackChance) =>
        roll < stoppingPower / 700f + share + knockbackChance;

    /// <summary>The animation of a successful roll; pick in [0, 1) chooses among a part's entries.</summary>
    public static string Animation(string partName, float baseHealth, float pick)
    {
        if (baseHealth > HeavyHealth) return ZombieAnimation.Knockback;
        return partName switch
        {
            PartNames.Calf => ZombieAnimation.FallDownFront,
            PartNames.Chest => Pick(pick, ZombieAnimation.KneelDown, ZombieAnimation.Knockback, ZombieAnimation.FallDownBack),
            PartNames.Head => Pick(pick, ZombieAnimation.KneelDown, ZombieAnimation.FallDownBack),
            _ => ZombieAnimation.KneelDown,
        };
    }

    /// <summary>The push of a hit: the full stopping power, or without an animation one scaled by the speed it walks at toward the player.</summary>
    public static float Power(float stoppingPower, bool animated, float velocityX) =>
        !animated && velocityX < 0f ? stoppingPower * MathF.Abs(velocityX) * 5f : stoppingPower;

    private static string Pick(float pick, params string[] entries) => entries[Math.Clamp((int)(pick * entries.Length), 0, entries.Length - 1)];
}
