using Deadrows.Content.Art;

namespace Deadrows.Content.Tools;

/// <summary>
/// The tools the player throws: each is a see-through copy carried while the throw is aimed ("Tools/" +
/// name) and the object that flies ("Tools/" + name + "Thrown"). The explosives leave the explosions'
/// effects where they land; the phone knocks the zombies down, rings a while and is picked up again; the banana leaves its peel.
/// </summary>
public static class ThrowableTools
{
    /// <summary>
    /// Joins Carried's lookup to the path ToolRegistrar registers. The phone and the banana spell
    /// the ending out in their object names, so a change here does not reach those.
    /// </summary>
    public const string ThrownSuffix = "Thrown";

    public static GameObject Grenade() => Carried(ToolTable.Grenade, DeviceArt.Grenade);

    public static GameObject Flashbang() => Carried(ToolTable.Flashbang, DeviceArt.Flashbang);

    public static GameObject FireBottle() => Carried(ToolTable.FireBottle, DeviceArt.FireBottle);

    public static GameObject CellPhone() => Carried(ToolTable.CellPhone, DeviceArt.CellPhone);

    public static GameObject Banana() => Carried(ToolTable.Banana, DeviceArt.Banana);

    public static GameObject GrenadeThrown() => Explosive(DeviceArt.Grenade, "Explosions/Grenade", 0.14f);

    public static GameObject FlashbangThrown() => Explosive(DeviceArt.Flashbang, "Explosions/Flashbang", 0.14f);

    /// <summary>A bottle breaks on the first thing it hits: no fuse.</summary>
    public static GameObject FireBottleThrown()
    {
        var thrown = Explosive(DeviceArt.FireBottle, "Explosions/FireBottle", 0.15f);
        // Explosive has just set FuseDelay, so this zero must be written after the call or the
        // bottle would keep the fuse.
        thrown.GetComponent<ThownObject>()!.delay = 0f;
        return thrown;
    }

    /// <summary>
    /// The phone cracks where it lands, knocks the street's zombies down and lies there until the survivor
    /// walks over it; for a while it rings and the zombies that hear it gather round it.
    /// </summary>
    public static GameObject CellPhoneThrown()
    {
        var thrown = Flying("CellPhoneThrown", DeviceArt.CellPhone, 0.12f);
        thrown.thownForce = ToolTable.PhoneThrow;
        thrown.destoryAfter = 0f;
        thrown.pickupable = true;
        thrown.contactSprite = DeviceArt.CrackedPhone;
        var phone = thrown.GameObject.AddComponent<CellPhone>();
        phone.rb = thrown.GetComponent<Rigidbody2D>();
        phone.crack = Resources.Load(ToolParts.Folder + PhoneCrackName);
        phone.groundAudio = ToolSounds.Crack;
        phone.pickupAudio = ToolSounds.PickUp;
        Ringing(thrown.Transform);
        return thrown.GameObject;
    }

    public const string PhoneCrackName = "PhoneCrack";

    /// <summary>The crack left on the road where the phone lands; it fades from the street after a while.</summary>
    public static GameObject PhoneCrack()
    {
        var root = new GameObject(PhoneCrackName);
        var look = root.AddComponent<SpriteRenderer>();
        look.Sprite = BackdropArt.Crack;
        look.SortingLayerName = SortingLayerNames.Ground;
        look.SortingOrder = 16;
        root.Transform.LocalScale = new Vector2(0.7f, 0.9f);
        root.AddComponent<DestroyAfter>().life = ToolTable.PhoneCrackLife;
        return root;
    }

    /// <summary>The ringtone and its lure on a child that goes quiet after a while: the lured zombies then turn back to the player.</summary>
    private static void Ringing(Transform phone)
    {
        var ring = new GameObject("Ringing");
        ring.Transform.SetParent(phone, worldPositionStays: false);
        var source = ring.AddComponent<AudioSource>();
        source.Clip = ToolSounds.Ring;
        source.Loop = true;
        source.PlayOnAwake = true;
        ChannelVolume.Attach(source, SoundChannel.Effects);
        var lure = ring.AddComponent<ZombieAttractor>();
        lure.forHuman = true;
        lure.attractChance = 0.6f;
        ring.AddComponent<DestroyAfter>().life = ToolTable.PhoneRinging;
    }

    /// <summary>The peel: solid while it falls, then a trigger that trips walking zombies.</summary>
    public static GameObject BananaThrown()
    {
        var thrown = Flying("BananaThrown", DeviceArt.Banana, 0.1f);
        thrown.thownForce = ToolTable.BananaThrow;
        thrown.destoryAfter = 0f;
        var banana = thrown.GameObject.AddComponent<Banana>();
        // Must run before the sensor is added below: at this point the circle from Flying is the
        // only collider, so the lookup cannot return the sensor box.
        banana.col = thrown.GetComponent<Collider2D>();
        banana.rb = thrown.GetComponent<Rigidbody2D>();
        banana.max = ToolTable.PeelTrips;
        banana.audioSource = thrown.audioSource;
        banana.slipAudio = ToolSounds.Slip;
        // A second collider, a trigger from the start and wider than the solid circle: 0.4 across
        // against 0.2 for a radius of 0.1.
        var sensor = thrown.GameObject.AddComponent<BoxCollider2D>();
        sensor.Size = new Vector2(0.4f, 0.3f);
        sensor.IsTrigger = true;
        return thrown.GameObject;
    }

    private static GameObject Carried(ToolNumbers numbers, Sprite sprite)
    {
        var tool = ToolParts.Root(numbers, new Vector2(0.25f, 0.25f), 0.3f, trigger: true);
        ToolParts.Look(tool.Transform, "Sprite", sprite, new Vector2(0f, 0.3f));
        // For a tool named Grenade this loads "Tools/GrenadeThrown" and keeps its ThownObject
        // component, not the bare GameObject.
        tool.thrownObject = Resources.Load<ThownObject>(ToolParts.Folder + numbers.Name + ThrownSuffix);
        return tool.GameObject;
    }

    private static GameObject Explosive(Sprite sprite, string effect, float radius)
    {
        // Names the object after its sprite: "Tools/Grenade" becomes "GrenadeThrown", and a name
        // without the folder only gains the suffix. Resource lookups go by the registered path,
        // not by this name.
        var thrown = Flying(sprite.Name.Replace("Tools/", string.Empty, StringComparison.Ordinal) + ThrownSuffix, sprite, radius);
        thrown.gameObjectForContact = Resources.Load(effect);
        thrown.delay = ToolTable.FuseDelay;
        thrown.thownForce = ToolTable.ExplosiveThrow;
        thrown.destroyTime = 0.05f;
        return thrown.GameObject;
    }

    private static ThownObject Flying(string name, Sprite sprite, float radius)
    {
        var root = new GameObject(name);
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Bounciness = 0.3f;
        var thrown = root.AddComponent<ThownObject>();
        root.AddComponent<StaysOnStreet>();
        thrown.col = circle;
        thrown.look = ToolParts.Draw(root, sprite, 3);
        thrown.audioSource = root.AddComponent<AudioSource>();
        thrown.audioSource.PlayOnAwake = false;
        ChannelVolume.Attach(thrown.audioSource, SoundChannel.Effects);
        return thrown;
    }
}
