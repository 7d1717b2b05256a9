namespace Deadrows;

/// <summary>A flash that leaves every zombie it touches in its first fifth of a second standing dazed for a while.</summary>
public sealed class StunExplosion : Behaviour
{
    public float minStunTime = 2f;
    public float maxStunTime = 4f;

    protected override void Start() => Destroy(this, Explosion.HarmfulFor);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Zombie>() is { } zombie) zombie.flummoxUntil = Time.Current + GameRandom.Range(minStunTime, maxStunTime);
    }
}
