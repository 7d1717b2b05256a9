namespace Deadrows;

/// <summary>
/// An ejected case or clip: it is pushed out of the gun with a spin, bounces off whoever is in the way,
/// clinks once when it first lands on the ground, drops behind the characters and, a moment later, stops being simulated.
/// Whatever it first bounces off that is not the road (the shooter's head, a turret), it then falls through to its strip. Its picture stays
/// until its <see cref="PooledLife"/> runs out and the copy waits to be thrown out again.
/// </summary>
public sealed class BulletShell : Behaviour, IPooledEffect
{
    private const int GroundSortingOrder = -20;
    private const float SleepAfter = 0.2f;

    public Rigidbody2D? rb;
    public SpriteRenderer? sr;
    public BoxCollider2D? bc;
    public AudioSource? audioSource;
    public List<AudioClip> audioClips = new();
    public Vector2 outForce = new(-0.005f, 0.002f);
    public int colliderLayer = 2;
    private bool onGround;
    private bool pushPending;
    private bool dropPending;
    private float sleepAt = float.PositiveInfinity;
    private int flyingSortingOrder;

    public bool OnGround => onGround;

    /// <summary>True once it lies still as a picture only.</summary>
    public bool Asleep => rb is { Simulated: false };

    protected override void Awake()
    {
        if (sr is not null) flyingSortingOrder = sr.SortingOrder;
    }

    protected override void OnEnable() => Restart();

    /// <summary>Out of the port again: flying, with its physics back, to be pushed at the next step.</summary>
    public void Restart()
    {
        onGround = false;
        dropPending = false;
        sleepAt = float.PositiveInfinity;
        if (sr is not null) sr.SortingOrder = flyingSortingOrder;
        if (rb is not null) rb.Simulated = true;
        pushPending = true;
    }

    /// <summary>The push out of the port, at the first step, once the body is in the world.</summary>
    protected override void FixedUpdate()
    {
        KeepOnStreet();
        if (Time.Current >= sleepAt) Sleep();
        if (dropPending) DropThrough();
        if (!pushPending || rb is null) return;
        pushPending = false;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
        // Back and up in the street, whichever way the gun happens to be turned in its holder.
        rb.AddForce(outForce * GameRandom.Range(0.8f, 1.2f), ForceMode2D.Impulse);
        Transform.Rotation = GameRandom.Range(-19, 1);
        rb.AddTorque(GameRandom.Range(-0.0003f, -0.0001f), ForceMode2D.Impulse);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (onGround) return;
        if (!Landing.IsGround(collision.Collider))
        {
            // The world is locked in its callbacks: the case changes layer at the next step.
            dropPending = true;
            return;
        }
        onGround = true;
        if (audioSource is not null && audioClips.Count > 0) audioSource.PlayOneShot(audioClips[GameRandom.Range(0, audioClips.Count)]);
        if (sr is not null) sr.SortingOrder = GroundSortingOrder;
        sleepAt = Time.Current + SleepAfter;
    }

    /// <summary>A case sliding past the street's end stops there, so none comes to rest out of the street.</summary>
    private void KeepOnStreet()
    {
        if (rb is not { Simulated: true }) return;
        var position = Transform.Position;
        var x = StreetBounds.ClampLength(position.X);
        if (x == position.X) return;
        Transform.Position = position with { X = x };
        rb.Velocity = rb.Velocity with { X = 0f };
    }

    /// <summary>After one bounce the case meets only its strip (its row's limp layer), so nothing holds it up in the air.</summary>
    private void DropThrough()
    {
        dropPending = false;
        GameObject.Layer = GroundStrips.LimpLayerOf(GameObject.Layer);
    }

    /// <summary>Sheds the physics: the case is only a picture from now on.</summary>
    public void Sleep()
    {
        sleepAt = float.PositiveInfinity;
        // A body taken out of the simulation keeps its collider but meets nothing; switching the collider
        // off and on would rebuild its shape each time the case is reused.
        if (rb is not null) rb.Simulated = false;
    }
}
