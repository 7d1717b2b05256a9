namespace Deadrows;

/// <summary>
/// A chicken strolling near the player that now and then lays: golden eggs while it has some left, then
/// droppings. A pet comes in with the day; a wild one waits hidden and may walk in at a wave start, with
/// a chance over the whole day that its curve gives by campaign day. A kick, a blast or a gun kills it.
/// </summary>
public sealed class Chicken : Behaviour, ICampaignOnlyPet
{
    /// <summary>A wild chicken appears this far right of the player, off screen.</summary>
    private const float ArrivalDistance = 20f;

    public Rigidbody2D? rb;
    public bool isPet;
    public Animator? animator;
    public StrollController? sc;
    public AudioSource? audioSource;
    public AudioClip? layEggAudio;
    public AudioClip? layShitAudio;
    public Body? body;
    public AnimationCurve deployChance = AnimationCurve.Constant(0f);
    public float minLayEggInterval = 8f;
    public float maxLayEggInterval = 16f;
    public int maxLayEgg = 3;
    public int layEggCount;
    public GoldenEgg? egg;
    public GameObject? shit;
    public GameObject? diePs;
    public Vector2 defaultScale = Vector2.One;
    public bool isDropEgg;

    private static DayState Today => DayState.Current;

    private bool died;
    private int strip;

    // The death takes the body component away with the physics, so the chicken keeps its own word for it.
    private bool IsDead => died || (IsAlive(body) && body.isDead);

    protected override void Start()
    {
        if (!isPet)
        {
            Today.WaveStart?.AddListener(CheckAndDeploy);
            GameObject.SetActive(false);
        }
        if (sc is not null) sc.followTarget = Player.Instance?.GameObject;
        defaultScale = Transform.LocalScale;
        body?.onDie.AddListener(Die);
        isDropEgg = false;
        Invoke(nameof(DropEggStart), NextLaying());
    }

    /// <summary>At a wave start: a share of the day's chance, so that over the day's waves it comes about that often.</summary>
    public void CheckAndDeploy()
    {
        if (Today.WaveTotal <= 0) return;
        var chance = deployChance.Evaluate(Today.Day) / Today.WaveTotal;
        if (!(GameRandom.Value < chance) || GameObject.ActiveSelf || IsDead) return;
        if (sc is not null) sc.pause = false;
        GameObject.SetActive(true);
        if (Player.Instance is { } player) Transform.Position = player.Transform.Position + new Vector2(ArrivalDistance, 0f);
    }

    protected override void FixedUpdate()
    {
        if (sc is null || IsDead) return;
        if (isDropEgg)
        {
            sc.pause = true;
            return;
        }
        sc.pause = false;
        KeepToRow();
        var velocity = IsAlive(rb) ? rb.Velocity : Vector2.Zero;
        if (velocity.X > 0f) Transform.LocalScale = defaultScale with { X = -defaultScale.X };
        else if (velocity.X < 0f) Transform.LocalScale = defaultScale;
        animator?.SetFloat("speed", velocity.Length());
    }

    private void KeepToRow()
    {
        var now = PetRows.StripAt(Transform.Position.Y, Today.Ground?.Position.Y ?? 0f);
        if (now == strip || !IsAlive(body)) return;
        strip = now;
        body.SetColliderLayer(GroundStrips.GroundLayer(strip));
    }

    protected override void Update()
    {
        if (IsAlive(body) && !body.isDead && body.health <= 0f) body.Die();
    }

    public void DropEggStart()
    {
        if (IsDead) return;
        // A hidden wild chicken has no laying clip running to end a laying.
        if (!Today.IsRunning || Today.IsWaveCleared || !GameObject.ActiveInHierarchy)
        {
            Invoke(nameof(DropEggStart), NextLaying());
            return;
        }
        isDropEgg = true;
        animator?.SetTrigger("dropEgg");
    }

    /// <summary>Called by the laying clip when it is done.</summary>
    public void DropEggEnd()
    {
        isDropEgg = false;
        if (IsDead) return;
        if (layEggCount < maxLayEgg && egg is not null)
        {
            audioSource?.PlayOneShot(layEggAudio);
            Instantiate(egg.GameObject, Transform.Position, 0f);
            layEggCount += 1;
        }
        else
        {
            audioSource?.PlayOneShot(layShitAudio);
            if (shit is not null) Instantiate(shit, Transform.Position, 0f);
        }
        Invoke(nameof(DropEggStart), NextLaying());
    }

    public void Die()
    {
        died = true;
        if (diePs is not null) Instantiate(diePs, Transform.Position, 0f);
        if (!isPet) Today.WaveStart?.RemoveListener(CheckAndDeploy);
        // A dead bird neither walks on nor lays.
        if (sc is not null) sc.pause = true;
        if (IsAlive(rb)) rb.Velocity = Vector2.Zero;
        CancelInvoke(nameof(DropEggStart));
        animator?.SetFloat("speed", 0f);
    }

    protected override void OnDestroy()
    {
        if (!isPet) Today.WaveStart?.RemoveListener(CheckAndDeploy);
    }

    private float NextLaying() => GameRandom.Range(minLayEggInterval, maxLayEggInterval);
}
