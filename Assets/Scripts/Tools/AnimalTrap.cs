namespace Deadrows;

/// <summary>
/// A placed trap that snaps shut on the first zombie that steps on it and holds it by its legs. It opens
/// again at every wave start; opening frees the trap, not a zombie still held.
/// </summary>
public sealed class AnimalTrap : Behaviour
{
    public GameObject? open;
    public GameObject? close;
    public AudioSource? audioSource;
    public AudioClip? closeAudio;
    public AudioClip? openAudio;
    public Collider2D? col;
    public Tool? tool;
    public bool isTrigged;

    /// <summary>The zombie held now; none when the trap is open.</summary>
    public Zombie? trappedZombie;

    private GameEvent? listeningTo;

    protected override void OnEnable()
    {
        listeningTo = DayState.Current.WaveStart;
        listeningTo?.AddListener(Open);
    }

    protected override void OnDisable()
    {
        listeningTo?.RemoveListener(Open);
        listeningTo = null;
    }

    protected override void Update()
    {
        if (trappedZombie is null && !isTrigged && col is not null) col.Enabled = tool is { placed: true };
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (tool is not { placed: true } || trappedZombie is not null) return;
        if (collision.GameObject.GetComponent<Zombie>() is not { animalTrap: null } zombie) return;
        Catch(zombie);
        zombie.Trapped(this);
    }

    public void Catch(Zombie zombie)
    {
        trappedZombie = zombie;
        open?.SetActive(false);
        close?.SetActive(true);
        if (closeAudio is not null) audioSource?.PlayOneShot(closeAudio);
        if (col is not null) col.Enabled = false;
        isTrigged = true;
    }

    public void Open()
    {
        if (isTrigged && openAudio is not null) audioSource?.PlayOneShot(openAudio);
        trappedZombie = null;
        open?.SetActive(true);
        close?.SetActive(false);
        if (col is not null) col.Enabled = true;
        isTrigged = false;
    }
}
