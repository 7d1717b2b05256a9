using Deadrows.Content.Art;

namespace Deadrows.Content.Zombies;

/// <summary>
/// The effects of the bodies, as templates under "ZombieEffects/": the stain a drop leaves, the
/// bleeding splash of a hit, the burst of a part that explodes, the blood of a bite, the fire on a
/// part, and the burning patch a burner leaves.
/// </summary>
public static class ZombieEffects
{
    public const string Folder = "ZombieEffects/";
    public const string StainPath = Folder + "BloodStain";
    public const string HitPath = Folder + "BulletHitBody";
    public const string BurstPath = Folder + "BodyExplosion";
    public const string BitePath = Folder + "BiteBlood";
    public const string FirePath = Folder + "BodyFire";
    public const string BurningAreaPath = Folder + "BurningArea";

    /// <summary>Seconds a bite's blood spray stays.</summary>
    private const float BiteLife = 3f;

    /// <summary>A stain's draw order on the ground: over the road bands, under the kerb decals.</summary>
    private const int StainOrder = 14;

    public static void Register(ResourceStore resources)
    {
        resources.Register(StainPath, Stain);
        resources.Register(HitPath, Hit);
        resources.Register(BurstPath, Burst);
        resources.Register(BitePath, Bite);
        resources.Register(FirePath, Fire);
        resources.Register(BurningAreaPath, BurningArea);
    }

    private static GameObject Stain()
    {
        var stain = new GameObject("BloodStain");
        var renderer = stain.AddComponent<SpriteRenderer>();
        renderer.Sprite = ZombieGearArt.Stain1;
        renderer.SortingLayerName = SortingLayerNames.Ground;
        renderer.SortingOrder = StainOrder;
        var random = stain.AddComponent<RandomBlood>();
        random.sr = renderer;
        random.sprites = [ZombieGearArt.Stain1, ZombieGearArt.Stain2, ZombieGearArt.Stain3];
        random.colors = new ColorGradient((0f, Color.White), (1f, new Color(0.72f, 0.66f, 0.66f)));
        return stain;
    }

    private static GameObject Hit()
    {
        var root = new GameObject("BulletHitBody");
        Drops(root, PartNames.BleedingEmitter, 0f, 10, 35f, new FloatRange(0.8f, 2.6f), new FloatRange(0.035f, 0.075f));
        var mist = Emitter(root, "Mist", 0f, 0.2f);
        OneBurst(mist, 8);
        mist.ShapeAngle = 60f;
        mist.StartSpeed = new FloatRange(0.4f, 1.4f);
        mist.StartLifetime = new FloatRange(0.15f, 0.3f);
        mist.StartSize = new FloatRange(0.07f, 0.14f);
        mist.SizeOverLifetime = new FloatRange(1f, 2.4f);
        mist.StartColor = new ColorRange(Palette.Blood.WithAlpha(0.7f), Palette.BloodLight.WithAlpha(0.5f));
        mist.ColorOverLifetime = ColorGradient.Fade(Color.White, Color.White.WithAlpha(0f));
        return Pooled(root, EffectCopies.Longest(root));
    }

    private static GameObject Burst()
    {
        var root = new GameObject("BodyExplosion");
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = ZombieSounds.Splat();
        ZombieSounds.WarmShared();
        Drops(root, "BodyExplosionBlood", 90f, 30, 80f, new FloatRange(1.2f, 4f), new FloatRange(0.04f, 0.09f));
        var chunks = Emitter(root, "Chunks", 90f, 0.2f);
        OneBurst(chunks, 7);
        chunks.ShapeAngle = 70f;
        chunks.StartSpeed = new FloatRange(1.5f, 3.5f);
        chunks.StartLifetime = new FloatRange(2f, 3f);
        chunks.StartSize = new FloatRange(0.08f, 0.14f);
        chunks.StartRotation = new FloatRange(0f, 360f);
        chunks.GravityModifier = 1f;
        chunks.CollisionEnabled = true;
        chunks.Bounce = 0.15f;
        chunks.Sprite = ZombieGearArt.Chunk;
        return Pooled(root, EffectCopies.Longest(root));
    }

    private static GameObject Bite()
    {
        var root = new GameObject("BiteBlood");
        Drops(root, "BiteBloodDrops", 150f, 8, 30f, new FloatRange(0.8f, 2f), new FloatRange(0.03f, 0.06f));
        return Pooled(root, BiteLife);
    }

    private static GameObject Fire()
    {
        var root = new GameObject("BodyFire");
        var flames = Rising(root.Transform, "Flames", 18f, ZombieGearArt.Flame, new FloatRange(0.12f, 0.22f), new FloatRange(0.3f, 0.55f));
        flames.ShapeAngle = 15f;
        flames.ShapeRadius = 0.06f;
        flames.StartSpeed = new FloatRange(0.4f, 0.9f);
        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.Loop = true;
        var fire = root.AddComponent<BodyPartFire>();
        fire.audioSource = audio;
        fire.audioClip = [ZombieSounds.Fire()];
        ZombieSounds.WarmShared();
        fire.ps = flames;
        return root;
    }

    private static GameObject BurningArea()
    {
        var root = new GameObject("BurningArea") { Layer = WorldLayers.Default };
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.6f;
        trigger.IsTrigger = true;
        var burner = root.AddComponent<BodyPartBurner>();
        burner.burningdamage = 2f;
        burner.burningChance = 0.6f;
        burner.burningLimit = 4;
        burner.resetAfterBurning = 1f;
        burner.fire = Resources.Load<BodyPartFire>(FirePath);
        var flames = Rising(root.Transform, "GroundFlames", 30f, ZombieGearArt.Flame, new FloatRange(0.15f, 0.3f), new FloatRange(0.3f, 0.6f));
        flames.Shape = ParticleShapeKind.Box;
        flames.ShapeBoxSize = new Vector2(0.05f, 1.1f);
        flames.StartSpeed = new FloatRange(0.3f, 0.8f);
        return root;
    }

    /// <summary>Flames or embers that rise without end, shrinking and fading as they go.</summary>
    public static ParticleSystem Rising(Transform parent, string name, float rate, Sprite sprite, FloatRange size, FloatRange lifetime)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalRotation = 90f;
        var emitter = go.AddComponent<ParticleSystem>();
        emitter.RateOverTime = rate;
        emitter.StartSize = size;
        emitter.StartLifetime = lifetime;
        // Room for the most that can be alive at once (with a step to spare), not the default thousand.
        emitter.MaxParticles = (int)MathF.Ceiling(rate * (lifetime.Max + 0.1f)) + 2;
        emitter.SizeOverLifetime = new FloatRange(1f, 0.2f);
        emitter.ColorOverLifetime = ColorGradient.Fade(Color.White, Color.White.WithAlpha(0f));
        emitter.Sprite = sprite;
        emitter.BlendMode = ParticleBlendMode.Additive;
        emitter.SortingLayerName = SortingLayerNames.Effects;
        return emitter;
    }

    /// <summary>Blood drops that fly out, fall and leave stains where they land on the strip of their row.</summary>
    private static void Drops(GameObject root, string name, float rotation, int count, float spread, FloatRange speed, FloatRange size)
    {
        var drops = Emitter(root, name, rotation, 0.3f);
        OneBurst(drops, count);
        drops.ShapeAngle = spread;
        drops.ShapeRadius = 0.02f;
        drops.StartSpeed = speed;
        drops.StartLifetime = new FloatRange(1.5f, 2.5f);
        drops.StartSize = size;
        drops.StartColor = new ColorRange(Palette.Blood, Palette.BloodLight);
        drops.GravityModifier = 1f;
        drops.CollisionEnabled = true;
        drops.Bounce = 0f;
        // A drop ends where it lands: one lying on the strip would hit it again, and stain it, at every step.
        drops.LifetimeLoss = 1f;
        drops.Sprite = ZombieGearArt.Drop;
        drops.GameObject.AddComponent<Blood>().randomBlood = Resources.Load<RandomBlood>(StainPath);
    }

    /// <summary>One burst at the start, with room for just its particles.</summary>
    private static void OneBurst(ParticleSystem emitter, int count)
    {
        emitter.Bursts = [new ParticleBurst(0f, count)];
        emitter.MaxParticles = count;
    }

    /// <summary>The copies of a one-off effect are pooled: each switches off after its life and waits for the next hit.</summary>
    private static GameObject Pooled(GameObject root, float life)
    {
        root.AddComponent<PooledLife>().life = life;
        return root;
    }

    private static ParticleSystem Emitter(GameObject root, string name, float rotation, float duration)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalRotation = rotation;
        var emitter = go.AddComponent<ParticleSystem>();
        emitter.Looping = false;
        emitter.Duration = duration;
        emitter.RateOverTime = 0f;
        emitter.Shape = ParticleShapeKind.Cone;
        emitter.SortingLayerName = SortingLayerNames.Effects;
        return emitter;
    }
}
