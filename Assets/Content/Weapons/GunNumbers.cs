namespace Deadrows.Content.Weapons;

/// <summary>
/// One gun's balance: what it does per shot, how fast and how long it fires, and what it costs to carry and
/// buy. Damage is per ray (a shotgun's per pellet); penetration is the resistance one ray passes through;
/// weight slows the carrier; a projectile flies at <see cref="ProjectileSpeed"/> units per second.
/// </summary>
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
    int BuyableAfterDay,
    float ProjectileSpeed = 0f);
