namespace Deadrows.Content.Weapons;

/// <summary>
/// The start revolver: a gun root on the pivot, its drawn "Body" an arm's length ahead with the grips,
/// the cylinder (the gun's magazine, reloaded whole), the muzzle flash and the tracer. Spent cases stay
/// in the cylinder until the reload empties it.
/// </summary>
public static class M686Template
{
    public const string ItemName = "M686";

    /// <summary>From the shoulder pivot to the hand, where the grip sits.</summary>
    public const float ArmReach = 0.42f;

    /// <summary>Draws after the arm, so the hand closes over the grip.</summary>
    private const int SortingOrder = 6;

    private static readonly Vector2 LeftGrip = new(0.02f, -0.03f);

    /// <summary>Where the hand holds the new rounds to the swung-out cylinder.</summary>
    private static readonly Vector2 MagazineHandler = GunArt.RevolverCylinder + new Vector2(0f, -0.1f);

    private static readonly Color TracerColor = Color.Hex("#ffe9a8").WithAlpha(0.8f);

    public static GameObject Build()
    {
        var numbers = GunTable.M686;
        var root = new GameObject(ItemName);
        var weapon = root.AddComponent<Weapon>();
        weapon.Enabled = false;
        Apply(weapon, numbers);
        Catalogue(root.AddComponent<Item>(), numbers, "M686 Revolver", "Six heavy rounds that punch through. Slow to reload.");
        weapon.isBulletStay = true;
        weapon.audioSource = root.AddComponent<AudioSource>();
        weapon.audioSource.PlayOnAwake = false;
        weapon.fireAudio = GunSounds.RevolverShot();
        weapon.shake = CameraShakePreset.Light with { Strength = 0.05f };

        var body = Child("Body", root.Transform, new Vector2(ArmReach, 0f));
        Draw(body, GunArt.Revolver, SortingOrder);
        weapon.rightHandHandler = Child("RightHandGrip", body.Transform, Vector2.Zero).Transform;
        weapon.leftHandHandler = Child(GunAnimations.LeftHandGrip, body.Transform, LeftGrip).Transform;
        weapon.magazineHandler = Child("MagazineHandler", body.Transform, MagazineHandler).Transform;
        var seat = Child("MagazinePos", body.Transform, GunArt.RevolverCylinder);
        weapon.magazinePos = seat.Transform;
        weapon.magazineWell = seat.Transform;
        var cylinder = Child("Cylinder", seat.Transform, Vector2.Zero);
        var magazine = cylinder.AddComponent<Magazine>();
        magazine.sr = Draw(cylinder, GunArt.Cylinder, SortingOrder + 1);

        var muzzle = Child("Muzzle", body.Transform, GunArt.RevolverMuzzle);
        muzzle.SetActive(false);
        var fire = muzzle.AddComponent<BulletFire>();
        // Flashes and tracers are copied out into the street, above everyone on every row.
        fire.sr = Draw(muzzle, GunArt.Flash, 0, SortingLayerNames.Effects);
        fire.fireSprites.Add(GunArt.Flash);
        weapon.bulletFire = fire;

        var tracer = Child("Tracer", root.Transform, Vector2.Zero);
        tracer.SetActive(false);
        var line = tracer.AddComponent<LineRenderer>();
        line.Color = TracerColor;
        line.SortingLayerName = SortingLayerNames.Effects;
        weapon.bulletLine = line;

        var animator = root.AddComponent<Animator>();
        animator.Controller = GunAnimations.Revolver(ItemName, GunSounds.RevolverReload(), LeftGrip, MagazineHandler);
        weapon.animator = animator;
        return root;
    }

    private static void Apply(Weapon weapon, GunNumbers numbers)
    {
        weapon.damage = numbers.Damage;
        weapon.rpm = numbers.Rpm;
        weapon.capacity = numbers.Capacity;
        weapon.penetration = numbers.Penetration;
        weapon.stoppingPower = numbers.StoppingPower;
        weapon.recoil = numbers.Recoil;
        weapon.shakePower = numbers.ShakePower;
        weapon.automatic = numbers.Automatic;
        weapon.autoCocking = numbers.AutoCocking;
        weapon.burstCount = numbers.BurstCount;
    }

    private static void Catalogue(Item item, GunNumbers numbers, string title, string description)
    {
        item.type = ItemType.Weapon;
        item.title = title;
        item.description = description;
        item.weight = numbers.Weight;
        item.cost = numbers.Price;
        item.buyableAfterDay = numbers.BuyableAfterDay;
        item.turretUsable = numbers.TurretUsable;
    }

    private static GameObject Child(string name, Transform parent, Vector2 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go;
    }

    private static SpriteRenderer Draw(GameObject go, Sprite sprite, int order, string layer = SortingLayerNames.Characters)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
