namespace Deadrows;

/// <summary>
/// A gun's magazine: it sits in the gun's seat, travels in the reloading hand, and a copy of it falls out.
/// The fallen copy clatters once where it lands, then keeps only its picture until it is removed.
/// </summary>
public sealed class Magazine : Behaviour
{
    private const float ShedPhysicsAfter = 0.5f;
    private const float ShedAudioAfter = 1f;
    private const float ShedSelfAfter = 1.1f;

    public Rigidbody2D? rb;
    public Collider2D? col;
    public SpriteRenderer? sr;
    public AudioSource? audioSource;
    private bool onGround;

    public bool OnGround => onGround;

    /// <summary>A dropped copy sliding past the street's end stops there, so none comes to rest out of the street.</summary>
    protected override void FixedUpdate()
    {
        if (!IsAlive(rb) || rb.BodyType != RigidbodyType2D.Dynamic) return;
        var position = Transform.Position;
        var x = StreetBounds.ClampLength(position.X);
        if (x == position.X) return;
        Transform.Position = position with { X = x };
        rb.Velocity = rb.Velocity with { X = 0f };
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Only a released copy lands; the seated magazine rides kinematic and brushes its holder's body.
        if (onGround || rb is not { BodyType: RigidbodyType2D.Dynamic } || !Landing.IsGround(collision.Collider)) return;
        onGround = true;
        Transform.SetParent(null, worldPositionStays: true);
        if (sr is not null) sr.SortingOrder = 0;
        audioSource?.Play();
        Destroy(rb, ShedPhysicsAfter);
        if (col is not null) Destroy(col, ShedPhysicsAfter);
        if (audioSource is not null) Destroy(audioSource, ShedAudioAfter);
        Destroy(this, ShedSelfAfter);
    }
}
