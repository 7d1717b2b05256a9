namespace Deadrows;

/// <summary>
/// The ragdoll of a zombie or a chicken: hinged body parts that follow the animation while it lives,
/// fall loose when it dies and freeze into scenery five seconds later, so dead bodies cost nothing.
/// It holds the owner's real health and speed, its voice and its effect templates.
/// </summary>
public sealed class Body : Behaviour
{
    /// <summary>Seconds a dead body swings as a ragdoll before it freezes.</summary>
    public const float FreezeAfter = 5f;

    public Zombie? zombie;
    public float health = 100f;

    /// <summary>Walking speed in units per second.</summary>
    public float speed = 1f;

    public AudioSource? audioSource;
    public List<GameObject> destroyWhenDead = new();
    public ParticleSystem? vomitPs;
    public List<AudioClip> voiceAudios = new();
    public List<AudioClip> bitAudios = new();
    public List<AudioClip> hurtAudios = new();
    public GameObject? bitEffect;
    public GameObject? mouth;
    public GameObject? chest;
    public GameObject? bodyExplosionPs;
    public AudioClip? voiceAudio;
    public GameEvent onDie = new();
    public bool isDead;
    public List<BodyPart> bodyParts = new();

    private bool partsCollected;

    protected override void Awake()
    {
        CollectParts();
        if (voiceAudios.Count > 0) voiceAudio = voiceAudios[GameRandom.Range(0, voiceAudios.Count)];
    }

    /// <summary>Finds the parts once; placement may move them into a row before the body first wakes.</summary>
    private void CollectParts()
    {
        if (partsCollected) return;
        partsCollected = true;
        GameObject.GetComponentsInChildren(bodyParts);
        zombie = GetComponentInParent<Zombie>();
        foreach (var part in bodyParts) part.body = this;
    }

    protected override void Start() => Invoke(nameof(Voice), GameRandom.Range(0f, 2f));

    /// <summary>The groan loop: speaks, then comes back after the clip and a pause.</summary>
    public void Voice()
    {
        if (isDead || voiceAudio is null) return;
        Speak(voiceAudio);
        Invoke(nameof(Voice), voiceAudio.Length + GameRandom.Range(0f, 3f));
    }

    /// <summary>Plays the clip on the body's source, cutting off what it said before.</summary>
    public void Speak(AudioClip? clip)
    {
        if (isDead || clip is null || !IsAlive(audioSource)) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    /// <summary>A weapon hit on one part: the zombie reacts first, then the damage counts.</summary>
    public void TakeHit(BodyPart bodyPart, Weapon? weapon, Vector2 direction, Vector2 contactPoint)
    {
        if (weapon is null) return;
        if (IsAlive(zombie)) zombie.TakeHit(bodyPart, weapon, direction, contactPoint);
        var dealt = weapon.damage * bodyPart.damageRatio;
        bodyPart.damageCount += dealt;
        health -= dealt;
    }

    /// <summary>Damage off the body's health; the body dies once its health is gone. True when this damage killed it.</summary>
    public bool Hurt(float damage)
    {
        if (isDead) return false;
        health -= damage;
        if (!(health <= 0f)) return false;
        Die();
        return true;
    }

    public void Die()
    {
        if (isDead) return;
        health = 0f;
        isDead = true;
        foreach (var doomed in destroyWhenDead) Destroy(doomed);
        DaymicBody();
        GoLimp();
        if (IsAlive(audioSource)) Destroy(audioSource, 0.5f);
        Staticlize();
        if (IsAlive(zombie)) zombie.Die();
        if (IsAlive(vomitPs))
        {
            vomitPs.Stop();
            Destroy(vomitPs.GameObject, 3f);
        }
        onDie.Invoke();
    }

    /// <summary>Moves every part into the depth row of a ground strip's layer (a dangling one onto the row's limp layer).</summary>
    public void SetColliderLayer(int layer)
    {
        CollectParts();
        var standing = layer + Ground.groundTotal;
        foreach (var part in bodyParts)
        {
            if (isDead) break;
            if (IsAlive(part)) part.GameObject.Layer = part.dangling ? GroundStrips.LimpLayerOf(standing) : standing;
        }
        if (IsAlive(vomitPs)) vomitPs.CollidesWith = LayerMask.Of(layer) | LayerMask.Of(WorldLayers.VomitTarget);
    }

    /// <summary>Every part loose, falling as a ragdoll.</summary>
    public void DaymicBody()
    {
        foreach (var part in bodyParts)
            if (IsAlive(part) && IsAlive(part.rb)) part.rb.BodyType = RigidbodyType2D.Dynamic;
    }

    /// <summary>
    /// Every part onto its row's limp layer, which meets only the ground: a body pushed about by the
    /// living crowd's parts never came to rest and cost the physics most of a frame.
    /// </summary>
    private void GoLimp()
    {
        foreach (var part in bodyParts)
            if (IsAlive(part)) part.GoLimp();
    }

    /// <summary>Every part held by the animation again.</summary>
    public void KinematicBody()
    {
        foreach (var part in bodyParts)
            if (IsAlive(part) && IsAlive(part.rb)) part.rb.BodyType = RigidbodyType2D.Kinematic;
    }

    public void AnimatonBody() => KinematicBody();

    /// <summary>Freezes the ragdoll into scenery: parts lose their physics after a while, the body its own now.</summary>
    public void Staticlize()
    {
        foreach (var part in bodyParts)
            if (IsAlive(part)) part.Staticlize();
        Destroy(this);
        Destroy(GetComponent<Rigidbody2D>());
        Destroy(GetComponent<Collider2D>());
        Destroy(GetComponent<Animator>());
    }

    /// <summary>Starts the vomit emitter; the vomit clip calls it.</summary>
    public void Spew()
    {
        if (!isDead && IsAlive(vomitPs)) vomitPs.Play();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Ground) && !CompareTag(Tags.Body)) SetColliderLayer(other.Layer);
    }
}
