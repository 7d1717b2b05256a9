namespace Deadrows.Content.Melee;

/// <summary>
/// Every melee weapon's numbers, in one place to tune. Range is the row check: a strip is 0.28 below the
/// next, so 0.15 strikes the player's own row only.
/// </summary>
public static class MeleeTable
{
    public const float OwnRow = 0.15f;

    /// <summary>The start knife: quick, short, one light cut a swing.</summary>
    public static readonly MeleeNumbers FruitKnife = new(
        Damage: 18f, HitMax: 1, Range: OwnRow, DecapitationChance: 0.02f, KnockbackPower: 0f, BleedingCount: 1,
        FlummoxChance: 0f, FlummoxMinTime: 0f, FlummoxMaxTime: 0f, Reach: 0.42f, SwingTime: 0.35f,
        Weight: 0.2f, Price: 0, BuyableAfterDay: 0);

    /// <summary>Blunt: no edge to behead with, but it sends zombies flying and dazes them.</summary>
    public static readonly MeleeNumbers BaseballBat = new(
        Damage: 30f, HitMax: 2, Range: OwnRow, DecapitationChance: 0f, KnockbackPower: 60f, BleedingCount: 1,
        FlummoxChance: 0.35f, FlummoxMinTime: 1f, FlummoxMaxTime: 2.5f, Reach: 0.95f, SwingTime: 0.55f,
        Weight: 1f, Price: 900, BuyableAfterDay: 2);

    public static readonly MeleeNumbers Machete = new(
        Damage: 38f, HitMax: 2, Range: OwnRow, DecapitationChance: 0.25f, KnockbackPower: 15f, BleedingCount: 2,
        FlummoxChance: 0f, FlummoxMinTime: 0f, FlummoxMaxTime: 0f, Reach: 0.8f, SwingTime: 0.45f,
        Weight: 0.8f, Price: 1800, BuyableAfterDay: 4);

    /// <summary>A heavy chop: slow, bloody, and heads burst off it.</summary>
    public static readonly MeleeNumbers Axe = new(
        Damage: 70f, HitMax: 2, Range: OwnRow, DecapitationChance: 0.35f, KnockbackPower: 55f, BleedingCount: 3,
        FlummoxChance: 0.15f, FlummoxMinTime: 0.5f, FlummoxMaxTime: 1.5f, Reach: 0.9f, SwingTime: 0.7f,
        Weight: 2f, Price: 3200, BuyableAfterDay: 6);

    /// <summary>Long and sharp: cuts through a crowd and takes heads often.</summary>
    public static readonly MeleeNumbers Katana = new(
        Damage: 60f, HitMax: 4, Range: OwnRow, DecapitationChance: 0.5f, KnockbackPower: 45f, BleedingCount: 2,
        FlummoxChance: 0f, FlummoxMinTime: 0f, FlummoxMaxTime: 0f, Reach: 1.15f, SwingTime: 0.5f,
        Weight: 1.2f, Price: 6500, BuyableAfterDay: 10);

    /// <summary>Chews through everything in reach many times a swing, with a long stagger.</summary>
    public static readonly MeleeNumbers Chainsaw = new(
        Damage: 45f, HitMax: 8, Range: OwnRow, DecapitationChance: 0.3f, KnockbackPower: 5f, BleedingCount: 3,
        FlummoxChance: 0.6f, FlummoxMinTime: 0.8f, FlummoxMaxTime: 1.6f, Reach: 1f, SwingTime: 0.9f,
        Weight: 4f, Price: 9000, BuyableAfterDay: 14);
}
