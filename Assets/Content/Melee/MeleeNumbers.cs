namespace Deadrows.Content.Melee;

/// <summary>
/// One melee weapon's balance: what a blow does, how many a swing may land, how far the edge reaches from
/// the hand, how long a swing takes, and what it costs to carry and buy.
/// </summary>
public sealed record MeleeNumbers(
    float Damage,
    int HitMax,
    float Range,
    float DecapitationChance,
    float KnockbackPower,
    int BleedingCount,
    float FlummoxChance,
    float FlummoxMinTime,
    float FlummoxMaxTime,
    float Reach,
    float SwingTime,
    float Weight,
    int Price,
    int BuyableAfterDay);
