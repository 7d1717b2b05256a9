namespace Deadrows;

/// <summary>A burst of fire: for its duration it may set the parts it touches alight, and in its first instant it knocks zombies back.</summary>
public sealed class BurningArea : Behaviour
{
    /// <summary>Seconds the burst pushes.</summary>
    public const float BurstFor = 0.1f;

    /// <summary>Seconds the object stays after the fire stops, for its last flames to die.</summary>
    public const float Linger = 3f;

    public ParticleSystem? ps;
    public Collider2D? fireCollider;
    public CameraShakePreset shake = CameraShakePreset.Light;
    public BodyPartFire? fire;
    public float damage = 1f;
    public float fireChance = 0.5f;
    public float duration = 1f;
    public float burstForce;

    protected override void Start()
    {
        Destroy(GameObject, duration + Linger);
        Invoke(nameof(StopFire), duration);
        Invoke(nameof(StopBurstForce), BurstFor);
        CameraShake.Shake(shake);
    }

    public void StopFire()
    {
        if (IsAlive(fireCollider)) fireCollider.Enabled = false;
        if (IsAlive(ps)) ps.Stop();
    }

    public void StopBurstForce() => burstForce = 0f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<BodyPart>() is not { body: { } body } part || !IsAlive(fireCollider)) return;
        if (MathF.Abs(Transform.Position.Y - body.Transform.Position.Y) > fireCollider.Bounds.Size.Y) return;
        if (fire is not null && PartIgnition.CanCatch(part) && fireChance > GameRandom.Value) PartIgnition.Light(part, fire, damage);
        if (burstForce > 0f && body.zombie is { isWeaponKnockbackable: true } zombie && IsAlive(zombie))
            zombie.Knockback(burstForce, ZombieAnimation.Knockback);
    }
}
