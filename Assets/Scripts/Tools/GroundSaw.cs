namespace Deadrows;

/// <summary>
/// A saw blade in the road: it cuts, one hit per sleep, the first zombie body part over it. A part whose
/// body belongs to no zombie is not taken (there is no zombie to steady or to reach).
/// </summary>
public sealed class GroundSaw : Behaviour
{
    public float damage = 5f;
    public float sleep = 0.5f;
    public float range = 0.5f;
    public AudioSource? audioSource;
    public List<AudioClip> hitAudio = new();
    public Weapon? weapon;
    public Tool? tool;

    /// <summary>Turns while the saw stands; its spin shows it works.</summary>
    public Transform? blade;

    public float spinSpeed = -720f;

    private float activeAt;
    private readonly List<GameObject> contactedObjects = new();
    private readonly Dictionary<GameObject, BodyPart> contactedBodyParts = new();

    public int ContactedCount => contactedBodyParts.Count;

    protected override void Start()
    {
        if (weapon is null) return;
        weapon.stoppingPower = 0f;
        weapon.damage = damage;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Body) || other.Transform.Position.Y <= Transform.Position.Y) return;
        if (other.GetComponent<BodyPart>() is not { body: { isDead: false, zombie: { } zombie } } part) return;
        if (MathF.Abs(zombie.Transform.Position.Y - Transform.Position.Y) > range) return;
        if (contactedBodyParts.TryAdd(other.GameObject, part)) contactedObjects.Add(other.GameObject);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (contactedBodyParts.Remove(other.GameObject)) contactedObjects.Remove(other.GameObject);
    }

    protected override void Update()
    {
        if (tool is not { placed: true }) return;
        if (blade is not null) blade.Rotate(spinSpeed * Time.Delta);
        if (activeAt > Time.Current || contactedObjects.Count == 0) return;
        var first = contactedObjects[0];
        var part = contactedBodyParts[first];
        if (!IsAlive(part) || !IsAlive(part.body))
        {
            contactedBodyParts.Remove(first);
            contactedObjects.RemoveAt(0);
            return;
        }
        if (part.body.zombie is { isDog: true, isMoveable: true }) return;
        var position = Transform.Position;
        var contact = new Vector2(position.X + GameRandom.Range(-0.2f, 0.2f), position.Y + GameRandom.Range(0.1f, 0.3f));
        part.TakeHit(weapon, Vector2.Zero, contact);
        if (hitAudio.Count > 0) audioSource?.PlayOneShot(hitAudio[GameRandom.Range(0, hitAudio.Count)]);
        activeAt = Time.Current + sleep;
    }
}
