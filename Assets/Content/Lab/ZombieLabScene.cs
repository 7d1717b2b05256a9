using Deadrows.Content.Art;
using Deadrows.Content.Lab;
using Deadrows.Content.World;
using Deadrows.Lab;

namespace Deadrows.Content.Zombies;

/// <summary>
/// The zombie lab, a development scene reached only with --scene ZombieLab: every kind walks in along
/// its own row toward a survivor standing on the left, a gun on the far left shoots along random rows,
/// and the zombies bleed, lose limbs, crawl, fall as ragdolls and freeze.
/// </summary>
public static class ZombieLabScene
{
    public const string Name = "ZombieLab";

    public const float GroundY = 0f;

    /// <summary>Where the survivor stands.</summary>
    public const int PlayerStrip = 4;
    public const float PlayerX = -5.2f;

    public static void Build(bool withGun = true)
    {
        StreetScenery.CreateCamera(GroundY);
        StreetScenery.Create(GroundY);
        EngineObject.Instantiate(Resources.Load(GroundTemplate.Path)!, new Vector2(0f, GroundY), 0f);
        var player = CreatePlayer();
        for (var i = 0; i < ZombieKinds.All.Length; i++)
        {
            var strip = 1 + i % GroundStrips.Count;
            Place(ZombieKinds.All[i], strip, 1.5f + 0.85f * i, player);
        }
        if (withGun) CreateGun();
    }

    /// <summary>Copies a kind onto a strip at an x, facing left, after the player.</summary>
    public static Zombie Place(ZombieKind kind, int strip, float x, Player? player)
    {
        var copy = EngineObject.Instantiate(Resources.Load(kind.Path)!, new Vector2(x, GroundY + GroundStrips.LocalY(strip)), 0f);
        var zombie = copy.GetComponent<Zombie>()!;
        zombie.player = player;
        zombie.body!.SetColliderLayer(GroundStrips.GroundLayer(strip));
        return zombie;
    }

    /// <summary>A survivor who only stands there: the zombies' goal and what they bite.</summary>
    public static Player CreatePlayer()
    {
        var go = new GameObject("Player") { Tag = Tags.Player, Layer = WorldLayers.Default };
        go.Transform.Position = new Vector2(PlayerX, GroundY + GroundStrips.LocalY(PlayerStrip));
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.5f, 1.7f);
        collider.Offset = new Vector2(0f, 0.85f);
        var player = go.AddComponent<Player>();
        var look = EngineObject.Instantiate(Resources.Load(LabCharacterRegistrar.Path)!, go.Transform);
        look.Transform.LocalPosition = Vector2.Zero;
        look.AddComponent<SortingGroup>().SortingLayerName = SortingLayerNames.Characters;
        player.body = look.AddComponent<PlayerBody>();
        return player;
    }

    private static void CreateGun()
    {
        var go = new GameObject("ZombieLabGun");
        go.Transform.Position = new Vector2(-6.3f, GroundY);
        var weapon = go.AddComponent<Weapon>();
        weapon.damage = 34f;
        weapon.penetration = 150f;
        weapon.stoppingPower = 160f;
        // A plain muzzle, kept inactive: only the kind of flash matters here (its hits are heard).
        var muzzle = new GameObject("Muzzle");
        muzzle.SetActive(false);
        muzzle.Transform.SetParent(go.Transform, worldPositionStays: false);
        weapon.bulletFire = muzzle.AddComponent<BulletFire>();
        var gun = go.AddComponent<ZombieLabGun>();
        gun.weapon = weapon;
        gun.groundY = GroundY;
        var tripod = go.AddComponent<SpriteRenderer>();
        tripod.Sprite = PropArt.RayTripod;
        tripod.SortingLayerName = SortingLayerNames.Characters;
    }
}
