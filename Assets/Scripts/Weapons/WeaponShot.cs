namespace Deadrows;

/// <summary>What one shot of a gun does: its rays, pellets or projectile, its sound, its flash and its kick.</summary>
public static class WeaponShot
{
    public const float ClipOutDelay = 0.15f;
    private const int MaxFlames = 32;
    private const int MaxFlashes = 8;
    private const float FlashLife = 0.02f;

    /// <summary>A fan's pellets aim at (20, i − n/2) in the muzzle's frame.</summary>
    private const int FanSpread = 20;

    public static void Shoot(Weapon gun)
    {
        var muzzle = gun.bulletFire?.Transform ?? gun.Transform;
        var length = gun.bulletFire?.laser is null ? ShotRay.Length : ShotRay.LaserLength;
        if (gun.projectileObject is not null) Launch(gun);
        else if (gun.burstCount == 0) gun.ShotRaycast(muzzle.Right, length);
        else
        {
            for (var i = 0; i < gun.burstCount; i++)
                gun.ShotRaycast(FanDirection(muzzle, i, gun.burstCount), length);
        }
    }

    /// <summary>
    /// The projectile leaves from where the gun's own one sits, along the gun. A projectile registered by
    /// path goes first; the gun's own is the stand-in. Flames are pooled, since a flamethrower throws many;
    /// a launcher without an emitter shows its round leaving the tube.
    /// </summary>
    private static void Launch(Weapon gun)
    {
        var own = gun.projectileObject!;
        var registered = gun.projectilePath is null ? null : Resources.Load(gun.projectilePath);
        var position = own.Transform.Position;
        var rotation = gun.Transform.Rotation;
        var thrown = registered ?? own;
        GameObject copy;
        if (thrown.GetComponent<PooledLife>() is not null) copy = EffectPool.Take(thrown, position, rotation, MaxFlames);
        else
        {
            copy = EngineObject.Instantiate(thrown, position, rotation);
            copy.SetActive(true);
        }
        // The gun's own projectile crosses every row, as rays do; a registered one keeps the layer it was made with.
        if (registered is null) copy.Layer = WorldLayers.Default;
        // A flame burns with the damage of the gun that threw it.
        copy.GetComponent<IGunProjectile>()?.ThrownBy(gun);
        if (copy.GetComponent<Rigidbody2D>() is { } body) body.Velocity = gun.Transform.Right * gun.projectileForce;
        if (gun.bulletFire?.ps is null) gun.magazine?.GameObject.SetActive(false);
    }

    /// <summary>Pellet i of n: the middle one flies straight, an even fan has one more pellet below.</summary>
    public static Vector2 FanDirection(Transform muzzle, int pellet, int count)
    {
        var direction = muzzle.TransformDirection(new Vector2(FanSpread, pellet - count / 2));
        return direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
    }

    /// <summary>The shot's sound; the last round of a clip-fed gun has its own and throws the clip out.</summary>
    public static void PlaySound(Weapon gun)
    {
        if (gun.audioSource is not { } source) return;
        if (gun.fireLoopAudio is null)
        {
            if (gun.lastAmmoAudio is not null && gun.ammo == 1)
            {
                source.PlayOneShot(gun.lastAmmoAudio);
                gun.Invoke(nameof(Weapon.BulletClipOut), ClipOutDelay);
            }
            else if (gun.fireAudio is not null) source.PlayOneShot(gun.fireAudio);
        }
        else if (!source.IsPlaying)
        {
            source.Loop = true;
            source.Clip = gun.fireLoopAudio;
            source.Play();
        }
    }

    /// <summary>The launcher smokes; a laser or a flame switches on, a plain flash is copied where the muzzle is.</summary>
    public static void Flash(Weapon gun)
    {
        gun.launcherSmoke?.Play();
        if (gun.bulletFire is not { } fire) return;
        if (fire.laser is not null) fire.GameObject.SetActive(true);
        else if (fire.ps is not null)
        {
            fire.StartPs();
            fire.GameObject.SetActive(true);
        }
        else
        {
            var flash = EffectPool.Take(fire.GameObject, fire.Transform.Position, fire.Transform.Rotation, MaxFlashes);
            if (flash.GetComponent<PooledLife>() is null) EngineObject.Destroy(flash, FlashLife);
        }
    }

    /// <summary>The gun turns mostly muzzle up, less for a stronger player, and jumps back a little.</summary>
    public static void Kickback(Weapon gun)
    {
        var transform = gun.Transform;
        transform.Rotate(GameRandom.Range(-gun.recoil / 5f, gun.recoil) / MathF.Max(DO.Campaign.playerStrength, 0.01f));
        var position = transform.Position;
        transform.Position = new Vector2(position.X - MathF.Min(gun.recoil / 60f, 0.05f), position.Y);
    }
}
