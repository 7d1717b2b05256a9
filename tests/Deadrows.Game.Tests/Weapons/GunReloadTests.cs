/*
 * Takes guns through firing and reloading by way of the survivor, running the day until the reload
 * reports its end. The first test covers the whole catalogue, so a gun added there is tested
 * without a change here. The second follows the magazine that is dropped and checks what is left
 * of it on the road.
 */
using Deadrows.Content.Weapons;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>Every gun in the survivor's hands through a shot and a reload: the hand fetches the magazine and the gun is full and chambered again.</summary>
public sealed class GunReloadTests
{
    public static TheoryData<string> Guns() => new(GunCatalogue.All.Select(gun => gun.ItemName));

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_shot_takes_one_round_and_a_reload_brings_the_magazine_from_the_body_and_fills_the_gun(string itemName)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, itemName);

        day.Player.StartAttack();
        // The run stops on the frame in which ammo first falls, and the trigger is let go at once,
        // so exactly one round is missing.
        Assert.True(day.Runner.RunUntil(() => gun.ammo < gun.capacity, 2f), "the gun fired");
        day.Player.StopAttack();
        Assert.Equal(gun.capacity - 1, gun.ammo);
        day.Runner.RunSeconds(0.6f);
        var pickedUp = false;
        day.Player.ReloadWeapon();

        Assert.True(gun.onReload);
        Assert.True(day.Runner.RunUntil(() =>
        {
            // The flag is gathered on each check, because its value once the reload is over need
            // not show that the hand ever held the magazine.
            pickedUp |= gun.newMagazinePickedUp;
            return !gun.onReload;
        }, 6f), "the reload finished");
        Assert.True(pickedUp, "the hand took the magazine");
        Assert.Equal((gun.capacity, true), (gun.ammo, gun.cocked));
        Assert.Same(gun.magazinePos, gun.magazine!.Transform.Parent);
        Assert.True(gun.magazine.GameObject.ActiveSelf, "the magazine is back in the gun");
    }

    [Theory]
    [InlineData("AK47")]
    [InlineData("M249")]
    public void The_old_magazine_falls_to_the_road_and_keeps_only_its_picture(string itemName)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, itemName);

        // No shot comes first: a reload started without firing drops the old magazine as well.
        day.Player.ReloadWeapon();
        day.Runner.RunSeconds(3f);

        var dropped = EngineObject.FindObjectsOfType<Transform>().Where(t => t.Name == "Magazine(Clone)").ToList();
        var magazine = Assert.Single(dropped);
        // Without a parent the magazine stays where it fell when the survivor walks on, and
        // without a rigid body it no longer takes part in the physics.
        Assert.Null(magazine.Parent);
        Assert.Null(magazine.GameObject.GetComponent<Rigidbody2D>());
        Assert.InRange(magazine.Position.Y, day.Player.Transform.Position.Y - 0.3f, day.Player.Transform.Position.Y + 0.3f);
    }
}
