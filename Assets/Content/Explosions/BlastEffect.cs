/*
 * Builds a blast template: a root object carrying the boom, with six child particle emitters.
 * Build makes each child through Emitter, which sets up a single additive burst that fades out,
 * and then overrides what that layer needs, such as its shape, gravity or blending. The size
 * factor widens the flash, ring, fireball and smoke, while sparks and debris keep their particle
 * size and just fly faster.
 */
namespace Deadrows.Content.Explosions;

/// <summary>
/// What a blast looks like, as one template of emitters copied where it goes off: a white flash, a shock
/// ring that races out, a fireball, sparks, thrown debris and smoke that rolls up, with the boom.
/// </summary>
public static class BlastEffect
{
    public static GameObject Build(string name, float size, AudioClip boom)
    {
        var root = new GameObject(name) { Layer = WorldLayers.Effects };
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = boom;
        var flash = Emitter(root, "Flash", ExplosionArt.Flash, 1, new FloatRange(0.22f, 0.22f), new FloatRange(3.4f * size, 3.4f * size), FloatRange.Constant(0f));
        flash.SizeOverLifetime = new FloatRange(0.7f, 1.3f);
        flash.GameObject.AddComponent<SoftFlash>().emitter = flash;
        // With no speed, the ring spreads purely by growing: at size 1 it goes from 0.5 to 4.5
        // units in 0.35 seconds.
        var ring = Emitter(root, "ShockRing", ExplosionArt.Ring, 1, FloatRange.Constant(0.35f), FloatRange.Constant(0.5f * size), FloatRange.Constant(0f));
        ring.SizeOverLifetime = new FloatRange(1f, 9f);
        var fire = Emitter(root, "Fireball", ExplosionArt.FirePuff, 16, new FloatRange(0.3f, 0.6f), new FloatRange(0.5f * size, 1f * size), new FloatRange(0.5f, 2.6f * size));
        fire.Shape = ParticleShapeKind.Circle;
        fire.ShapeRadius = 0.3f * size;
        fire.SizeOverLifetime = new FloatRange(1f, 1.8f);
        // Size scales the upper speed but not the lower one, so the range stays in order for sizes
        // of 4/9 and up.
        var sparks = Emitter(root, "Sparks", ExplosionArt.Spark, 24, new FloatRange(0.3f, 0.6f), new FloatRange(0.1f, 0.22f), new FloatRange(4f, 9f * size));
        // A quarter turn points the emitter's local x axis upward, so sparks are thrown up and
        // gravity brings them back.
        sparks.Transform.LocalRotation = 90f;
        sparks.ShapeAngle = 75f;
        sparks.GravityModifier = 0.6f;
        var debris = Emitter(root, "Debris", ExplosionArt.Debris, 16, new FloatRange(1.2f, 2f), new FloatRange(0.08f, 0.16f), new FloatRange(3f, 7f * size));
        debris.Transform.LocalRotation = 90f;
        debris.ShapeAngle = 55f;
        debris.GravityModifier = 1f;
        debris.StartRotation = new FloatRange(0f, 360f);
        // Additive blending can only brighten what lies behind, so dark debris and smoke need
        // alpha blending to show.
        debris.BlendMode = ParticleBlendMode.Alpha;
        // Pieces stay opaque for 80 percent of their life; one that lives 2 seconds fades during
        // the last 0.4.
        debris.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f)));
        var smoke = Emitter(root, "Smoke", ExplosionArt.Smoke, 12, new FloatRange(1.4f, 2.4f), new FloatRange(0.6f * size, 1.1f * size), new FloatRange(0.3f, 1.2f));
        smoke.Shape = ParticleShapeKind.Circle;
        smoke.ShapeRadius = 0.4f * size;
        // Negative gravity makes the smoke drift upward.
        smoke.GravityModifier = -0.04f;
        smoke.SizeOverLifetime = new FloatRange(1f, 2.6f);
        smoke.BlendMode = ParticleBlendMode.Alpha;
        // With this delay the slowest smoke ends 2.45 seconds after the start, so a copy has to
        // live at least that long to finish.
        smoke.StartDelay = 0.05f;
        smoke.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f)));
        smoke.SortingOrder = -1;
        return root;
    }

    /// <summary>A one-burst emitter on the effects layer, additive and fading unless changed.</summary>
    public static ParticleSystem Emitter(GameObject root, string name, Sprite sprite, int count, FloatRange lifetime, FloatRange size, FloatRange speed)
    {
        var go = new GameObject(name) { Layer = WorldLayers.Effects };
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        var emitter = go.AddComponent<ParticleSystem>();
        emitter.Looping = false;
        emitter.Duration = 0.1f;
        // With no steady rate and no looping, the burst at time 0 is the sole source of particles.
        // Duration limits emission, not how long particles live.
        emitter.RateOverTime = 0f;
        emitter.Bursts = [new ParticleBurst(0f, count)];
        emitter.StartLifetime = lifetime;
        emitter.StartSize = size;
        emitter.StartSpeed = speed;
        emitter.Sprite = sprite;
        emitter.BlendMode = ParticleBlendMode.Additive;
        emitter.SortingLayerName = SortingLayerNames.Effects;
        emitter.ColorOverLifetime = ColorGradient.Fade(Color.White, Color.White.WithAlpha(0f));
        return emitter;
    }
}
