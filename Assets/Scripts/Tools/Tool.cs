namespace Deadrows;

/// <summary>
/// A tool the player stands on the street (or throws): a see-through preview while it is carried, red
/// where it may not stand, then a working object with health that zombies bite down. A destroyed tool
/// leaves the campaign's stage record.
/// </summary>
public class Tool : Behaviour
{
    public const string PetTag = "Pet";
    private const int DaysPerDamageStep = 200;
    private const float HitEffectLife = 3f;
    private const float RemoveAfter = 0.1f;

    /// <summary>Stage entries within this distance of a tool are that tool's.</summary>
    private const float SameSpot = 0.1f;

    /// <summary>A preview draws above the street's figures, so its tint reads over whatever it overlaps.</summary>
    private const int PreviewOrder = 100;

    public float health = 100f;
    public bool placeable = true;
    public bool onPlace;
    public bool placed;
    public bool damageable;
    public GameObject? hitEffect;
    public ThownObject? thrownObject;
    public string? usedItemName;
    public bool holdOnHand;

    /// <summary>As many of this tool stand as its item allows: the preview is refused wherever it is.</summary>
    public bool atLimit;

    private SpriteRenderer[] spriteRenderers = [];
    private Collider2D? col;
    private bool colIsTrigger;
    private Color onPlaceColor = new(1f, 1f, 1f, 0.7f);
    private int contactCount;
    private bool died;
    private SortingGroup? group;

    public int ContactCount => contactCount;

    protected override void Awake()
    {
        spriteRenderers = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        col = GetComponent<Collider2D>();
        if (col is not null) colIsTrigger = col.IsTrigger;
        group = GetComponent<SortingGroup>();
    }

    protected override void FixedUpdate()
    {
        if (!holdOnHand || DayState.Current.DayPlayer?.body?.leftHandJoint is not { } hand) return;
        Transform.Position = hand.Position;
    }

    /// <summary>Enters the preview state.</summary>
    public virtual void OnPlace()
    {
        if (!onPlace && group is not null) group.SortingOrder += PreviewOrder;
        onPlace = true;
        if (col is not null && !colIsTrigger) col.IsTrigger = true;
        UpdatePlaceable();
    }

    /// <summary>Enters the standing state.</summary>
    public virtual void Placed()
    {
        if (onPlace && group is not null) group.SortingOrder -= PreviewOrder;
        onPlace = false;
        placed = true;
        if (col is not null && !colIsTrigger) col.IsTrigger = false;
        Tint(Color.White);
    }

    /// <summary>Resumes game time and cancels the placement.</summary>
    public virtual void Cancel()
    {
        Time.Scale = 1f;
        DayState.Current.CancelPlacing();
    }

    /// <summary>Takes damage from a zombie; later days bite harder.</summary>
    public virtual void Hurt(float damage)
    {
        if (!damageable || !placed || died) return;
        if (DayState.Current.IsCampaign) damage *= DamageFactor(DayState.Current.Day);
        health -= damage;
        if (hitEffect is not null)
        {
            var effect = Instantiate(hitEffect, hitEffect.Transform.Position, 0f);
            effect.SetActive(true);
            Destroy(effect, HitEffectLife);
        }
        if (health <= 0f) Die();
    }

    /// <summary>Days 1 to 399 bite ×1, 400 to 599 ×2, 600 to 799 ×3, and so on.</summary>
    public static int DamageFactor(int day) => Math.Max(day / DaysPerDamageStep, 1);

    /// <summary>Removes the tool, once: a second call changes no record.</summary>
    public virtual void Die()
    {
        if (died) return;
        died = true;
        if (DayState.Current.IsCampaign)
        {
            StageRecord.RemoveAt(DO.Campaign, Transform.Position, SameSpot);
            if (Name == ToolNames.Turret + ToolNames.CloneSuffix) ItemBar.RemoveButtons(DayState.Current.ItemListView, ToolNames.Turret);
        }
        Destroy(GameObject, RemoveAfter);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Count(other, 1);

    protected override void OnTriggerExit2D(Collider2D other) => Count(other, -1);

    private void Count(Collider2D other, int change)
    {
        if (placed || Ignores(other.GameObject) || other.GetComponentInParent<Tool>() == this) return;
        contactCount += change;
        UpdatePlaceable();
    }

    /// <summary>
    /// The ground, pets and the carrying player never stop a tool from standing (nor do its own parts), and
    /// neither does a standing tool's sensing area, such as a turret's range: only solid things do.
    /// </summary>
    private static bool Ignores(GameObject other) =>
        other.CompareTag(Tags.Ground) || other.CompareTag(PetTag) || other.GetComponent<ZombieRange>() is not null
        || other.GetComponentInParent<Player>() is not null;

    /// <summary>Placeable unless something touches the preview or the item's limit is reached.</summary>
    private void UpdatePlaceable()
    {
        placeable = contactCount <= 0 && !atLimit;
        if (onPlace) Tint(placeable ? onPlaceColor : CuePalette.Refused(Time.Current));
    }

    /// <summary>The colour-blind-safe refused preview blinks, so it is not told by its colour alone.</summary>
    protected override void Update()
    {
        if (onPlace && !placeable && AccessibilityPreferences.SafeCues) Tint(CuePalette.Refused(Time.Current));
    }

    private void Tint(Color color)
    {
        foreach (var renderer in spriteRenderers)
            if (IsAlive(renderer)) renderer.Color = color;
    }
}
