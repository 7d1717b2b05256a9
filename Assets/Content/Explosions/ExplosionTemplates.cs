namespace Deadrows.Content.Explosions;

/// <summary>
/// The area effects as templates under "Explosions/": the blasts of grenades, rockets, shells, the claymore
/// and the pistol's charge, the flashbang's daze, the fire bottle's and the burner's fires, and one
/// flamethrower flame. Each acts by itself once a copy is made where it goes off.
/// </summary>
public static class ExplosionTemplates
{
    public const string Folder = "Explosions/";
    public const string Grenade = Folder + "Grenade";
    public const string Rocket = Folder + "Rocket";
    public const string Shell40mm = Folder + "Shell40mm";
    public const string Claymore = Folder + "Claymore";
    public const string Flashbang = Folder + "Flashbang";
    public const string FireBottle = Folder + "FireBottle";
    public const string BurnerFire = Folder + "BurnerFire";
    public const string FlamethrowerFlame = Folder + "FlamethrowerFlame";
    public const string M1911CMCharge = Folder + "M1911CMCharge";
    public const string Crater = Folder + "Crater";

    /// <summary>Above the blast point, where the kill zone's centre sits (a zombie's middle).</summary>
    private const float KillzoneHeight = 0.6f;

    /// <summary>About two and a half rows in front and behind.</summary>
    private const float RowReach = 0.75f;

    /// <summary>A crater's draw order on the ground: with the blood stains, over the road bands.</summary>
    private const int CraterOrder = 14;

    /// <summary>The look of a blast of a size, shared by the blasts of that size.</summary>
    public static string EffectPath(ExplosionNumbers numbers) => $"{Folder}Effects/Blast{numbers.Size:0.0#}{(numbers.Big ? "Big" : "")}";

    public static void Register(ResourceStore resources)
    {
        ExplosionSounds.WarmInBackground();
        foreach (var numbers in new[] { ExplosionTable.Grenade, ExplosionTable.Rocket, ExplosionTable.Shell40mm, ExplosionTable.Claymore, ExplosionTable.Charge })
        {
            var path = EffectPath(numbers);
            if (!resources.Contains(path)) resources.Register(path, () => BlastEffect.Build("BlastEffect", numbers.Size, ExplosionSounds.Explosion(numbers.Big)));
        }
        resources.Register(Crater, CraterStain);
        resources.Register(Grenade, () => Blast("Grenade", ExplosionTable.Grenade));
        resources.Register(Rocket, () => Blast("Rocket", ExplosionTable.Rocket));
        resources.Register(Shell40mm, () => Blast("Shell40mm", ExplosionTable.Shell40mm));
        resources.Register(Claymore, () => Blast("Claymore", ExplosionTable.Claymore, forward: true));
        resources.Register(Flashbang, FlashbangTemplate);
        resources.Register(FireBottle, () => FireTemplates.Area("FireBottle", ExplosionTable.FireBottleWidth, ExplosionTable.FireBottleDuration,
            ExplosionTable.FireBottleDamage, ExplosionTable.FireBottleChance, ExplosionTable.FireBottleBurst));
        resources.Register(BurnerFire, () => FireTemplates.Area("BurnerFire", ExplosionTable.BurnerFireWidth, ExplosionTable.BurnerFireDuration,
            ExplosionTable.BurnerFireDamage, ExplosionTable.BurnerFireChance, 0f));
        resources.Register(FlamethrowerFlame, FireTemplates.Flame);
        resources.Register(M1911CMCharge, ChargeTemplate);
    }

    /// <summary>A blast whose kill zone is live for a fifth of a second; the claymore's throws forward only.</summary>
    public static GameObject Blast(string name, ExplosionNumbers numbers, bool forward = false)
    {
        var root = new GameObject(name) { Layer = WorldLayers.Default };
        Awake(root);
        var explosion = root.AddComponent<Explosion>();
        explosion.damage = numbers.Damage;
        explosion.force = numbers.Force;
        explosion.forceY = numbers.ForceY;
        explosion.rowReach = RowReach;
        explosion.shake = numbers.Big ? CameraShakePreset.Heavy : CameraShakePreset.Heavy with { Strength = 0.2f, Duration = 0.45f };
        explosion.crater = Resources.Load(Crater);
        explosion.effect = Resources.Load(EffectPath(numbers));
        if (forward)
        {
            var box = root.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(numbers.Radius, numbers.Radius);
            box.Offset = new Vector2(numbers.Radius / 2f, KillzoneHeight);
            box.IsTrigger = true;
            explosion.killzone = box;
        }
        else
        {
            var circle = root.AddComponent<CircleCollider2D>();
            circle.Radius = numbers.Radius;
            circle.Offset = new Vector2(0f, KillzoneHeight);
            circle.IsTrigger = true;
            explosion.killzone = circle;
        }
        return root;
    }

    /// <summary>
    /// A kinematic body of its own: a zombie standing still falls asleep, and a static trigger placed over a
    /// sleeping body never meets it.
    /// </summary>
    public static void Awake(GameObject root) => root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;

    private static GameObject CraterStain()
    {
        var crater = new GameObject("Crater") { Layer = WorldLayers.Effects };
        var renderer = crater.AddComponent<SpriteRenderer>();
        renderer.Sprite = ExplosionArt.Crater;
        renderer.SortingLayerName = SortingLayerNames.Ground;
        renderer.SortingOrder = CraterOrder;
        return crater;
    }

    /// <summary>A blinding flash and a bang; every zombie it reaches stands dazed.</summary>
    private static GameObject FlashbangTemplate()
    {
        var root = new GameObject("Flashbang") { Layer = WorldLayers.Default };
        Awake(root);
        var stun = root.AddComponent<StunExplosion>();
        stun.minStunTime = ExplosionTable.StunMin;
        stun.maxStunTime = ExplosionTable.StunMax;
        var zone = root.AddComponent<CircleCollider2D>();
        zone.Radius = ExplosionTable.StunRadius;
        zone.Offset = new Vector2(0f, KillzoneHeight);
        zone.IsTrigger = true;
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = ExplosionSounds.Flashbang;
        var flash = BlastEffect.Emitter(root, "Flash", ExplosionArt.Flash, 1, FloatRange.Constant(0.5f), FloatRange.Constant(6f), FloatRange.Constant(0f));
        flash.StartColor = ColorRange.Constant(new Color(1f, 1f, 0.95f, 1f));
        // The white-out softens to a pale glow; the bang and the daze stay.
        var soft = flash.GameObject.AddComponent<SoftFlash>();
        soft.emitter = flash;
        soft.reducedAlpha = 0.15f;
        var ring = BlastEffect.Emitter(root, "ShockRing", ExplosionArt.Ring, 1, FloatRange.Constant(0.3f), FloatRange.Constant(0.4f), FloatRange.Constant(0f));
        ring.SizeOverLifetime = new FloatRange(1f, 12f);
        root.AddComponent<DestroyAfter>().life = 3f;
        return root;
    }

    /// <summary>The pistol's charge: it lies where it dropped, armed at once, and blows when a zombie steps on it.</summary>
    private static GameObject ChargeTemplate()
    {
        var root = new GameObject("M1911CMCharge") { Layer = WorldLayers.Default };
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = ExplosionArt.Charge;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        Awake(root);
        var tool = root.AddComponent<Tool>();
        tool.placeable = false;
        tool.placed = true;
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(0.6f, 1.2f);
        trigger.Offset = new Vector2(0f, 0.6f);
        trigger.IsTrigger = true;
        var device = root.AddComponent<ExplosiveDevice>();
        device.trigger = trigger;
        device.tool = tool;
        device.delay = ExplosionTable.ChargeDelay;
        var blast = Blast("ChargeBlast", ExplosionTable.Charge);
        blast.Transform.SetParent(root.Transform, worldPositionStays: false);
        blast.SetActive(false);
        device.explosion = blast;
        var blink = new GameObject("Blink");
        blink.Transform.SetParent(root.Transform, worldPositionStays: false);
        blink.Transform.LocalPosition = new Vector2(0f, 0.14f);
        blink.SetActive(false);
        var glow = blink.AddComponent<SpriteRenderer>();
        glow.Sprite = ExplosionArt.Spark;
        glow.SortingLayerName = SortingLayerNames.Effects;
        var beep = blink.AddComponent<AudioSource>();
        beep.Clip = ExplosionSounds.ChargeArmed;
        device.triggerObject = blink;
        return root;
    }
}
