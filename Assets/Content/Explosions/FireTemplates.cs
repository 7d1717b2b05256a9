/*
 * Builds two fires as ready-made GameObjects, with their damage figures, trigger colliders and
 * particles set in code. Area makes a standing fire whose size, duration and damage come from the
 * caller; Flame makes a small moving one whose figures come from ExplosionTable. Both load the
 * same BodyPartFire prefab and give their particles to the component that runs the fire.
 */
using Deadrows.Content.Zombies;

namespace Deadrows.Content.Explosions;

/// <summary>The fires: a burning patch on the road (the fire bottle's, the burner's) and one flamethrower flame.</summary>
public static class FireTemplates
{
    private const float FireHeight = 1.6f;

    /// <summary>
    /// The one width sizes the trigger, the flames and the glow, so the ground that burns matches
    /// the fire that is seen.
    /// </summary>
    public static GameObject Area(string name, float width, float duration, float damage, float chance, float burst)
    {
        var root = new GameObject(name) { Layer = WorldLayers.Default };
        ExplosionTemplates.Awake(root);
        var area = root.AddComponent<BurningArea>();
        area.duration = duration;
        area.damage = damage;
        area.fireChance = chance;
        area.burstForce = burst;
        area.fire = Resources.Load<BodyPartFire>(ZombieEffects.FirePath);
        // A burst of 0 keeps the light preset but sets its strength to 0, so only a fire that
        // bursts shakes the camera.
        area.shake = burst > 0f ? CameraShakePreset.Light : CameraShakePreset.Light with { Strength = 0f };
        var zone = root.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(width, FireHeight);
        // Raising the box by half its height puts its bottom edge on the root's origin, so it
        // reaches from 0 up to 1.6.
        zone.Offset = new Vector2(0f, FireHeight / 2f);
        zone.IsTrigger = true;
        area.fireCollider = zone;
        var flames = ZombieEffects.Rising(root.Transform, "Flames", 40f * width, ZombieGearArt.Flame, new FloatRange(0.2f, 0.42f), new FloatRange(0.4f, 0.8f));
        flames.Shape = ParticleShapeKind.Box;
        flames.ShapeBoxSize = new Vector2(0.05f, width);
        flames.StartSpeed = new FloatRange(0.4f, 1.1f);
        area.ps = flames;
        var glow = BlastEffect.Emitter(root, "Glow", ExplosionArt.Flash, 1, FloatRange.Constant(duration), FloatRange.Constant(width * 1.1f), FloatRange.Constant(0f));
        glow.StartColor = ColorRange.Constant(new Color(1f, 0.55f, 0.2f, 0.45f));
        // The glow's particle lives as long as the fire, so these keys are fractions of the
        // duration: a 10 s fire glows evenly for 8.5 s, then fades out.
        glow.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.85f, Color.White), (1f, Color.White.WithAlpha(0f)));
        glow.Transform.LocalPosition = new Vector2(0f, 0.25f);
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = ExplosionSounds.Fire;
        return root;
    }

    /// <summary>One flame: it drifts up a little as it flies, flickers and is gone within its life. The gun sets its weapon and speed.</summary>
    public static GameObject Flame()
    {
        var root = new GameObject("FlamethrowerFlame") { Layer = WorldLayers.Default };
        var flame = root.AddComponent<FlamethowerFire>();
        flame.fire = Resources.Load<BodyPartFire>(ZombieEffects.FirePath);
        flame.damage = ExplosionTable.FlameDamage;
        flame.passChance = ExplosionTable.FlamePassChance;
        flame.fireChance = ExplosionTable.FlameFireChance;
        var body = root.AddComponent<Rigidbody2D>();
        // The negative scale makes gravity pull upwards at a tenth of its strength, which gives
        // the drift.
        body.GravityScale = -0.1f;
        var zone = root.AddComponent<CircleCollider2D>();
        zone.Radius = ExplosionTable.FlameRadius;
        zone.IsTrigger = true;
        var puffs = ZombieEffects.Rising(root.Transform, "Flame", 50f, ExplosionArt.FirePuff, new FloatRange(0.2f, 0.4f), new FloatRange(0.15f, 0.3f));
        puffs.StartSpeed = new FloatRange(0.1f, 0.4f);
        puffs.SizeOverLifetime = new FloatRange(0.6f, 1.6f);
        flame.puffs = puffs;
        // Pooled: a flamethrower throws several a second for as long as the trigger is held.
        root.AddComponent<PooledLife>().life = ExplosionTable.FlameLife;
        return root;
    }
}
