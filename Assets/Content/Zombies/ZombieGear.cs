namespace Deadrows.Content.Zombies;

/// <summary>What the armoured and burning kinds wear: each piece an armour part that shots meet before the body behind it.</summary>
internal static class ZombieGear
{
    //                                                    ratio resist break knock broken wounds
    private static readonly PartNumbers HelmetNumbers = new(0.1f, 250f, 99f, 0f, 0f, false);
    private static readonly PartNumbers ShieldNumbers = new(0.02f, 1000f, 99f, 0f, 0f, false);
    private static readonly PartNumbers GearNumbers = new(0.2f, 150f, 99f, 0f, 0f, false);
    private static readonly PartNumbers RifleNumbers = new(0.1f, 30f, 99f, 0f, 0f, false);

    /// <summary>The chest under a soldier's vest: less damage, more of a shot stopped.</summary>
    private const float VestRatio = 0.7f;
    private const float VestResistance = 200f;

    /// <summary>The area effect of a burner's death, when the game has it; else the bodies' own burning patch.</summary>
    private const string BurnerFirePath = "Explosions/BurnerFire";

    public static void RiderHelmet(HumanZombieParts parts) =>
        ZombieParts.Gear("RiderHelmet", parts.Head.Transform, new(-0.01f, 0.11f), 0f, ZombieGearArt.RiderHelmet, 19, new(0.38f, 0.4f), HelmetNumbers, parts.Looks);

    /// <summary>Held upright in front by the near hand, whatever the arm does.</summary>
    public static void RiotShield(HumanZombieParts parts) =>
        ZombieParts.Gear("Shield", parts.NearForearm.Transform, new(-0.05f, -0.3f), 90f, ZombieGearArt.Shield, 24, new(0.34f, 1.24f), ShieldNumbers, parts.Looks);

    /// <summary>Helmet and vest; the helmet and a slung rifle come off when it goes down.</summary>
    public static void Soldier(HumanZombieParts parts)
    {
        var helmet = ZombieParts.Gear("Gear", parts.Head.Transform, new(-0.01f, 0.27f), 0f, ZombieGearArt.SoldierHelmet, 19, new(0.46f, 0.22f), GearNumbers, parts.Looks);
        var vest = new GameObject("Vest");
        vest.Transform.SetParent(parts.Chest.Transform, worldPositionStays: false);
        vest.Transform.LocalPosition = new Vector2(0f, 0.06f);
        var renderer = vest.AddComponent<SpriteRenderer>();
        renderer.Sprite = ZombieGearArt.Vest;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = 17;
        if (parts.Chest.GetComponent<BodyPart>() is { } chest)
        {
            chest.damageRatio = VestRatio;
            chest.resistance = VestResistance;
        }
        var rifle = ZombieParts.Gear("Rifle", parts.Chest.Transform, new(0.08f, 0.32f), -62f, ZombieGearArt.Rifle, 5, new(0.9f, 0.16f), RifleNumbers, parts.Looks);
        parts.Zombie.dropWhenDown = [helmet, rifle];
    }

    /// <summary>Embers rise from its chest; its death leaves a patch of fire.</summary>
    public static void Smoulder(HumanZombieParts parts)
    {
        var embers = ZombieEffects.Rising(parts.Chest.Transform, "Embers", 9f, ZombieGearArt.Ember, new FloatRange(0.04f, 0.09f), new FloatRange(0.7f, 1.3f));
        embers.Transform.LocalPosition = new Vector2(0f, 0.3f);
        embers.Shape = ParticleShapeKind.Box;
        embers.ShapeBoxSize = new Vector2(0.3f, 0.3f);
        embers.StartSpeed = new FloatRange(0.2f, 0.6f);
        parts.Body.destroyWhenDead = [embers.GameObject];
        parts.Zombie.GameObject.AddComponent<BurnOnDeath>().fireArea = Resources.Load(BurnerFirePath) ?? Resources.Load(ZombieEffects.BurningAreaPath);
    }
}
