namespace Deadrows;

/// <summary>A gun: in the player's hands, on the turret or on the drone. Its numbers feed the damage model of body parts.</summary>
public sealed class Weapon : Behaviour
{
    /// <summary>Health one hit takes from a part of damage ratio 1.</summary>
    public float damage = 10f;

    /// <summary>How much part resistance one shot passes through before it stops.</summary>
    public float penetration = 100f;

    /// <summary>How hard a hit pushes: knockback rolls, pushes and the death push.</summary>
    public float stoppingPower = 50f;

    /// <summary>The muzzle: a plain flash when it holds neither a laser nor a particle emitter.</summary>
    public GameObject? bulletFire;

    /// <summary>True when the muzzle exists and is a plain flash (no laser mask, no emitter), whose hits make an impact sound.</summary>
    public bool HasPlainMuzzle =>
        IsAlive(bulletFire)
        && bulletFire.GetComponentInChildren<SpriteMask>(includeInactive: true) is null
        && bulletFire.GetComponentInChildren<ParticleSystem>(includeInactive: true) is null;
}
