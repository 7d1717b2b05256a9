namespace Deadrows.Content.Weapons;

/// <summary>
/// A gun's template: a root on the shoulder pivot with the <see cref="Weapon"/>, its drawn "Body" an arm's
/// length ahead with the grips, the magazine in its seat, the moving pump or bolt, the muzzle, what it
/// throws out and launches, and its clips. The root is built disabled; the player enables the gun in hand.
/// </summary>
public static class GunTemplate
{
    /// <summary>From the shoulder pivot to the hand, where the grip sits.</summary>
    public const float ArmReach = 0.42f;

    /// <summary>Draws after the arm, so the hand closes over the grip.</summary>
    public const int SortingOrder = 6;

    public static GameObject Build(GunDesign gun)
    {
        var picture = gun.Picture;
        var root = new GameObject(gun.ItemName);
        var weapon = root.AddComponent<Weapon>();
        weapon.Enabled = false;
        GunParts.Apply(weapon, gun.Numbers);
        GunParts.Catalogue(root.AddComponent<Item>(), gun.Numbers, gun.Title, gun.Description);
        weapon.isBulletStay = gun.Action is GunAction.Revolver or GunAction.Break or GunAction.Launcher;
        weapon.audioSource = GunParts.Audio(root);
        weapon.shake = CameraShakePreset.Light with { Strength = 0.05f };
        GunVoices.Give(weapon, gun);

        var body = GunParts.Child("Body", root.Transform, new Vector2(ArmReach, 0f));
        GunParts.Draw(body, picture.Body, SortingOrder);
        weapon.rightHandHandler = GunParts.Child("RightHandGrip", body.Transform, Vector2.Zero).Transform;
        var slide = picture.Slide is { } sprite ? Slide(body, picture, sprite) : null;
        var pumped = gun.Action == GunAction.Pump && slide is not null;
        var gripParent = pumped ? slide!.Transform : body.Transform;
        var gripOrigin = pumped ? picture.SlideAt : picture.Grip;
        var leftGrip = (picture.LeftGrip - gripOrigin) / 100f;
        var magazineHandler = picture.FromGrip(picture.MagazineSeat) + new Vector2(0f, -0.1f);
        weapon.leftHandHandler = GunParts.Child(GunAnimations.LeftHandGrip, gripParent, leftGrip).Transform;
        weapon.magazineHandler = GunParts.Child("MagazineHandler", body.Transform, magazineHandler).Transform;
        Magazine(weapon, body, picture, gun.Action);

        GunMuzzles.Add(weapon, body, gun);
        GunEjecta.Add(weapon, body, gun);
        GunProjectiles.Add(weapon, body, gun);
        if (gun.ItemName == GunCatalogue.M1911CM.ItemName)
            root.AddComponent<M1911CM>().deployObject = Resources.Load(M1911CMCharge);

        var animator = root.AddComponent<Animator>();
        var reload = GunSounds.Reload(gun.ItemName + "Reload", gun.Voice.Seed);
        var cock = GunSounds.Cock(gun.ItemName + "Cock", gun.Voice.Seed + 5);
        animator.Controller = gun.Action == GunAction.Revolver
            ? GunAnimations.Revolver(gun.ItemName, GunSounds.RevolverReload(), leftGrip, magazineHandler)
            : GunAnimations.Magazine(gun.ItemName, new GunClips(
                pumped ? "Body/Slide/" + GunAnimations.LeftHandGrip : "Body/" + GunAnimations.LeftHandGrip,
                leftGrip, pumped ? magazineHandler - (picture.SlideAt - picture.Grip) / 100f : magazineHandler,
                slide is null ? null : "Body/Slide", picture.FromGrip(picture.SlideAt), reload, cock, weapon.isBulletStay));
        weapon.animator = animator;
        return root;
    }

    /// <summary>The pistol's dropped charge, found by path when the template is built.</summary>
    public const string M1911CMCharge = "Explosions/M1911CMCharge";

    private static GameObject Slide(GameObject body, GunPicture picture, Sprite sprite)
    {
        var slide = GunParts.Child("Slide", body.Transform, picture.FromGrip(picture.SlideAt));
        GunParts.Draw(slide, sprite, SortingOrder + 1);
        return slide;
    }

    /// <summary>The magazine in its seat: kinematic while on the gun; the copy a reload drops falls and clatters.</summary>
    private static void Magazine(Weapon weapon, GameObject body, GunPicture picture, GunAction action)
    {
        var seat = GunParts.Child("MagazinePos", body.Transform, picture.FromGrip(picture.MagazineSeat));
        weapon.magazinePos = seat.Transform;
        weapon.magazineWell = seat.Transform;
        var go = GunParts.Child("Magazine", seat.Transform, Vector2.Zero);
        var magazine = go.AddComponent<Magazine>();
        // A revolver's cylinder and a rocket's warhead sit on top of the gun; other magazines go in from below.
        var onTop = action is GunAction.Revolver or GunAction.Rocket;
        magazine.sr = GunParts.Draw(go, picture.Magazine, onTop ? SortingOrder + 1 : SortingOrder - 1);
        if (action == GunAction.Revolver) return;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Mass = 0.2f;
        magazine.rb = rb;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(picture.Magazine.Width, picture.Magazine.Height) / 100f;
        box.Offset = new Vector2(0f, -box.Size.Y / 2f);
        magazine.col = box;
        magazine.audioSource = GunParts.Audio(go);
        magazine.audioSource.Clip = GunSounds.MagazineDrop();
    }
}
