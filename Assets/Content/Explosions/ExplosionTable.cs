namespace Deadrows.Content.Explosions;

/// <summary>Every area effect's numbers, in one place to tune.</summary>
public static class ExplosionTable
{
    public static readonly ExplosionNumbers Grenade = new(Damage: 160f, Force: 900f, ForceY: 1.2f, Radius: 2f, Size: 1f, Big: false);
    public static readonly ExplosionNumbers Rocket = new(Damage: 320f, Force: 1500f, ForceY: 1.5f, Radius: 3f, Size: 1.5f, Big: true);
    public static readonly ExplosionNumbers Shell40mm = new(Damage: 200f, Force: 1000f, ForceY: 1.2f, Radius: 2.2f, Size: 1.1f, Big: false);
    public static readonly ExplosionNumbers Claymore = new(Damage: 260f, Force: 1200f, ForceY: 1f, Radius: 2.6f, Size: 1.2f, Big: true);
    public static readonly ExplosionNumbers Charge = new(Damage: 140f, Force: 800f, ForceY: 1f, Radius: 1.8f, Size: 0.9f, Big: false);

    /// <summary>The flashbang's daze, in seconds, and its reach.</summary>
    public const float StunMin = 3f;
    public const float StunMax = 6f;
    public const float StunRadius = 3.2f;

    /// <summary>The fire bottle: a wide patch that burns for a few seconds and shoves at its first instant.</summary>
    public const float FireBottleDamage = 2f;
    public const float FireBottleChance = 0.5f;
    public const float FireBottleDuration = 4f;
    public const float FireBottleBurst = 250f;
    public const float FireBottleWidth = 2.4f;

    /// <summary>The burner's death fire: smaller, longer, with no shove.</summary>
    public const float BurnerFireDamage = 2f;
    public const float BurnerFireChance = 0.6f;
    public const float BurnerFireDuration = 6f;
    public const float BurnerFireWidth = 1.2f;

    /// <summary>One flamethrower flame: the fire it lights, its chances, how long it lives and how big it grows.</summary>
    public const float FlameDamage = 2f;
    public const float FlamePassChance = 0.5f;
    public const float FlameFireChance = 0.3f;
    public const float FlameLife = 0.6f;
    public const float FlameRadius = 0.18f;

    /// <summary>The M1911CM's charge: seconds from a zombie stepping on it to the blast.</summary>
    public const float ChargeDelay = 0.4f;
}
