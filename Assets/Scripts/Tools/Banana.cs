namespace Deadrows;

/// <summary>
/// The thrown banana: the player has eaten it (in the campaign it heals), and its peel, once it lies
/// still, knocks down the walking zombies that step on it until it has tripped its number of them.
/// </summary>
public sealed class Banana : Behaviour
{
    public const float Heal = 25f;
    public const float SettleSeconds = 3f;
    private const float FootReach = 0.4f;

    public Collider2D? col;
    public Rigidbody2D? rb;
    public int max = 3;
    public int count;

    /// <summary>The squelch of a zombie going down.</summary>
    public AudioSource? audioSource;

    public AudioClip? slipAudio;

    public bool IsPeel { get; private set; }

    protected override void Start()
    {
        if (DayState.Current.IsCampaign)
        {
            var campaign = DO.Campaign;
            campaign.playerHealth = MathF.Min(campaign.playerHealth + Heal, Config.playerMaxHealth);
        }
        Invoke(nameof(Initialize), SettleSeconds);
    }

    public void Initialize()
    {
        GameObject.Layer = WorldLayers.Peel;
        Transform.Rotation = 0f;
        if (rb is not null)
        {
            rb.BodyType = RigidbodyType2D.Kinematic;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        if (col is not null) col.Enabled = false;
        IsPeel = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsPeel || other.Layer != WorldLayers.MovingZombie) return;
        if (other.GetComponent<Zombie>() is not { isStandable: true, isMoveable: true } zombie) return;
        var feet = zombie.animator is { } animator ? animator.Transform.Position.Y : zombie.Transform.Position.Y;
        if (MathF.Abs(feet - Transform.Position.Y) > FootReach) return;
        var fall = GameRandom.Value < 0.5f ? ZombieAnimation.FallDownFront : ZombieAnimation.FallDownBack;
        zombie.Knockback(0f, fall);
        if (slipAudio is not null) audioSource?.PlayOneShot(slipAudio);
        count += 1;
        if (count >= max) Destroy(GameObject);
    }
}
