namespace Deadrows.Content.Weapons;

/// <summary>
/// Every gun's numbers, in one place to tune. A walker has 100 health and a rib cage about 100 resistance,
/// so a penetration of 100 stops in the first body, 250 passes two. Prices follow the day income, and a gun
/// goes on sale a few days before a player saving for it can pay: a few hundred to two thousand in the
/// first week, several thousand by the third, the Minigun a month's savings.
/// </summary>
public static class GunTable
{
    /// <summary>The start revolver: six heavy rounds, double action, slow to reload one cylinder at a time.</summary>
    public static readonly GunNumbers M686 = new(
        Damage: 45f, Rpm: 240f, Capacity: 6, Penetration: 110f, StoppingPower: 70f, Recoil: 8f, ShakePower: 1f,
        Weight: 1.2f, Automatic: false, AutoCocking: true, BurstCount: 0, TurretUsable: false, Price: 0, BuyableAfterDay: 0);

    /// <summary>A pistol that may drop a charge at the feet when its magazine runs dry.</summary>
    public static readonly GunNumbers M1911CM = new(
        Damage: 30f, Rpm: 360f, Capacity: 8, Penetration: 90f, StoppingPower: 45f, Recoil: 6f, ShakePower: 0.8f,
        Weight: 1.1f, Automatic: false, AutoCocking: true, BurstCount: 0, TurretUsable: false, Price: 400, BuyableAfterDay: 1);

    /// <summary>The start shotgun: a short pump, five pellets, three shells.</summary>
    public static readonly GunNumbers SuperShorty = new(
        Damage: 22f, Rpm: 70f, Capacity: 3, Penetration: 60f, StoppingPower: 90f, Recoil: 14f, ShakePower: 1.4f,
        Weight: 2.2f, Automatic: false, AutoCocking: false, BurstCount: 5, TurretUsable: false, Price: 150, BuyableAfterDay: 1);

    public static readonly GunNumbers BrowningCitori = new(
        Damage: 26f, Rpm: 200f, Capacity: 2, Penetration: 70f, StoppingPower: 110f, Recoil: 16f, ShakePower: 1.5f,
        Weight: 3.4f, Automatic: false, AutoCocking: true, BurstCount: 7, TurretUsable: false, Price: 1100, BuyableAfterDay: 3);

    public static readonly GunNumbers SPAS12 = new(
        Damage: 24f, Rpm: 90f, Capacity: 8, Penetration: 70f, StoppingPower: 100f, Recoil: 15f, ShakePower: 1.5f,
        Weight: 4.2f, Automatic: false, AutoCocking: false, BurstCount: 8, TurretUsable: false, Price: 2000, BuyableAfterDay: 5);

    public static readonly GunNumbers MAC11 = new(
        Damage: 14f, Rpm: 1100f, Capacity: 32, Penetration: 60f, StoppingPower: 20f, Recoil: 4f, ShakePower: 0.3f,
        Weight: 1.6f, Automatic: true, AutoCocking: true, BurstCount: 0, TurretUsable: true, Price: 900, BuyableAfterDay: 1);

    public static readonly GunNumbers MP5 = new(
        Damage: 20f, Rpm: 800f, Capacity: 30, Penetration: 80f, StoppingPower: 30f, Recoil: 3f, ShakePower: 0.35f,
        Weight: 2.5f, Automatic: true, AutoCocking: true, BurstCount: 0, TurretUsable: true, Price: 1600, BuyableAfterDay: 3);

    /// <summary>An eight-round clip rifle: heavy rounds that pass through two bodies, and the ping of the empty clip.</summary>
    public static readonly GunNumbers Rifle2 = new(
        Damage: 60f, Rpm: 300f, Capacity: 8, Penetration: 220f, StoppingPower: 70f, Recoil: 9f, ShakePower: 0.9f,
        Weight: 4.3f, Automatic: false, AutoCocking: true, BurstCount: 0, TurretUsable: false, Price: 2200, BuyableAfterDay: 6);

    public static readonly GunNumbers AK47 = new(
        Damage: 36f, Rpm: 600f, Capacity: 30, Penetration: 160f, StoppingPower: 50f, Recoil: 5f, ShakePower: 0.55f,
        Weight: 3.9f, Automatic: true, AutoCocking: true, BurstCount: 0, TurretUsable: true, Price: 3600, BuyableAfterDay: 9);

    public static readonly GunNumbers M4A1 = new(
        Damage: 32f, Rpm: 750f, Capacity: 30, Penetration: 150f, StoppingPower: 45f, Recoil: 3.5f, ShakePower: 0.45f,
        Weight: 3.4f, Automatic: true, AutoCocking: true, BurstCount: 0, TurretUsable: true, Price: 4800, BuyableAfterDay: 11);

    /// <summary>A bolt sniper: one round passes through a whole queue of bodies.</summary>
    public static readonly GunNumbers AWM = new(
        Damage: 180f, Rpm: 45f, Capacity: 5, Penetration: 700f, StoppingPower: 150f, Recoil: 18f, ShakePower: 1.8f,
        Weight: 6.5f, Automatic: false, AutoCocking: false, BurstCount: 0, TurretUsable: false, Price: 5200, BuyableAfterDay: 13);

    public static readonly GunNumbers M79 = new(
        Damage: 40f, Rpm: 60f, Capacity: 1, Penetration: 100f, StoppingPower: 80f, Recoil: 12f, ShakePower: 1.2f,
        Weight: 2.9f, Automatic: false, AutoCocking: true, BurstCount: 0, TurretUsable: false, Price: 6000, BuyableAfterDay: 14,
        ProjectileSpeed: 14f);

    /// <summary>A light machine gun: a hundred-round box, slow to change.</summary>
    public static readonly GunNumbers M249 = new(
        Damage: 34f, Rpm: 800f, Capacity: 100, Penetration: 150f, StoppingPower: 45f, Recoil: 4f, ShakePower: 0.5f,
        Weight: 8f, Automatic: true, AutoCocking: true, BurstCount: 0, TurretUsable: true, Price: 7000, BuyableAfterDay: 14);

    /// <summary>Throws a flame four times a second that sets what it passes alight.</summary>
    public static readonly GunNumbers Flamethrower = new(
        Damage: 4f, Rpm: 480f, Capacity: 120, Penetration: 0f, StoppingPower: 10f, Recoil: 0f, ShakePower: 0f,
        Weight: 9f, Automatic: true, AutoCocking: true, BurstCount: 0, TurretUsable: false, Price: 9500, BuyableAfterDay: 19,
        ProjectileSpeed: 9f);

    public static readonly GunNumbers RPG7 = new(
        Damage: 60f, Rpm: 30f, Capacity: 1, Penetration: 100f, StoppingPower: 100f, Recoil: 10f, ShakePower: 2f,
        Weight: 7f, Automatic: false, AutoCocking: true, BurstCount: 0, TurretUsable: false, Price: 11000, BuyableAfterDay: 21,
        ProjectileSpeed: 18f);

    /// <summary>A beam across the whole street that burns through four bodies.</summary>
    public static readonly GunNumbers LaserRifle = new(
        Damage: 16f, Rpm: 1200f, Capacity: 60, Penetration: 400f, StoppingPower: 5f, Recoil: 0f, ShakePower: 0f,
        Weight: 5f, Automatic: true, AutoCocking: true, BurstCount: 0, TurretUsable: true, Price: 13000, BuyableAfterDay: 24);

    /// <summary>Spins up before it fires, then three thousand rounds a minute from a five-hundred-round belt.</summary>
    public static readonly GunNumbers Minigun = new(
        Damage: 30f, Rpm: 3000f, Capacity: 500, Penetration: 150f, StoppingPower: 40f, Recoil: 2f, ShakePower: 0.4f,
        Weight: 18f, Automatic: true, AutoCocking: true, BurstCount: 0, TurretUsable: true, Price: 24000, BuyableAfterDay: 26);
}
