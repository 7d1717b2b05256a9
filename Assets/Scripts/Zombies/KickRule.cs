namespace Deadrows;

/// <summary>What a kick does to a zombie, from the kicker's strength and the zombie's state.</summary>
public static class KickRule
{
    /// <summary>Body health at or above which a kick only ever staggers.</summary>
    public const float HeavyHealth = 500f;

    /// <summary>A crawler always dies of a kick; a head kick kills when health ÷ strength is below 30.</summary>
    public static bool IsFatal(bool standable, bool onHead, float health, float strength) =>
        !standable || (onHead && health / strength < 30f);

    /// <summary>The knockback power of a kick.</summary>
    public static float Power(float strength) => strength * 200f + 1000f;

    /// <summary>The kick's animation, one of two entries chosen by pick (0 or 1); none for a part that never knocks back.</summary>
    public static string? Animation(float knockbackChance, float health, float strength, int pick)
    {
        if (knockbackChance <= 0f) return null;
        var first = ZombieAnimation.Knockback;
        var second = ZombieAnimation.Knockback;
        if (health < HeavyHealth)
        {
            if (strength > 6f) first = second = ZombieAnimation.FallDownBack;
            else if (strength > 0f) first = ZombieAnimation.FallDownBack;
        }
        return pick == 0 ? first : second;
    }
}
