namespace Deadrows.Content.Weapons;

/// <summary>
/// A gun's muzzle: a flash copied per shot with its tracer, a laser beam with the mask that cuts it where it
/// stops, or a flame emitter. Flashes and tracers are drawn above everyone on every row.
/// </summary>
public static class GunMuzzles
{
    private const float FlashLife = 0.02f;
    private const float BeamStretch = 8f;

    private static readonly Color TracerColor = Color.Hex("#ffe9a8").WithAlpha(0.8f);

    public static void Add(Weapon weapon, GameObject body, GunDesign gun)
    {
        var muzzle = GunParts.Child("Muzzle", body.Transform, gun.Picture.FromGrip(gun.Picture.Muzzle));
        muzzle.SetActive(false);
        var fire = muzzle.AddComponent<BulletFire>();
        weapon.bulletFire = fire;
        switch (gun.Action)
        {
            case GunAction.Laser:
                Laser(fire);
                return;
            case GunAction.Flame:
                Flame(fire);
                return;
        }
        fire.sr = GunParts.Draw(muzzle, GunArt.Flash, 0, SortingLayerNames.Effects);
        fire.fireSprites.Add(GunArt.Flash);
        fire.minScale = 0.8f * gun.FlashScale;
        fire.maxScale = 1.2f * gun.FlashScale;
        Lives(muzzle, fire.sr);
        if (gun.Action is GunAction.Launcher or GunAction.Rocket) return;
        var tracer = GunParts.Child("Tracer", weapon.Transform, Vector2.Zero);
        tracer.SetActive(false);
        var line = tracer.AddComponent<LineRenderer>();
        line.Color = TracerColor;
        line.SortingLayerName = SortingLayerNames.Effects;
        Lives(tracer, line);
        weapon.bulletLine = line;
    }

    /// <summary>Flashes and tracers are pooled and live a moment; they stay switched on between uses and only hide.</summary>
    private static void Lives(GameObject go, Renderer picture)
    {
        var life = go.AddComponent<PooledLife>();
        life.life = FlashLife;
        life.staysActive = true;
        life.picture = picture;
    }

    /// <summary>The beam flickers in a stretched holder; the mask, a long block, hides all of it past the point it reaches.</summary>
    private static void Laser(BulletFire fire)
    {
        var holder = GunParts.Child("Beam", fire.Transform, Vector2.Zero);
        holder.Transform.LocalScale = new Vector2(BeamStretch, 1f);
        var beam = GunParts.Child("Laser", holder.Transform, Vector2.Zero);
        fire.laser = GunParts.Draw(beam, GunEffectArt.Beam, 0, SortingLayerNames.Effects);
        fire.laser.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var mask = GunParts.Child("LaserMask", fire.Transform, new Vector2(50f, 0f));
        mask.Transform.LocalScale = new Vector2(120f, 2f);
        mask.AddComponent<SpriteMask>().Sprite = GunEffectArt.MaskBlock;
        fire.laserMask = mask;
    }

    /// <summary>The nozzle's flames: a stream of additive flame sprites that stays in the street as the gun moves.</summary>
    private static void Flame(BulletFire fire)
    {
        var stream = GunParts.Child("Flames", fire.Transform, Vector2.Zero);
        var ps = stream.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.RateOverTime = 70f;
        ps.StartSpeed = new FloatRange(5f, 7f);
        ps.StartLifetime = new FloatRange(0.3f, 0.45f);
        ps.StartSize = new FloatRange(0.15f, 0.25f);
        ps.SizeOverLifetime = new FloatRange(1f, 3.5f);
        ps.ShapeAngle = 8f;
        ps.GravityModifier = -0.3f;
        ps.ColorOverLifetime = ColorGradient.Fade(Color.White, Color.Hex("#ff6a1f").WithAlpha(0f));
        ps.Sprite = GunEffectArt.FlameLick;
        ps.BlendMode = ParticleBlendMode.Additive;
        ps.SortingLayerName = SortingLayerNames.Effects;
        fire.ps = ps;
        var pilot = GunParts.Child("PilotLight", fire.Transform, Vector2.Zero);
        GunParts.Draw(pilot, GunEffectArt.FlameLick, 1, SortingLayerNames.Effects);
        pilot.Transform.LocalScale = new Vector2(0.4f, 0.4f);
        fire.psObject.Add(pilot);
    }
}
