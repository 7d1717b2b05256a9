namespace Deadrows;

/// <summary>On the blood emitter of a bleeding splash: every drop that hits the ground of its row leaves a pooled stain a little below.</summary>
public sealed class Blood : Behaviour
{
    /// <summary>Below this frame rate of the day battle no stain is added.</summary>
    public const float LowestFrameRate = 30f;

    /// <summary>The most stains of one template; beyond it the oldest is moved.</summary>
    public const int StainQuota = 400;

    private static readonly Dictionary<GameObject, List<GameObject>> Stains = new();

    public List<ParticleCollisionEvent> collisionEvents = new();
    public ParticleSystem? ps;
    public RandomBlood? randomBlood;

    protected override void OnEnable() => ps = GetComponent<ParticleSystem>();

    protected override void OnParticleCollision(GameObject other)
    {
        if (!IsAlive(ps) || randomBlood is null) return;
        if (IsAlive(CampaignGame.Instance) && CampaignGame.framerate < LowestFrameRate) return;
        ps.GetCollisionEvents(other, collisionEvents);
        foreach (var hit in collisionEvents)
            PlaceStain(randomBlood.GameObject, new Vector2(hit.Intersection.X, hit.Intersection.Y + GameRandom.Range(-0.5f, -0.3f)));
    }

    /// <summary>Places a stain: a new copy until the template's quota is reached, then the oldest moved to the end of the queue.</summary>
    internal static GameObject PlaceStain(GameObject template, Vector2 at)
    {
        if (!Stains.TryGetValue(template, out var placed)) Stains[template] = placed = new List<GameObject>();
        if (placed.Count < StainQuota)
        {
            var copy = Instantiate(template, at, 0f);
            placed.Add(copy);
            return copy;
        }
        var oldest = placed[0];
        if (!IsAlive(oldest))
        {
            // Stains of a scene that has ended are gone: the next ones are new copies again.
            placed.RemoveAll(static stain => !IsAlive(stain));
            return PlaceStain(template, at);
        }
        placed.RemoveAt(0);
        oldest.Transform.Position = at;
        placed.Add(oldest);
        return oldest;
    }

    /// <summary>Forgets every placed stain; the copies stay until their scene ends.</summary>
    internal static void ForgetStains() => Stains.Clear();
}
