namespace Deadrows;

/// <summary>What the player throws for a thrown tool: it leaves its effect behind some time after it first touches something.</summary>
public class ThownObject : Behaviour
{
    public Collider2D? col;
    public GameObject? gameObjectForContact;
    public float delay;
    public bool activated;
    public float thownForce = 300f;
    public float destroyTime;
    public float destoryAfter = 10f;
    public bool pickupable;

    /// <summary>Played once at the first touch (a bottle's smash, a phone's crack).</summary>
    public AudioClip? contactAudio;

    public AudioSource? audioSource;

    /// <summary>The object's picture and what it shows once it has touched something (a cracked screen).</summary>
    public SpriteRenderer? look;

    public Sprite? contactSprite;

    protected override void Awake()
    {
        if (destoryAfter > 0f) Destroy(GameObject, destoryAfter);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (activated) return;
        activated = true;
        if (contactAudio is not null) audioSource?.PlayOneShot(contactAudio);
        if (look is not null && contactSprite is not null) look.Sprite = contactSprite;
        Invoke(nameof(Active), delay);
    }

    public void Active()
    {
        if (gameObjectForContact is null) return;
        var effect = Instantiate(gameObjectForContact, Transform.Position, 0f);
        effect.SetActive(true);
        Destroy(GameObject, destroyTime);
    }
}
