namespace Deadrows;

/// <summary>A fire burning on one body part: it hurts the body at each interval, harder each time up to a cap, until the zombie is gone.</summary>
public sealed class BodyPartFire : Behaviour
{
    /// <summary>Seconds the flames go on after the body dies.</summary>
    private const float BurnOnAfterDeath = 5f;

    public AudioSource? audioSource;
    public List<AudioClip> audioClip = new();
    public ParticleSystem? ps;
    public BodyPart? bodyPart;
    public float interval = 1f;
    public float damage = 1f;
    public float maxDamage = 5f;

    private Body? body;

    protected override void Start()
    {
        bodyPart = GetComponentInParent<BodyPart>();
        if (bodyPart is null) return;
        body = bodyPart.body;
        if (body?.zombie is { isBurning: false } zombie)
        {
            zombie.isBurning = true;
            if (IsAlive(audioSource) && audioClip.Count > 0)
            {
                audioSource.Clip = audioClip[GameRandom.Range(0, audioClip.Count)];
                audioSource.Play();
            }
        }
        InvokeRepeating(nameof(Hurt), interval, interval);
    }

    public void Hurt()
    {
        if (body is null) return;
        damage = MathF.Min(maxDamage, damage * 1.5f);
        body.health -= damage;
        if (body.health > 0f) return;
        Invoke(nameof(StopFire), BurnOnAfterDeath);
        body.Die();
    }

    public void StopFire()
    {
        if (IsAlive(ps)) ps.Stop();
        if (IsAlive(audioSource)) audioSource.Stop();
    }
}
