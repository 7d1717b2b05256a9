/*
 * Prepares the object that a launcher, rocket or flame gun copies for each shot, and hangs it
 * inactive on the gun's body. Add picks by the gun's action and stores the results in the weapon's
 * fields; for other actions it leaves them untouched. Shells and rockets come from Round and
 * differ in sprite, explosion path, gravity and trail, while Flame builds a burner without a
 * picture. Smoke serves both the launch puff and the rocket's trail.
 */
using Deadrows.Content.Zombies;

namespace Deadrows.Content.Weapons;

/// <summary>
/// What launchers send flying, sitting inactive at the muzzle until copied: the 40 mm shell and the rocket
/// (each bursting with its registered explosion), and the flamethrower's flames (the registered flame when
/// there is one, else a short-lived flame of its own that sets parts alight). Launchers smoke as they fire.
/// </summary>
public static class GunProjectiles
{
    public const string Shell40mmPath = "Explosions/Shell40mm";
    public const string RocketPath = "Explosions/Rocket";
    public const string FlamePath = "Explosions/FlamethrowerFlame";

    private const float FlameLife = 0.5f;

    public static void Add(Weapon weapon, GameObject body, GunDesign gun)
    {
        var at = gun.Picture.FromGrip(gun.Picture.Muzzle);
        switch (gun.Action)
        {
            case GunAction.Launcher:
                weapon.projectileObject = Round(body, at, GunPictures.M79.Magazine, Shell40mmPath, gravity: 0.35f, trail: false);
                weapon.launcherSmoke = Smoke(body, at, 14);
                break;
            case GunAction.Rocket:
                // No gravity, so the rocket flies flat where the 40 mm shell drops.
                weapon.projectileObject = Round(body, at, GunPictures.RPG7.Magazine, RocketPath, gravity: 0f, trail: true);
                // The smoke leaves from the ejection port, which on the RPG7 is the rear of the
                // tube, not the muzzle.
                weapon.launcherSmoke = Smoke(body, gun.Picture.FromGrip(gun.Picture.EjectPort), 30);
                break;
            case GunAction.Flame:
                weapon.projectileObject = Flame(body, at, weapon);
                // Only flames set a path on the weapon; shells and rockets carry theirs on the
                // projectile, as the explosion to make.
                weapon.projectilePath = FlamePath;
                break;
        }
    }

    private static GameObject Round(GameObject body, Vector2 at, Sprite sprite, string effectPath, float gravity, bool trail)
    {
        var go = GunParts.Child("Round", body.Transform, at);
        // Switched off before anything is added, so the template itself does not fall or trail
        // smoke at the muzzle.
        go.SetActive(false);
        GunParts.Draw(go, sprite, GunTemplate.SortingOrder, SortingLayerNames.Effects);
        var projectile = go.AddComponent<ProjectileObject>();
        projectile.effectPath = effectPath;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = gravity;
        rb.Mass = 1f;
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.08f;
        trigger.IsTrigger = true;
        if (trail)
        {
            // Zero puffs gives a system without a burst; the lines below turn it into a steady
            // trail that starts by itself when a copy is switched on.
            var smoke = Smoke(go, new Vector2(-0.05f, 0f), 0);
            smoke.Looping = true;
            smoke.PlayOnAwake = true;
            smoke.RateOverTime = 60f;
        }
        return go;
    }

    /// <summary>
    /// Has no renderer: the visible fire is the particle stream GunMuzzles puts on the muzzle, and
    /// this is the part that burns. Slight negative gravity lets it rise, and PooledLife ends it
    /// after half a second.
    /// </summary>
    private static GameObject Flame(GameObject body, Vector2 at, Weapon weapon)
    {
        var go = GunParts.Child("Flame", body.Transform, at);
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = -0.2f;
        rb.Mass = 0.05f;
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.22f;
        trigger.IsTrigger = true;
        var burner = go.AddComponent<BodyPartBurner>();
        // Ties the burner to the gun that fired it.
        burner.weapon = weapon;
        burner.burningdamage = 2f;
        burner.burningChance = 0.3f;
        burner.burningLimit = 2;
        burner.checkRadius = 0.6f;
        burner.fire = Resources.Load<BodyPartFire>(ZombieEffects.FirePath);
        go.AddComponent<PooledLife>().life = FlameLife;
        return go;
    }

    /// <summary>A puff of smoke played once per shot (or, on a rocket, a trail while it flies).</summary>
    private static ParticleSystem Smoke(GameObject parent, Vector2 at, int puffs)
    {
        var go = GunParts.Child("Smoke", parent.Transform, at);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.3f;
        ps.RateOverTime = 0f;
        // With a rate of zero, this burst at time 0 is the only smoke: 14 puffs for the launcher,
        // 30 for the rocket.
        ps.Bursts = puffs > 0 ? [new ParticleBurst(0f, puffs)] : [];
        ps.StartSpeed = new FloatRange(0.3f, 1.2f);
        ps.StartLifetime = new FloatRange(0.6f, 1.2f);
        ps.StartSize = new FloatRange(0.15f, 0.3f);
        ps.SizeOverLifetime = new FloatRange(1f, 3f);
        ps.ShapeAngle = 40f;
        ps.GravityModifier = -0.05f;
        ps.ColorOverLifetime = ColorGradient.Fade(Color.White, Color.White.WithAlpha(0f));
        ps.Sprite = GunEffectArt.Smoke;
        ps.SortingLayerName = SortingLayerNames.Effects;
        return ps;
    }
}
