namespace Deadrows.Content.Melee;

/// <summary>
/// A melee weapon: a root on the hand's pivot with the item and the weapon, its drawn "Body" that the
/// swing turns about the grip, the grips for both hands, and on the body the "Blade", a kinematic trigger
/// along the striking length that is live only mid-swing.
/// </summary>
public static class MeleeTemplate
{
    /// <summary>Draws after the arm, so the hand closes over the grip.</summary>
    private const int SortingOrder = 6;

    /// <summary>
    /// The striking part: the outer part of the reach, as thick as the swing's travel in one physics step
    /// there, so a fast swing cannot pass over a head between two steps.
    /// </summary>
    private const float StrikingShare = 0.6f;
    private const float BladeThickness = 0.34f;

    private static readonly Vector2 LeftGrip = new(0.09f, 0f);

    public static GameObject Build(MeleeKind kind)
    {
        var numbers = kind.Numbers;
        var root = new GameObject(kind.Name);
        Catalogue(root.AddComponent<Item>(), kind);
        var weapon = root.AddComponent<MeleeWeapon>();
        Apply(weapon, kind);
        weapon.audioSource = root.AddComponent<AudioSource>();
        weapon.audioSource.PlayOnAwake = false;
        if (kind.Impact == MeleeImpact.Saw)
        {
            weapon.startAudio = MeleeSounds.ChainsawStart;
            weapon.runningAudio = MeleeSounds.ChainsawRun;
        }

        var body = Child(MeleeWeapon.BodyName, root.Transform, Vector2.Zero);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = kind.Sprite;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = SortingOrder;
        weapon.rightHandHandle = Child("RightHandGrip", body.Transform, Vector2.Zero).Transform;
        weapon.leftHandHandle = Child("LeftHandGrip", body.Transform, LeftGrip).Transform;
        Blade(body.Transform, weapon, numbers.Reach);

        var animator = root.AddComponent<Animator>();
        animator.Controller = MeleeAnimations.Controller(kind.Name, kind.Swing, numbers.SwingTime, MeleeSounds.Whoosh(kind.Heavy));
        weapon.animator = animator;
        return root;
    }

    private static void Blade(Transform body, MeleeWeapon weapon, float reach)
    {
        var length = reach * StrikingShare;
        var blade = Child("Blade", body, new Vector2(reach - length / 2f, 0f));
        blade.Layer = WorldLayers.Default;
        blade.SetActive(false);
        var rb = blade.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var edge = blade.AddComponent<BoxCollider2D>();
        edge.Size = new Vector2(length, BladeThickness);
        edge.IsTrigger = true;
        blade.AddComponent<MeleeBlade>().weapon = weapon;
    }

    private static void Apply(MeleeWeapon weapon, MeleeKind kind)
    {
        var numbers = kind.Numbers;
        weapon.damage = numbers.Damage;
        weapon.hitMax = numbers.HitMax;
        weapon.range = numbers.Range;
        weapon.decapitationChance = numbers.DecapitationChance;
        weapon.knockbackPower = numbers.KnockbackPower;
        weapon.bleedingCount = numbers.BleedingCount;
        weapon.flummoxChance = numbers.FlummoxChance;
        weapon.flummoxMinTime = numbers.FlummoxMinTime;
        weapon.flummoxMaxTime = numbers.FlummoxMaxTime;
        weapon.impactAudios = MeleeSounds.Impacts(kind.Impact).ToList();
        weapon.liftOnKill = kind.LiftOnKill;
        // The zombies' own names for the vomit and the walk it is cut back to.
        weapon.vomitState = "Vomit";
        weapon.vomitCancelState = "Walk";
    }

    private static void Catalogue(Item item, MeleeKind kind)
    {
        item.type = ItemType.MeleeWeapon;
        item.title = kind.Title;
        item.description = kind.Description;
        item.weight = kind.Numbers.Weight;
        item.cost = kind.Numbers.Price;
        item.buyableAfterDay = kind.Numbers.BuyableAfterDay;
    }

    public static GameObject Child(string name, Transform parent, Vector2 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go;
    }
}
