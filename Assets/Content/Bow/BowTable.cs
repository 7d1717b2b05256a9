namespace Deadrows.Content.Melee;

/// <summary>
/// The compound bow's numbers in one place: its arrow's base hit (a gun's damage, penetration and
/// stopping power, each raised by a tenth per point of strength), the arrow's flight, and its price.
/// </summary>
public static class BowTable
{
    public const float Damage = 85f;
    public const float Penetration = 160f;
    public const float StoppingPower = 40f;

    /// <summary>Share of the base value each point of strength adds (strength 10 doubles it).</summary>
    public const float StrengthScaler = 0.1f;

    /// <summary>Arrow speed in units per second and how much gravity bends its flight.</summary>
    public const float ProjectileForce = 17f;
    public const float ArrowGravity = 0.3f;

    /// <summary>Shots per minute: a new arrow is nocked between shots anyway.</summary>
    public const float Rpm = 60f;

    public const float Weight = 1.5f;
    public const int Price = 1000;
    public const int BuyableAfterDay = 8;
}
