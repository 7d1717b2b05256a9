namespace Deadrows;

/// <summary>A row of spikes: zombies walk through it slowed, and at their own speed again once out.</summary>
public sealed class SpikeBarrier : Behaviour
{
    public float speed = 0.5f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (ZombieRange.Zombie(other) is { } zombie) zombie.body!.speed = speed * zombie.realSpeed;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (ZombieRange.Zombie(other) is { } zombie) zombie.body!.speed = zombie.realSpeed;
    }
}
