namespace Deadrows;

/// <summary>On the blood emitter of a bleeding splash: every drop that hits the ground of its row leaves a pooled stain a little below.</summary>
public sealed class Blood : Behaviour
{
    /// <summary>Below this frame rate of the day battle no stain is added.</summary>
    public const float LowestFrameRate = 30f;

    public List<ParticleCollisionEvent> collisionEvents = new();
    public ParticleSystem? ps;
    public RandomBlood? randomBlood;

    protected override void OnEnable() => ps = GetComponent<ParticleSystem>();

    protected override void OnParticleCollision(GameObject other)
    {
        if (!IsAlive(ps) || randomBlood is null) return;
        if (DayState.Current is { IsRunning: true, framerate: < LowestFrameRate }) return;
        ps.GetCollisionEvents(other, collisionEvents);
        foreach (var hit in collisionEvents)
            SwapPool.Add(randomBlood.GameObject, new Vector2(hit.Intersection.X, hit.Intersection.Y + GameRandom.Range(-0.5f, -0.3f)));
    }
}
