namespace Deadrows.Content.Animals;

/// <summary>The pets' numbers in one place: the shop's price and first day, and how each one acts.</summary>
public static class PetTable
{
    public static readonly (string ItemName, int Cost, int BuyableAfterDay)[] Prices =
    [
        ("Dog", 1500, 2),
        ("Tiger", 4000, 5),
        ("Chicken", 800, 1),
    ];

    /// <summary>Seconds the dog's pause between decisions is scaled by.</summary>
    public const float DogActionInterval = 2f;

    /// <summary>Radius of the zone in which the dog notices zombies.</summary>
    public const float DogDetectRadius = 4f;

    public const float TigerSpeed = 4f;
    public const float TigerMinAttackInterval = 0.3f;
    public const float TigerMaxAttackInterval = 1.5f;
    public const float TigerMinActionInterval = 1.5f;
    public const float TigerMaxActionInterval = 4f;
    public const float TigerAttackInterval = 1.2f;

    /// <summary>Radius of the tiger's strike.</summary>
    public const float TigerReach = 1.4f;

    public const float ChickenMinLayInterval = 6f;
    public const float ChickenMaxLayInterval = 12f;
    public const int ChickenEggs = 3;
    public const int GoldPerEgg = 5;
    public const float ChickenSpeed = 0.6f;
    public static readonly Vector2 ChickenStrollRadius = new(2.5f, 0.9f);
    public static readonly Vector2 ChickenStrollOffset = new(1f, 0f);
    public const float ChickenStrollMinInterval = 1.5f;
    public const float ChickenStrollMaxInterval = 4f;

    /// <summary>The street the chicken strolls on: its strips, short of its ends.</summary>
    public static readonly Vector2 ChickenMinBorder = new(StreetBounds.Left + StreetBounds.EndMargin, StreetBounds.Bottom(0f));
    public static readonly Vector2 ChickenMaxBorder = new(StreetBounds.Right - StreetBounds.EndMargin, StreetBounds.Top(0f));

    public const float ChickenHealth = 30f;

    /// <summary>The wild chicken's chance to come by over a whole day, by campaign day: none on the first day, rising to one day in two.</summary>
    public static AnimationCurve WildChickenChance() => new(
        new Keyframe(1f, 0f, TangentMode.Linear),
        new Keyframe(2f, 0.25f, TangentMode.Linear),
        new Keyframe(6f, 0.4f, TangentMode.Linear),
        new Keyframe(12f, 0.5f, TangentMode.Linear));

    public static (int Cost, int BuyableAfterDay) PriceOf(string itemName)
    {
        foreach (var (name, cost, day) in Prices)
            if (name == itemName) return (cost, day);
        throw new ArgumentException($"The pet table has no price for '{itemName}'.", nameof(itemName));
    }
}
