using Deadrows.Content.Art;
using Deadrows.Content.Melee;
using Deadrows.Content.World;
using Deadrows.Content.Zombies;

namespace Deadrows.Content.Explosions;

/// <summary>
/// The weapon lab, a development scene reached only with --scene WeaponLab: a survivor swings a katana at
/// a zombie in front of it (and takes its head), a bow on a stand shoots arrows into a riot shield and the
/// road, a fire bottle burns a zombie, and at 2.5 s a grenade goes off among a group.
/// </summary>
public static class WeaponLabScene
{
    public const string Name = "WeaponLab";

    private const float GroundY = 0f;
    private const int MeleeStrip = 5;
    private const int BowStrip = 2;
    private const int BlastStrip = 7;
    private const int FireStrip = 3;

    /// <summary>The lab's zombies take many blows, so the swing beheads instead of killing.</summary>
    private const float Tough = 5000f;

    public static void Build()
    {
        StreetScenery.CreateCamera(GroundY);
        StreetScenery.Create(GroundY);
        EngineObject.Instantiate(Resources.Load(GroundTemplate.Path)!, new Vector2(0f, GroundY), 0f);
        var player = ZombieLabScene.CreatePlayer();
        player.Transform.Position = new Vector2(-4.6f, StripY(MeleeStrip));
        // A strong survivor, whose blows throw what they cut off.
        player.body!.strength = 10f;
        var director = new GameObject("WeaponLabDirector").AddComponent<WeaponLabDirector>();
        director.meleeWeapon = Blade(player);
        Held(ZombieKinds.Walker, MeleeStrip, -3.75f, player, Tough);

        director.bow = BowStand();
        director.aims = [3f, -9f, 3f, -6f];
        Held(ZombieKinds.Riot, BowStrip, -1.2f, player, Tough);

        director.fire = Resources.Load(ExplosionTemplates.FireBottle);
        director.firePoint = new Vector2(4.6f, StripY(FireStrip));
        Held(ZombieKinds.Walker, FireStrip, 4.6f, player, Tough);

        director.blast = Resources.Load(ExplosionTemplates.Grenade);
        director.blastPoint = new Vector2(1.6f, StripY(BlastStrip));
        for (var i = 0; i < 5; i++) Held(ZombieKinds.All[i % 2 == 0 ? 0 : 1], BlastStrip - 1 + i % 3, 0.4f + 0.6f * i, player, 0f);
    }

    private static float StripY(int strip) => GroundY + GroundStrips.LocalY(strip);

    private static void Held(ZombieKind kind, int strip, float x, Player player, float health)
    {
        var zombie = ZombieLabScene.Place(kind, strip, x, player);
        zombie.Trapped(new GameObject("AnimalTrap(Clone)").AddComponent<AnimalTrap>());
        if (health > 0f) zombie.health = health;
    }

    /// <summary>The katana in the survivor's hand, sure to take a head.</summary>
    private static MeleeWeapon Blade(Player player)
    {
        var hand = new GameObject("MeleeWeaponPivot");
        hand.Transform.SetParent(player.Transform, worldPositionStays: false);
        hand.Transform.LocalPosition = new Vector2(0.2f, 1.05f);
        var katana = EngineObject.Instantiate(Resources.Load(MeleeKinds.Path(MeleeKinds.Katana))!, hand.Transform);
        var weapon = katana.GetComponent<MeleeWeapon>()!;
        weapon.player = player;
        weapon.decapitationChance = 1f;
        weapon.Enabled = true;
        return weapon;
    }

    private static Weapon BowStand()
    {
        var stand = new GameObject("BowStand");
        stand.Transform.Position = new Vector2(-5.9f, StripY(BowStrip));
        var tripod = stand.AddComponent<SpriteRenderer>();
        tripod.Sprite = PropArt.RayTripod;
        tripod.SortingLayerName = SortingLayerNames.Characters;
        var bow = EngineObject.Instantiate(Resources.Load(BowTemplate.ItemName.Insert(0, ItemCatalogue.Folder))!, stand.Transform);
        bow.Transform.LocalPosition = new Vector2(-0.35f, 1.05f);
        bow.Layer = GroundStrips.StandingLayer(BowStrip);
        return bow.GetComponent<Weapon>()!;
    }
}
