namespace Deadrows.Content.Weapons;

/// <summary>One gun's balance: what it does per shot, how fast and how long it fires, and what it costs to carry and buy.</summary>
public sealed record GunNumbers(
    float Damage,
    float Rpm,
    int Capacity,
    float Penetration,
    float StoppingPower,
    float Recoil,
    float ShakePower,
    float Weight,
    bool Automatic,
    bool AutoCocking,
    int BurstCount,
    bool TurretUsable,
    int Price,
    int BuyableAfterDay);
