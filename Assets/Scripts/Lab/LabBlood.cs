namespace Deadrows.Lab;

/// <summary>
/// On the lab's blood emitter: every drop that hits the figure's strip leaves a copy of the stain
/// template where it landed (a bounded number of them).
/// </summary>
public sealed class LabBlood : Behaviour
{
    /// <summary>At most this many stains.</summary>
    public int MaxStains = 24;

    /// <summary>The stain copied where a drop lands; none leaves no stains.</summary>
    public GameObject? stainTemplate;

    private readonly List<ParticleCollisionEvent> events = new();
    private ParticleSystem emitter = null!;
    private int stains;

    /// <summary>Every point where a drop hit the strip, oldest first.</summary>
    public List<Vector2> Landings { get; } = new();

    protected override void Awake() => emitter = GetComponent<ParticleSystem>()!;

    protected override void OnParticleCollision(GameObject other)
    {
        emitter.GetCollisionEvents(other, events);
        foreach (var e in events)
        {
            Landings.Add(e.Intersection);
            if (stains >= MaxStains || stainTemplate is null) continue;
            stains++;
            var stain = Instantiate(stainTemplate, e.Intersection + new Vector2(0f, GameRandom.Range(-0.06f, -0.01f)), 0f);
            stain.Transform.LocalScale = new Vector2(GameRandom.Range(0.6f, 1.2f), GameRandom.Range(0.7f, 1f));
        }
    }
}
