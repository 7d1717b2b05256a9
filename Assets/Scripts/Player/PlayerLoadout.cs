namespace Deadrows;

/// <summary>
/// The player's loadout: the suit's rig built from "Suits/", the record's three weapons copied from the
/// catalogue onto the rig's holders, and which of them is in hand. A name the catalogue lacks leaves its
/// slot empty with a warning.
/// </summary>
public sealed class PlayerLoadout(Player player)
{
    public const string SuitFolder = "Suits/";

    /// <summary>Worn when the record names a suit that is not built (a record of another build).</summary>
    public const string DefaultSuit = "SurvivorSuit";

    /// <summary>A firearm taken in hand starts muzzle down.</summary>
    public const float DrawAngle = -45f;

    private const string ChangeState = "Change";
    private const float WeightPerSpeed = 10f;
    private const float MinimumLoadedSpeed = 1f;

    public LoadoutRecord Model => LoadoutRecord.Of(Player.InSandbox);

    public void EquipAll()
    {
        EquipSuit();
        PickupWeapons();
        EquipWeapon();
    }

    /// <summary>The record's suit replaces the worn rig (and the weapons on it); speed, strength and kick come from record and suit.</summary>
    public void EquipSuit()
    {
        if (EngineObject.IsAlive(player.body)) EngineObject.Destroy(SuitRoot(player.body).GameObject);
        player.body = null;
        player.weapon = player.primaryWeapon = player.secondaryWeapon = null;
        player.meleeWeapon = null;
        player.loadWeight = 0f;
        var template = SuitTemplate(Model.Suit);
        if (template is null) return;
        var suit = EngineObject.Instantiate(template, player.Transform);
        suit.Transform.SetLocalPose(Vector2.Zero, 0f);
        SetLayer(suit.Transform, player.groundLayer);
        var body = suit.Transform.ChildCount > 0 ? suit.Transform.GetChild(0).GetComponent<PlayerBody>() : null;
        if (body is null)
        {
            Log.Warning($"The suit '{template.Name}' has no body rig; the player wears nothing.");
            return;
        }
        body.player = player;
        player.body = body;
        DeriveStats(body);
    }

    /// <summary>Strength, speed and kick total: the record's own plus the suit's bonus.</summary>
    public void DeriveStats(PlayerBody body)
    {
        var model = Model;
        player.strength = model.Strength + body.strength;
        player.speed = model.Speed + body.speed;
        player.kickTotal = model.KickTotal + body.kick;
        body.animator?.SetFloat("speed", player.speed);
    }

    /// <summary>Copies the primary, secondary and melee weapons of the record onto their holders.</summary>
    public void PickupWeapons()
    {
        if (player.body is not { } body) return;
        var model = Model;
        player.primaryWeapon = Pick<Weapon>(model.Primary, body.primaryWeaponHolder) ?? player.primaryWeapon;
        player.secondaryWeapon = Pick<Weapon>(model.Secondary, body.secondaryWeaponHolder) ?? player.secondaryWeapon;
        player.meleeWeapon = Pick<MeleeWeapon>(model.Melee, body.meleeWeaponHolder) ?? player.meleeWeapon;
        if (player.primaryWeapon is { } primary) PutBack(primary);
        if (player.secondaryWeapon is { } secondary) PutBack(secondary);
        if (player.meleeWeapon is { } melee)
        {
            melee.player = player;
            melee.Enabled = false;
            if (melee.animator is not null) melee.animator.Enabled = false;
        }
        PlayerRow.Apply(player.primaryWeapon, player.groundLayer);
        PlayerRow.Apply(player.secondaryWeapon, player.groundLayer);
    }

    /// <summary>The first weapon there is, in the order primary, secondary, melee.</summary>
    public void EquipWeapon()
    {
        if (player.primaryWeapon is not null) EquipWeaponByHolder(player.body?.primaryWeaponHolder);
        else if (player.secondaryWeapon is not null) EquipWeaponByHolder(player.body?.secondaryWeaponHolder);
        else if (player.meleeWeapon is not null) EquipWeaponByHolder(player.body?.meleeWeaponHolder);
    }

    /// <summary>Takes the holder's weapon in hand; nothing while placing or when the holder is empty.</summary>
    public void EquipWeaponByHolder(Transform? holder)
    {
        if (player.isPlacingItem || player.body is not { } body || holder is not { ChildCount: > 0 }) return;
        var taken = holder.GetChild(0);
        PutBackWeapon();
        if (taken.GetComponent<Weapon>() is { } gun && body.gunPivot is { } pivot) TakeFirearm(gun, body, pivot);
        else if (taken.GetComponent<MeleeWeapon>() is { } melee && body.meleeWeaponPivot is { } meleePivot) TakeMelee(melee, meleePivot);
        else return;
        SlowByWeight(taken.GetComponent<Item>() ?? ItemCatalogue.Load(taken.GameObject.Name));
        body.animator?.SetFloat("speed", player.speed);
        player.changingWeapon = true;
    }

    /// <summary>Q: the other firearm; from the melee weapon, the primary (or the secondary when there is none).</summary>
    public void SwapWeapon()
    {
        var toSecondary = player.weapon is not null ? player.weapon == player.primaryWeapon : player.primaryWeapon is null;
        EquipWeaponByHolder(toSecondary ? player.body?.secondaryWeaponHolder : player.body?.primaryWeaponHolder);
    }

    /// <summary>The firearm goes to its own holder (the secondary's, or else the primary's); the melee weapon to the melee holder.</summary>
    public void PutBackWeapon()
    {
        if (player.body is not { } body) return;
        if (player.weapon is { } gun)
        {
            var holder = player.secondaryWeapon is not null && gun == player.secondaryWeapon ? body.secondaryWeaponHolder : body.primaryWeaponHolder;
            if (holder is null) return;
            gun.Transform.SetParent(holder, worldPositionStays: false);
            PutBack(gun);
        }
        else if (player.meleeWeapon is { } melee && body.meleeWeaponHolder is { } meleeHolder)
        {
            melee.Transform.SetParent(meleeHolder, worldPositionStays: false);
            melee.Enabled = false;
            if (melee.animator is not null) melee.animator.Enabled = false;
        }
    }

    /// <summary>
    /// Parks a gun on the holder it hangs from: silent and still, its "Body/PutbackPos" point on the holder's
    /// origin and turned with it (without that point, the gun's own origin sits there).
    /// </summary>
    public static void PutBack(Weapon gun)
    {
        gun.Stop();
        gun.Enabled = false;
        if (gun.animator is not null) gun.animator.Enabled = false;
        if (gun.magazine?.GetComponent<Rigidbody2D>() is { } magazineBody) magazineBody.BodyType = RigidbodyType2D.Kinematic;
        gun.leftHandHandler?.GameObject.SetActive(false);
        var hangPoint = gun.Transform.Find("Body/PutbackPos");
        if (hangPoint is null)
        {
            gun.Transform.SetLocalPose(Vector2.Zero, 0f);
            return;
        }
        var body = hangPoint.Parent!;
        var rotation = -(hangPoint.LocalRotation + body.LocalRotation);
        var point = body.LocalPosition + Mathf.Rotate(hangPoint.LocalPosition, body.LocalRotation);
        gun.Transform.SetLocalPose(-Mathf.Rotate(point, rotation), rotation);
    }

    private void TakeFirearm(Weapon gun, PlayerBody body, Transform pivot)
    {
        body.RestArm();
        player.weapon = gun;
        gun.Transform.SetParent(pivot, worldPositionStays: false);
        gun.Transform.SetLocalPose(Vector2.Zero, DrawAngle);
        gun.Enabled = true;
        if (gun.animator is not null) gun.animator.Enabled = true;
        gun.leftHandHandler?.GameObject.SetActive(true);
        gun.player = player;
        if (player.meleeWeapon is not { } melee) return;
        melee.animator?.ResetToDefault();
        melee.Sleep();
        player.meleeWeapon = null;
    }

    private void TakeMelee(MeleeWeapon melee, Transform pivot)
    {
        player.meleeWeapon = melee;
        melee.Transform.SetParent(pivot, worldPositionStays: true);
        melee.Enabled = true;
        if (melee.animator is not null) melee.animator.Enabled = true;
        player.weapon = null;
        melee.player = player;
        melee.Weakup();
        melee.animator?.Play(ChangeState);
    }

    /// <summary>A heavier weapon in hand walks slower, down to 1; a weightless one leaves the speed as it was.</summary>
    private void SlowByWeight(Item? item)
    {
        if (item is not { weight: > 0f }) return;
        player.speed = MathF.Max(Model.Speed + (player.body?.speed ?? 0f) - item.weight / WeightPerSpeed, MinimumLoadedSpeed);
    }

    private T? Pick<T>(string? itemName, Transform? holder) where T : Behaviour
    {
        if (string.IsNullOrEmpty(itemName) || holder is null) return null;
        var item = ItemCatalogue.Load(itemName);
        var template = item?.sceneTemplate ?? item?.GameObject;
        if (item is null || template?.GetComponent<T>() is null)
        {
            Log.Warning($"The loadout names '{itemName}', which the catalogue cannot hand over as a {typeof(T).Name}; the slot stays empty.");
            return null;
        }
        var copy = EngineObject.Instantiate(template, holder);
        copy.Name = itemName;
        SetLayer(copy.Transform, player.groundLayer);
        player.loadWeight += item.weight;
        var weapon = copy.GetComponent<T>()!;
        if (weapon is Weapon gun) gun.player = player;
        return weapon;
    }

    /// <summary>The worn suit and everything it holds go onto a standing layer, as when it was put on.</summary>
    public void MoveToRow(int standingLayer)
    {
        if (EngineObject.IsAlive(player.body)) SetLayer(SuitRoot(player.body), standingLayer);
    }

    /// <summary>The worn suit's root: the body's ancestor that is the player's own child.</summary>
    private Transform SuitRoot(PlayerBody body)
    {
        var root = body.Transform;
        while (root.Parent is { } parent && parent != player.Transform) root = parent;
        return root;
    }

    private static GameObject? SuitTemplate(string? suitName)
    {
        if (!string.IsNullOrEmpty(suitName) && Resources.Load(SuitFolder + suitName) is { } template) return template;
        Log.Warning($"The record's suit '{suitName}' is not built; the player wears the {DefaultSuit}.");
        return Resources.Load(SuitFolder + DefaultSuit);
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++) SetLayer(transform.GetChild(i), layer);
    }
}
