namespace Deadrows;

/// <summary>
/// A blast: for a fifth of a second its kill zone hurts every zombie that enters it, throws the ones it
/// kills and the bodies already lying there, and knocks the others down; it leaves its effect, a pooled crater stain and a shake behind.
/// </summary>
public sealed class Explosion : Behaviour
{
    /// <summary>Seconds the kill zone hurts.</summary>
    public const float HarmfulFor = 0.2f;

    public const float Life = 6f;
    public const float EffectLife = 5f;

    public Collider2D? killzone;
    public GameObject? effect;
    public CameraShakePreset shake = CameraShakePreset.Heavy;
    public GameObject? crater;
    public float damage = 10f;

    /// <summary>Upward offset of the throw direction above the zombie.</summary>
    public float forceY = 1f;

    public float force = 1000f;

    /// <summary>When not zero, the upward offset is drawn between its x and y.</summary>
    public Vector2 randomForceY;

    /// <summary>How far into the rows in front and behind the blast reaches, as a greatest vertical distance.</summary>
    public float rowReach = float.PositiveInfinity;

    /// <summary>What one blast's look for lying bodies finds; shared, since blasts start one at a time.</summary>
    private static readonly Collider2D[] LyingParts = new Collider2D[256];

    protected override void Start()
    {
        Destroy(GameObject, Life);
        if (effect is not null) Destroy(Instantiate(effect, Transform.Position, 0f), EffectLife);
        if (killzone is not null) killzone.Enabled = true;
        CameraShake.Shake(shake);
        if (crater is not null) SwapPool.Add(crater, Transform.Position);
        ThrowLyingBodies();
        Destroy(killzone, HarmfulFor);
    }

    /// <summary>
    /// The bodies already lying in the kill zone fly along the blast's line like the ones it kills. A dead
    /// body is bare parts on the limp layers (which meet only the road) until it freezes, so the zone finds
    /// their chests by asking the physics; a frozen body has no body left to throw.
    /// </summary>
    private void ThrowLyingBodies()
    {
        if (!IsAlive(killzone)) return;
        var zone = killzone.Bounds;
        var found = Physics2D.OverlapBoxNonAlloc(zone.Center, zone.Size, 0f, LyingParts, GroundStrips.LimpLayerMask);
        for (var i = 0; i < found; i++)
        {
            var part = LyingParts[i];
            LyingParts[i] = null!;
            if (part.Name != PartNames.Chest || !part.CompareTag(Tags.Ground) || part.AttachedRigidbody is not { } chest || !IsAlive(chest)) continue;
            if (MathF.Abs(chest.Position.Y - Transform.Position.Y) > rowReach) continue;
            chest.AddForce(ThrowDirection(Transform.Position, chest.Position, Up()) * force);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsAlive(killzone) || !killzone.Enabled || !other.CompareTag(Tags.Zombie)) return;
        if (MathF.Abs(other.Transform.Position.Y - Transform.Position.Y) > rowReach) return;
        if (other.GetComponent<Zombie>() is { } zombie)
        {
            if (IsAlive(zombie.body) && !zombie.body.isDead) Blast(zombie, zombie.body);
        }
        else if (other.GetComponent<Body>() is { } body) body.Die();
    }

    private void Blast(Zombie zombie, Body body)
    {
        if (body.Hurt(damage))
        {
            Throw(zombie, body);
            return;
        }
        BlastBleeding.Bleed(body, 0.1f, 0.5f);
        // Just knocked down by another blast (of the same volley, most often): it is down already, as after any knock-down.
        if (zombie.knockbackRestTime > Time.Current) return;
        var behind = Transform.Position.X > zombie.Transform.Position.X;
        // Blown toward the player, it falls on its face; the push is spent for everyone after it.
        if (behind) force = 0f;
        zombie.Knockback(force * 2f, KnockAnimation(behind, damage, zombie.health));
    }

    /// <summary>How a survivor goes down: on its face when the blast is behind it, else staggered by a light blast or thrown on its back.</summary>
    public static string KnockAnimation(bool blastBehind, float damage, float zombieHealth) =>
        blastBehind ? ZombieAnimation.FallDownFront
        : damage < zombieHealth * 0.7f ? ZombieAnimation.Knockback
        : ZombieAnimation.FallDownBack;

    private void Throw(Zombie zombie, Body body)
    {
        var direction = ThrowDirection(Transform.Position, zombie.Transform.Position, Up());
        foreach (var part in body.bodyParts)
        {
            if (!IsAlive(part)) break;
            if (part.Name == PartNames.Chest && IsAlive(part.rb)) part.rb.AddForce(direction * force);
        }
        BlastBleeding.Bleed(body, 0.2f, 1f);
    }

    private float Up() => randomForceY == Vector2.Zero ? forceY : GameRandom.Range(randomForceY.X, randomForceY.Y);

    /// <summary>From the blast toward a point some way above the zombie; none when they coincide.</summary>
    public static Vector2 ThrowDirection(Vector2 blast, Vector2 zombie, float up)
    {
        var toward = zombie + new Vector2(0f, up) - blast;
        var length = toward.Length();
        return length <= 0.00001f ? Vector2.Zero : toward / length;
    }
}
