namespace Deadrows;

/// <summary>
/// A shot arrow: it flies under physics with a trail, strikes the parts along its way until its
/// penetration is spent, then sticks in the last one, bounces off armour, or sticks in the road of its row.
/// </summary>
public sealed class Arrow : Behaviour
{
    /// <summary>Beyond this distance from the player the arrow is gone.</summary>
    public const float MaxDistance = 50f;

    /// <summary>How far ahead of the tail the strike looks for parts.</summary>
    public const float StrikeLength = 1.5f;

    /// <summary>Seconds an arrow lying in the road or bounced off stays.</summary>
    public const float LyingLife = 12f;

    public Bow? bow;
    public Weapon? weapon;
    public AudioSource? audioSource;
    public Rigidbody2D? rigidBody;
    public Collider2D? colliderBody;
    public TrailRenderer? trail;
    public List<AudioClip> impactAudios = new();
    public bool damagable = true;
    public float penetration;

    /// <summary>The ground strip layer of the row it was shot along, where it may stick in the road.</summary>
    public int groundLayer = -1;

    private readonly RaycastHit2D[] hits = new RaycastHit2D[16];

    protected override void Start()
    {
        var player = weapon?.player;
        var strength = player?.strength ?? 0f;
        penetration = bow is not null ? bow.Draw(strength) : weapon?.penetration ?? 0f;
        // The shooter's row: the player's, or for a bow on a stand, the stand's own.
        var row = player?.groundLayer ?? bow?.GameObject.Layer ?? 0;
        if (GroundStrips.StripOfLayer(row) is var strip and > 0) groundLayer = GroundStrips.GroundLayer(strip);
        bow?.PlayReleaseStingAudio();
    }

    /// <summary>Gone far away; while flying it points where it goes.</summary>
    protected override void FixedUpdate()
    {
        var from = weapon?.player is { } player && IsAlive(player) ? player.Transform.Position : bow?.Transform.Position ?? Vector2.Zero;
        if (Vector2.Distance(Transform.Position, from) > MaxDistance) Destroy(GameObject);
        else if (damagable && IsAlive(rigidBody) && rigidBody.Velocity.LengthSquared() > 0.01f)
            rigidBody.Rotation = MathF.Atan2(rigidBody.Velocity.Y, rigidBody.Velocity.X) * (180f / MathF.PI);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!damagable) return;
        if (other.GetComponent<BodyPart>() is not null) Strike();
        else if (other.Layer == groundLayer && other.CompareTag(Tags.Ground)) StickInGround();
    }

    private void Strike()
    {
        var direction = Transform.Right;
        var count = Physics2D.RaycastNonAlloc(Transform.Position, direction, hits, StrikeLength, GroundStrips.ShootableLayerMask);
        for (var i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if (collider is null || !collider.CompareTag(Tags.Body) || collider.GetComponent<BodyPart>() is not { } part) continue;
            part.TakeHit(weapon, direction, hits[i].Point);
            penetration -= part.resistance;
            if (ArrowArmour.IsArmour(part.Name))
            {
                if (penetration > 0f) continue;
                Bounce(part.GameObject.Layer);
                return;
            }
            if (impactAudios.Count > 0 && audioSource is { Enabled: true } source && source.GameObject.ActiveInHierarchy)
                source.PlayOneShot(impactAudios[GameRandom.Range(0, impactAudios.Count)]);
            if (penetration > 0f) continue;
            StickIn(part.Transform);
            return;
        }
    }

    /// <summary>Spent in a part: it stays there and moves with it.</summary>
    private void StickIn(Transform part)
    {
        damagable = false;
        Transform.SetParent(part, worldPositionStays: true);
        Destroy(rigidBody);
        Destroy(colliderBody);
        Destroy(trail);
        Destroy(this);
    }

    private void StickInGround()
    {
        damagable = false;
        if (IsAlive(rigidBody))
        {
            rigidBody.Velocity = Vector2.Zero;
            rigidBody.BodyType = RigidbodyType2D.Kinematic;
        }
        Destroy(colliderBody);
        if (IsAlive(trail)) trail.Emitting = false;
        Destroy(GameObject, LyingLife);
    }

    /// <summary>Off armour: it turns solid, springs back to the left spinning and falls in that part's row.</summary>
    private void Bounce(int layer)
    {
        damagable = false;
        if (IsAlive(colliderBody)) colliderBody.IsTrigger = false;
        if (IsAlive(rigidBody))
        {
            rigidBody.Velocity = -Vector2.UnitX * 5f * GameRandom.Value;
            rigidBody.AddTorque(30f + 30f * GameRandom.Value);
        }
        GameObject.Layer = layer;
        Destroy(trail);
        Destroy(GameObject, LyingLife);
    }
}
