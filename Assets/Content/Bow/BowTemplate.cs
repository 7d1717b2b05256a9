/*
 * Assembles the bow's template object in code. Build creates the root with its Weapon and Bow
 * components, fills in the numbers and the item data, hangs the picture, hand points and arrow
 * seat under a Body child, then adds the flight arrow and the animator. The nocked arrow and the
 * inactive flight template sit on the same seat, so both turn with Body. Child names matter here,
 * because the reload clip and the item's picture path refer to objects by name.
 */
namespace Deadrows.Content.Melee;

/// <summary>
/// The compound bow: a gun of one round whose shot is a physical arrow. Its drawn "Body" is held upright
/// by the left hand; the nocked arrow is the gun's magazine, fetched from the quiver after every shot; the
/// arrow template flies with a trail and strikes what it passes.
/// </summary>
public static class BowTemplate
{
    public const string ItemName = "CompoundBow";

    /// <summary>
    /// The bow's picture takes 6 and both arrows 7, so the nocked arrow, on the same sorting layer
    /// as the picture, is drawn over the bow.
    /// </summary>
    private const int SortingOrder = 6;
    /// <summary>
    /// Scales the Picture child alone. The hand points and the seat hang from Body, so their
    /// offsets stay in unscaled units and need retuning by hand when this changes.
    /// </summary>
    private const float BodyScale = 0.78f;

    /// <summary>The string's nock, where the right hand pulls, and the arrow rest, from the grip.</summary>
    private static readonly Vector2 Nock = new(-0.11f, 0f);

    private static readonly Vector2 ArrowRest = new(-0.11f, 0.01f);

    public static GameObject Build()
    {
        var root = new GameObject(ItemName);
        var weapon = root.AddComponent<Weapon>();
        weapon.Enabled = false;
        Numbers(weapon);
        Catalogue(root.AddComponent<Item>());
        weapon.audioSource = root.AddComponent<AudioSource>();
        weapon.audioSource.PlayOnAwake = false;
        var bow = root.AddComponent<Bow>();
        bow.weapon = weapon;
        bow.penetrationPlayerScaler = BowTable.StrengthScaler;
        bow.damagePlayerScaler = BowTable.StrengthScaler;
        bow.stoppingPowerPlayerScaler = BowTable.StrengthScaler;
        bow.drawStringLight = MeleeSounds.BowDrawLight;
        bow.drawStringHard = MeleeSounds.BowDrawHard;
        bow.releaseStringLight = MeleeSounds.BowReleaseLight;
        bow.releaseStringHard = MeleeSounds.BowReleaseHard;

        // Body's origin is also the left hand's grip, so the tilt in the reload clip pivots the
        // bow about that hand and carries the string hand, seat and arrow with it.
        var body = MeleeTemplate.Child("Body", root.Transform, new Vector2(0.3f, 0f));
        var picture = MeleeTemplate.Child("Picture", body.Transform, Vector2.Zero);
        picture.Transform.LocalScale = new Vector2(BodyScale, BodyScale);
        Draw(picture, MeleeArt.CompoundBow, SortingOrder);
        weapon.leftHandHandler = MeleeTemplate.Child("LeftHandGrip", body.Transform, Vector2.Zero).Transform;
        weapon.rightHandHandler = MeleeTemplate.Child("RightHandGrip", body.Transform, Nock).Transform;
        weapon.magazineHandler = MeleeTemplate.Child("MagazineHandler", body.Transform, Nock).Transform;
        // One transform serves as both magazine position and magazine well, so the arrow's resting
        // place and the point it is fed into cannot drift apart.
        var seat = MeleeTemplate.Child("MagazinePos", body.Transform, ArrowRest);
        weapon.magazinePos = seat.Transform;
        weapon.magazineWell = seat.Transform;
        var nocked = MeleeTemplate.Child("NockedArrow", seat.Transform, Vector2.Zero);
        nocked.AddComponent<Magazine>().sr = Draw(nocked, MeleeArt.Arrow, SortingOrder + 1);

        // Comes after the Weapon, the Bow and the seat exist, because the arrow keeps references
        // to the first two and is parented to the third.
        var arrow = Arrow(weapon, bow, seat.Transform);
        weapon.projectileObject = arrow;
        weapon.projectileForce = BowTable.ProjectileForce;

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        weapon.animator = animator;
        return root;
    }

    /// <summary>The arrow template, kept inactive at the rest: copies of it are what flies.</summary>
    private static GameObject Arrow(Weapon weapon, Bow bow, Transform rest)
    {
        var go = MeleeTemplate.Child("Arrow", rest, Vector2.Zero);
        go.Layer = WorldLayers.Default;
        // Switched off before the components are added, so the body, collider and trail are put
        // together on an object that is already inactive.
        go.SetActive(false);
        Draw(go, MeleeArt.Arrow, SortingOrder + 1, SortingLayerNames.Effects);
        var arrow = go.AddComponent<Arrow>();
        arrow.bow = bow;
        arrow.weapon = weapon;
        arrow.rigidBody = go.AddComponent<Rigidbody2D>();
        arrow.rigidBody.GravityScale = BowTable.ArrowGravity;
        arrow.rigidBody.IsBullet = true;
        var head = go.AddComponent<BoxCollider2D>();
        // The head only, so the strike looks ahead from the tail and never starts inside a part.
        head.Size = new Vector2(0.16f, 0.06f);
        // The box is centred 0.74 ahead of the arrow's pivot and is 0.16 long, so it covers 0.66
        // to 0.82. As a trigger it reports overlaps without pushing what it meets.
        head.Offset = new Vector2(0.74f, 0f);
        head.IsTrigger = true;
        arrow.colliderBody = head;
        arrow.audioSource = go.AddComponent<AudioSource>();
        arrow.audioSource.PlayOnAwake = false;
        arrow.impactAudios = MeleeSounds.ArrowImpacts.ToList();
        var trailGo = MeleeTemplate.Child("Trail", go.Transform, new Vector2(0.05f, 0f));
        var trail = trailGo.AddComponent<TrailRenderer>();
        // At the table's 17 units per second, 0.18 seconds leaves a streak about 3 units long,
        // which thins to nothing as its alpha falls from 0.55 to 0.
        trail.Time = 0.18f;
        trail.StartWidth = 0.05f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(1f, 0.95f, 0.8f, 0.55f);
        trail.EndColor = new Color(1f, 0.95f, 0.8f, 0f);
        trail.SortingLayerName = SortingLayerNames.Effects;
        arrow.trail = trail;
        return go;
    }

    /// <summary>The reload: the hand brings an arrow from the quiver, nocks it and draws the string.</summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController(ItemName);
        controller.AddFloat("speed", 1f);
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true));
        // The times are clip seconds. Body tilts 12 degrees by 0.1, holds until 0.4 while the
        // arrow is changed, and is level again at 0.6, before Cocked at 0.7. Keep the events
        // inside the 0.8 second clip and in this order; nameof ties them to the methods they call.
        var reload = new AnimationClip(Weapon.MagazineState + ItemName, 0.8f)
            .Rotation("Body", TangentMode.Smooth, (0f, 0f), (0.1f, 12f), (0.4f, 12f), (0.6f, 0f))
            .Event(0.05f, nameof(Weapon.StopAnimator))
            .Event(0.3f, nameof(Weapon.MagazineChanged))
            .Event(0.35f, nameof(global::Deadrows.Bow.PlayDrawStingAudio))
            .Event(0.7f, nameof(Weapon.Cocked));
        var reloading = controller.AddState(reload.Name, reload);
        // The parameter scales the whole state, events included: at 2 the reload takes 0.4 seconds
        // and Cocked comes at 0.35. No transition leads here from Idle, so the state has to be
        // started by its name.
        reloading.SpeedParameter = "speed";
        reloading.AddTransition(idle).ExitAt(1f);
        controller.DefaultState = idle;
        return controller;
    }

    /// <summary>
    /// With a capacity of 1, each shot uses up the load. At 60 rounds per minute shots are a second
    /// apart, which leaves room for the 0.8 second reload at normal speed.
    /// </summary>
    private static void Numbers(Weapon weapon)
    {
        weapon.damage = BowTable.Damage;
        weapon.penetration = BowTable.Penetration;
        weapon.stoppingPower = BowTable.StoppingPower;
        weapon.capacity = 1;
        weapon.rpm = BowTable.Rpm;
        weapon.recoil = 0f;
        weapon.shakePower = 0f;
        weapon.autoCocking = true;
        weapon.rightHandReload = true;
    }

    private static void Catalogue(Item item)
    {
        item.type = ItemType.Weapon;
        item.title = "Compound Bow";
        item.description = "Silent arrows that pierce, stick and glance off armour. Stronger arms draw harder.";
        item.weight = BowTable.Weight;
        item.cost = BowTable.Price;
        item.buyableAfterDay = BowTable.BuyableAfterDay;
        item.pictureOnItsSide = true;
        // This path must match the names of the Body child and the Picture under it that Build
        // creates.
        item.pictureChild = "Body/Picture";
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
