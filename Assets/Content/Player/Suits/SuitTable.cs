namespace Deadrows.Content.Suits;

/// <summary>
/// Every suit's numbers, in one place to tune. Each suit earns its price a different way: the hitman's
/// pays itself back at $500 a day (the day's settlement books it), the combat suit soaks bites and bites
/// back, the hazmat suit shrugs off vomit, and the mercenary's gear is a little of everything.
/// </summary>
public static class SuitTable
{
    /// <summary>The clothes the campaign starts in: nothing added, nothing stopped.</summary>
    public static readonly SuitNumbers Survivor = new(
        "SurvivorSuit", Armor: 0f, Strength: 0f, Speed: 0f, Kick: 0, VomitResistance: 0f, BacklashChance: 0f, BacklashDamage: 0f,
        Price: 0, BuyableAfterDay: 0);

    /// <summary>The black suit: quick on its feet and $500 at every day's end, but it stops very little.</summary>
    public static readonly SuitNumbers Hitman = new(
        "HitmanSuit", Armor: 20f, Strength: 0f, Speed: 0.5f, Kick: 0, VomitResistance: 0f, BacklashChance: 0f, BacklashDamage: 0f,
        Price: 3500, BuyableAfterDay: 3);

    /// <summary>The rubber suit and mask: nine drops of vomit in ten run off it.</summary>
    public static readonly SuitNumbers Hazmat = new(
        "HazmatSuit", Armor: 40f, Strength: 0f, Speed: -0.25f, Kick: 0, VomitResistance: 0.9f, BacklashChance: 0f, BacklashDamage: 0f,
        Price: 4500, BuyableAfterDay: 5);

    /// <summary>Vest and gloves of a hired gun (the sandbox's start): some armour, a harder kick, an elbow for a biter now and then.</summary>
    public static readonly SuitNumbers Mercenary = new(
        "MercenarySuit", Armor: 80f, Strength: 0.5f, Speed: 0.25f, Kick: 1, VomitResistance: 0.25f, BacklashChance: 0.2f, BacklashDamage: 30f,
        Price: 6500, BuyableAfterDay: 7);

    /// <summary>Plates and a helmet: a wall of armour that makes biters pay, at the cost of some pace.</summary>
    public static readonly SuitNumbers Combat = new(
        "CombatSuit", Armor: 250f, Strength: 0.75f, Speed: -0.5f, Kick: 1, VomitResistance: 0.3f, BacklashChance: 0.35f, BacklashDamage: 60f,
        Price: 9000, BuyableAfterDay: 10);

    /// <summary>The suits in the catalogue's order.</summary>
    public static readonly SuitNumbers[] All = [Survivor, Hitman, Hazmat, Mercenary, Combat];

    public static SuitNumbers Of(string name) =>
        Array.Find(All, suit => suit.Name == name) ?? throw new ArgumentException($"No suit is named '{name}'.", nameof(name));
}
