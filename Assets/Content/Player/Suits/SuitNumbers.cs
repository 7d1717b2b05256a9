namespace Deadrows.Content.Suits;

/// <summary>One suit's balance: what it adds to the wearer, what it stops, and what it costs.</summary>
public sealed record SuitNumbers(
    string Name,
    float Armor,
    float Strength,
    float Speed,
    int Kick,
    float VomitResistance,
    float BacklashChance,
    float BacklashDamage,
    int Price,
    int BuyableAfterDay);
