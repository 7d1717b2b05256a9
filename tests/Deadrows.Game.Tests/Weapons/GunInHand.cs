/*
 * Instantiates the gun under the survivor's primary holder, equips it the way the game does, and
 * only then destroys the old one. The returned weapon has no shake and has lived through two
 * frames, so callers can use its parts at once.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>Hands the day's survivor a gun of the catalogue in place of the one they hold, on their row.</summary>
public static class GunInHand
{
    public static Weapon Give(DayFixture day, string itemName)
    {
        var player = day.Player;
        var old = player.weapon;
        var copy = EngineObject.Instantiate(Resources.Load("Items/" + itemName)!, player.body!.primaryWeaponHolder!);
        // Instantiated parts keep the template's layers, so the whole tree is moved to the layer
        // of the survivor's row.
        SetLayer(copy.Transform, player.groundLayer);
        var gun = copy.GetComponent<Weapon>()!;
        player.primaryWeapon = gun;
        player.EquipPrimaryWeapon();
        if (old is not null) EngineObject.DestroyImmediate(old.GameObject);
        gun.shakePower = 0f;
        day.Runner.RunFrames(2);
        return gun;
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++) SetLayer(transform.GetChild(i), layer);
    }
}
