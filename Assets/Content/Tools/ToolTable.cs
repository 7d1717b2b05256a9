namespace Deadrows.Content.Tools;

/// <summary>Every tool's numbers, in one place to tune, and what the traps and the turret and drone do.</summary>
public static class ToolTable
{
    public static readonly ToolNumbers Roadblock = new("Roadblock", Health: 300f, Limit: 0, Quantity: 2, Price: 300, BuyableAfterDay: 1, InGamePriority: 90);
    public static readonly ToolNumbers ClaymoreMine = new("ClaymoreMine", Health: 0f, Limit: 0, Quantity: 2, Price: 500, BuyableAfterDay: 1, InGamePriority: 80);
    public static readonly ToolNumbers SpikeBarrier = new("SpikeBarrier", Health: 0f, Limit: 6, Quantity: 1, Price: 800, BuyableAfterDay: 2, InGamePriority: 85);
    public static readonly ToolNumbers GroundSaw = new("GroundSaw", Health: 0f, Limit: 4, Quantity: 1, Price: 1500, BuyableAfterDay: 4, InGamePriority: 75);
    public static readonly ToolNumbers AnimalTrap = new("AnimalTrap", Health: 0f, Limit: 6, Quantity: 1, Price: 600, BuyableAfterDay: 3, InGamePriority: 78);
    public static readonly ToolNumbers Banana = new("Banana", Health: 0f, Limit: 0, Quantity: 3, Price: 150, BuyableAfterDay: 2, InGamePriority: 40);
    public static readonly ToolNumbers Turret = new("Turret", Health: 400f, Limit: 1, Quantity: 1, Price: 2000, BuyableAfterDay: 6, InGamePriority: 100);
    public static readonly ToolNumbers AirSupport = new("AirSupport", Health: 0f, Limit: 1, Quantity: 1, Price: 3000, BuyableAfterDay: 8, InGamePriority: 95);
    public static readonly ToolNumbers Milk = new("Milk", Health: 0f, Limit: 1, Quantity: 1, Price: 200, BuyableAfterDay: 5, InGamePriority: 30);
    public static readonly ToolNumbers CheckPoint = new("CheckPoint", Health: 0f, Limit: 0, Quantity: 1, Price: 1000, BuyableAfterDay: 3, InGamePriority: 20);
    public static readonly ToolNumbers Smartwatch = new("Smartwatch", Health: 0f, Limit: 1, Quantity: 1, Price: 1200, BuyableAfterDay: 5, InGamePriority: 10);
    public static readonly ToolNumbers CellPhone = new("CellPhone", Health: 0f, Limit: 0, Quantity: 2, Price: 250, BuyableAfterDay: 3, InGamePriority: 45);
    public static readonly ToolNumbers Grenade = new("Grenade", Health: 0f, Limit: 0, Quantity: 3, Price: 400, BuyableAfterDay: 2, InGamePriority: 60);
    public static readonly ToolNumbers Flashbang = new("Flashbang", Health: 0f, Limit: 0, Quantity: 3, Price: 350, BuyableAfterDay: 4, InGamePriority: 55);
    public static readonly ToolNumbers FireBottle = new("FireBottle", Health: 0f, Limit: 0, Quantity: 3, Price: 320, BuyableAfterDay: 3, InGamePriority: 50);

    /// <summary>The saw's cut, its pause between cuts, and how far above or below a zombie may walk to be cut.</summary>
    public const float SawDamage = 5f;
    public const float SawSleep = 0.5f;
    public const float SawRange = 0.5f;

    /// <summary>Zombies walk through spikes at this share of their speed.</summary>
    public const float SpikeSpeed = 0.5f;

    /// <summary>Trips before a peel is gone.</summary>
    public const int PeelTrips = 3;

    /// <summary>The drone: seconds between shot attempts, base seconds away to reload, and its gun.</summary>
    public const float DroneFireInterval = 1f;
    public const float DroneReloadTime = 5f;
    public const int DroneCapacity = 10;
    public const float DroneDamage = 30f;
    public const float DroneRange = 7f;

    /// <summary>The drone hovers a step behind the survivor, just over the head (the survivor's position is the feet).</summary>
    public static readonly Vector2 DroneHover = new(-1f, 2.1f);

    /// <summary>Half the width and the height of the turret's firing range, ahead of it.</summary>
    public const float TurretRange = 8f;

    /// <summary>Seconds from a thrown explosive's first bounce to its effect, and how long the thrower's phone keeps ringing.</summary>
    public const float FuseDelay = 1.5f;
    public const float PhoneRinging = 15f;

    /// <summary>Seconds the crack of a landed phone stays on the road.</summary>
    public const float PhoneCrackLife = 6f;

    /// <summary>The push of a throw from the hand: a peel is dropped a couple of steps ahead, a grenade lobbed farther.</summary>
    public const float BananaThrow = 110f;
    public const float PhoneThrow = 160f;
    public const float ExplosiveThrow = 240f;
}
