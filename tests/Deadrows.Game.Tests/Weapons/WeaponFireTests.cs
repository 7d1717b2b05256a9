/*
 * Drives the survivor's gun through StartAttack, StopAttack and ReloadWeapon, lets frames run and
 * reads the gun's state: ammo, onFire and onReload. The cases separate running dry while firing,
 * which just stops the gun, from pressing or releasing fire on an empty idle gun, which reloads
 * it. The later tests follow a reload to its end, through its four-second limit, and with fire
 * still held.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>The revolver in the survivor's hands: the rate of fire, one shot per pull, the ammunition and the reload.</summary>
public sealed class WeaponFireTests
{
    /// <summary>
    /// The shortest allowed gap is 60 / rpm: 0.1 s at 600, 0.25 s at 240 and 0.05 s at 1200.
    /// </summary>
    [Theory]
    [InlineData(600f)]
    [InlineData(240f)]
    [InlineData(1200f)]
    public void Held_fire_shoots_no_faster_than_the_rate_and_keeps_up_with_it(float rpm)
    {
        using var day = new DayFixture();
        var gun = Gun(day);
        gun.automatic = true;
        gun.rpm = rpm;
        gun.capacity = gun.ammo = 1000;
        var shots = new List<float>();
        day.Player.StartAttack();

        for (var frame = 0; frame < 150; frame++)
        {
            var before = gun.ammo;
            day.Runner.RunFrames(1);
            // A drop in ammo marks a shot, stamped with the time after the frame; two shots inside
            // one frame would be recorded as one.
            if (gun.ammo < before) shots.Add(Time.Current);
        }

        var interval = 60f / rpm;
        var gaps = shots.Zip(shots.Skip(1), (a, b) => b - a).ToList();
        // Without enough gaps the check below would prove little, and on an empty list it would
        // pass outright.
        Assert.True(gaps.Count > 5, $"{shots.Count} shots");
        // Shots are seen at frame ends, so a gap may run up to one frame over the interval but not
        // under it.
        Assert.All(gaps, gap => Assert.InRange(gap, interval - 0.0001f, interval + day.Runner.FrameSeconds + 0.0001f));
    }

    [Fact]
    public void A_gun_that_is_not_automatic_fires_once_per_pull_then_stops_itself()
    {
        using var day = new DayFixture();
        var gun = Gun(day);

        day.Player.StartAttack();
        day.Runner.RunSeconds(1f);

        Assert.Equal(gun.capacity - 1, gun.ammo);
        Assert.False(gun.onFire);
    }

    [Fact]
    public void Firing_on_with_an_empty_gun_stops_it_instead_of_counting_below_zero()
    {
        using var day = new DayFixture();
        var gun = Gun(day);
        gun.automatic = true;
        gun.ammo = 2;

        day.Player.StartAttack();
        day.Runner.RunSeconds(1f);

        Assert.Equal(0, gun.ammo);
        Assert.False(gun.onFire);
        // The trigger is still held here, yet running dry does not begin a reload by itself.
        Assert.False(gun.onReload);
    }

    [Fact]
    public void Pressing_fire_on_an_empty_idle_gun_reloads_instead_of_firing()
    {
        using var day = new DayFixture();
        var gun = Gun(day);
        gun.ammo = 0;

        day.Player.StartAttack();

        Assert.True(gun.onReload);
        Assert.False(gun.onFire);
    }

    [Fact]
    public void Releasing_fire_on_an_empty_idle_gun_also_reloads()
    {
        using var day = new DayFixture();
        var gun = Gun(day);
        gun.ammo = 0;

        day.Player.StopAttack();

        Assert.True(gun.onReload);
    }

    [Fact]
    public void A_reload_fetches_the_magazine_from_the_body_and_refills_the_gun()
    {
        using var day = new DayFixture();
        var gun = Gun(day);
        gun.ammo = 1;
        var pickedUp = false;
        var started = Time.Current;

        day.Player.ReloadWeapon();
        Assert.True(gun.onReload);
        var done = day.Runner.RunUntil(() =>
        {
            // Sampled during the reload and latched, so the pickup still counts if the flag is
            // cleared before the reload ends.
            pickedUp |= gun.newMagazinePickedUp;
            return !gun.onReload;
        }, 6f);

        Assert.True(done, "the reload finished");
        Assert.True(pickedUp, "the hand took the magazine from the body");
        // The upper bound also rules out the forced completion, which comes only after four
        // seconds.
        Assert.InRange(Time.Current - started, 0.5f, 4f);
        Assert.Equal((gun.capacity, true), (gun.ammo, gun.cocked));
        Assert.Same(gun.magazinePos, gun.magazine!.Transform.Parent);
    }

    [Fact]
    public void A_reload_whose_magazine_the_hand_never_reaches_is_completed_after_four_seconds_and_started_over()
    {
        using var day = new DayFixture();
        var gun = Gun(day);
        gun.ammo = 0;
        day.Player.ReloadWeapon();
        // Detached from its parent and set far away, the magazine stays out of the hand's reach,
        // so the time limit alone can finish the reload.
        gun.magazine!.Transform.SetParent(null, worldPositionStays: false);
        gun.magazine.Transform.Position = new Vector2(500f, 500f);

        day.Runner.RunSeconds(3.9f);
        Assert.Equal(0, gun.ammo);
        // Brings the total to 4.2 s, just past the limit; at 3.9 s the gun was still empty.
        day.Runner.RunSeconds(0.3f);

        Assert.Equal(gun.capacity, gun.ammo);
        Assert.True(gun.onReload, "a fresh reload began");
    }

    [Fact]
    public void Fire_held_through_a_reload_opens_fire_again_when_it_is_done()
    {
        using var day = new DayFixture();
        var gun = Gun(day);
        gun.automatic = true;
        gun.ammo = 0;
        // On an empty gun this press starts the reload. OpenFire is then called while it runs, and
        // fire is not released afterwards.
        day.Player.StartAttack();
        day.Player.body!.gunPivot!.Rotation = 0f;
        gun.OpenFire();

        Assert.True(day.Runner.RunUntil(() => !gun.onReload, 6f));
        day.Runner.RunSeconds(0.5f);

        Assert.True(gun.ammo < gun.capacity, "it fired after the reload");
    }

    [Fact]
    public void A_reload_is_refused_while_a_tool_is_being_placed()
    {
        using var day = new DayFixture();
        var gun = Gun(day);
        gun.ammo = 0;
        day.Player.isPlacingItem = true;

        day.Player.ReloadWeapon();

        Assert.False(gun.onReload);
    }

    /// <summary>
    /// Fails with a clear message when the survivor is unarmed, and removes the shake so that shots
    /// do not scatter.
    /// </summary>
    private static Weapon Gun(DayFixture day)
    {
        var gun = day.Player.weapon ?? throw new InvalidOperationException("The survivor holds no gun.");
        gun.shakePower = 0f;
        return gun;
    }
}
