namespace Deadrows;

/// <summary>
/// One hinged part of a body, where every weapon lands: it turns hits into damage on the body, keeps
/// its share of the zombie's health, shows it as a growing stain, bleeds, bursts and breaks off.
/// </summary>
public sealed class BodyPart : Behaviour, IShotTarget
{
    /// <summary>Squared length under which a contact point counts as no point at all.</summary>
    private const float NoPoint = 1e-10f;

    public Body? body;
    public float damageRatio = 1f;
    public List<Sprite> bloodSprites = new();
    /// <summary>A bullet's impact on a body is heard at twice the body's volume, over its groans.</summary>
    public const float HitVolumeScale = 2f;

    public List<AudioClip> hitAudios = new();
    public Rigidbody2D? rb;
    public HingeJoint2D? hj;
    public Collider2D? col;
    public SpriteRenderer? bloodSpriteRenderer;
    public bool dieForceAdded;
    public float damageCount;
    public float damageShare;
    public float resistance = 100f;
    public float breakAfterDamageShare = 1f;
    public List<BodyPart> childBodyParts = new();
    public float brokenChance;
    public float knockbackChance = 0.2f;
    public GameObject? hitEffect;
    public BodyPartFire? onFire;

    /// <summary>Broken from the start and hanging loose from a living body, on its row's limp layer.</summary>
    public bool dangling;

    private Zombie? Zombie => body?.zombie;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        hj = GetComponent<HingeJoint2D>();
        col = GetComponent<Collider2D>();
        bloodSpriteRenderer = Transform.Find(PartNames.BloodStain)?.GameObject.GetComponent<SpriteRenderer>();
        if (Zombie is { } zombie && GameRandom.Value > 0.7f)
        {
            damageCount = zombie.health * 0.1f;
            damageShare = 0.1f;
            UpdateBloodSpriteRenderer();
        }
    }

    protected override void Start()
    {
        if (!(brokenChance > GameRandom.Value)) return;
        Dangle();
        foreach (var child in childBodyParts)
            if (IsAlive(child)) child.Dangle();
        if (Zombie is { } zombie && IsAlive(zombie.animator)) zombie.animator.Rebind();
    }

    private void Dangle()
    {
        Name += PartNames.BrokenSuffix;
        if (IsAlive(rb)) rb.BodyType = RigidbodyType2D.Dynamic;
        dangling = true;
        GoLimp();
    }

    /// <summary>Onto the limp layer of its row: it still takes shots but meets only the ground, never the crowd around it.</summary>
    public void GoLimp() => GameObject.Layer = GroundStrips.LimpLayerOf(GameObject.Layer);

    public void UpdateBloodSpriteRenderer()
    {
        if (!IsAlive(bloodSpriteRenderer) || bloodSprites.Count == 0) return;
        var count = bloodSprites.Count;
        if (ReferenceEquals(bloodSpriteRenderer.Sprite, bloodSprites[^1])) return;
        bloodSpriteRenderer.Sprite = bloodSprites[StainStage(damageShare, count)];
    }

    /// <summary>The stain stage a share shows with n sprites: the last at a share of (n − 1) ÷ 2n.</summary>
    public static int StainStage(float share, int count) => (int)MathF.Floor(MathF.Min(share * count * 2f, count - 1));

    public void Bleed(Vector2 pos)
    {
        if (hitEffect is null) return;
        EffectCopies.Place(hitEffect, pos, 0f, GameObject.Layer, PartNames.BleedingEmitter);
        UpdateBloodSpriteRenderer();
    }

    /// <summary>A weapon hit: reaction and damage, then sound, death, burst, death push, blood and breaking.</summary>
    float IShotTarget.Resistance => resistance;

    public void TakeHit(Weapon? weapon, Vector2 direction, Vector2 contactPoint)
    {
        if (body is null || body.isDead || weapon is null) return;
        var zombie = Zombie;
        if (IsAlive(zombie)) damageShare = damageCount / zombie.health;
        body.TakeHit(this, weapon, direction, contactPoint);
        if (contactPoint.LengthSquared() < NoPoint) return;
        if (weapon.HasPlainMuzzle && hitAudios.Count > 0 && IsAlive(body.audioSource))
            body.audioSource.PlayOneShot(hitAudios[GameRandom.Range(0, hitAudios.Count)], HitVolumeScale);
        if (body.health <= 0f) body.Die();
        if (body.isDead && Name == PartNames.Head && weapon.stoppingPower > 50f && GameRandom.Range(0, 2) == 1) Explode(contactPoint);
        PushOnDeath(SafeDirection(direction) * weapon.stoppingPower * 3f);
        Bleed(contactPoint);
        if (damageShare > breakAfterDamageShare && IsAlive(zombie) && zombie.isMoveable) Break(SafeDirection(direction) * weapon.stoppingPower * 2f);
    }

    /// <summary>A fixed-damage hit (the bite backlash): no reaction, sound, blood or breaking.</summary>
    public void TakeHit(float damage, Vector2 contactPoint, Vector2 force)
    {
        if (body is null || body.isDead) return;
        if (IsAlive(Zombie)) damageShare = damageCount / Zombie.health;
        damageCount += damage;
        body.Hurt(damage);
        PushOnDeath(force);
    }

    private void PushOnDeath(Vector2 force)
    {
        if (body is null || !body.isDead || !IsAlive(rb) || dieForceAdded) return;
        rb.AddForce(force);
        dieForceAdded = true;
    }

    public void Explode(Vector2 pos)
    {
        if (body is not null && body.bodyExplosionPs is not null) EffectCopies.Place(body.bodyExplosionPs, pos, 0f, GameObject.Layer);
        Destroy(GameObject, 0.01f);
        if (Name == PartNames.Calf && IsAlive(Zombie)) Zombie.CannotStandUp();
    }

    /// <summary>The part leaves the body as a loose piece that tumbles away and goes 5 s later.</summary>
    public void Break(Vector2 force)
    {
        if (Name == PartNames.Calf && IsAlive(Zombie)) Zombie.CannotStandUp();
        Destroy(hj);
        Staticlize();
        if (GetComponent<SortingGroup>() is { } group) group.SortingOrder = 0;
        var piece = Instantiate(GameObject, Transform.Position, 0f);
        LoosePiece.Loosen(piece, force);
        Destroy(GameObject);
    }

    /// <summary>Freezes the part into scenery: its physics goes after a while, this component now.</summary>
    public void Staticlize()
    {
        Destroy(hj, Body.FreezeAfter);
        Destroy(rb, Body.FreezeAfter);
        Destroy(col, Body.FreezeAfter);
        Destroy(this);
        GameObject.Tag = Tags.Ground;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Name != PartNames.KickCollider) return;
        if (Name == PartNames.Chicken)
        {
            GetComponent<Body>()?.Die();
            return;
        }
        if (PartNames.IsKickable(Name) && IsAlive(Zombie) && Zombie.knockbackRestTime <= Time.Current) PartKick.Strike(this, Zombie);
    }

    private static Vector2 SafeDirection(Vector2 direction) =>
        direction.LengthSquared() > 0f && float.IsFinite(direction.X) && float.IsFinite(direction.Y) ? direction : Vector2.Zero;
}
