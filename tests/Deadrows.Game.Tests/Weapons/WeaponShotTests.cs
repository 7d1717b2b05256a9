/*
 * Checks the direction of a fan's pellets from a bare muzzle transform, with no day running, and
 * the recoil of a real gun fired by hand in a day. Expected directions are built apart from the
 * code under test, by rotating a point 20 ahead by the muzzle's angle.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>The shape of one shot: a fan's pellets and the gun's kick.</summary>
public sealed class WeaponShotTests
{
    /// <summary>
    /// The heights follow i - count / 2 in whole numbers: 5 pellets run from -2 to 2, while 4 run
    /// from -2 to 1 and so lean to one side.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { -2, -1, 0, 1, 2 })]
    [InlineData(4, new[] { -2, -1, 0, 1 })]
    [InlineData(1, new[] { 0 })]
    public void A_fan_aims_its_pellets_one_unit_apart_at_twenty_ahead_with_the_middle_one_straight(int count, int[] heights)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1));
        var muzzle = new GameObject("Muzzle").Transform;
        muzzle.Rotation = 30f;

        var directions = Enumerable.Range(0, count).Select(i => WeaponShot.FanDirection(muzzle, i, count)).ToList();

        var expected = heights.Select(y => Vector2.Normalize(Mathf.Rotate(new Vector2(20f, y), 30f))).ToList();
        Assert.All(directions.Zip(expected), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 0.0001f, $"{pair.First} ≠ {pair.Second}"));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(8f, true)]
    public void Recoil_turns_and_pushes_the_gun_back_unless_it_is_zero(float recoil, bool kicks)
    {
        using var day = new DayFixture();
        var gun = day.Player.weapon!;
        gun.shakePower = 0f;
        gun.recoil = recoil;
        var (rotation, x) = (gun.Transform.Rotation, gun.Transform.Position.X);

        gun.OpenFire();
        gun.Fire();

        Assert.Equal(gun.capacity - 1, gun.ammo);
        Assert.Equal(kicks, gun.Transform.Rotation != rotation);
        // The gun points right, so being pushed back means a smaller X.
        Assert.Equal(kicks, gun.Transform.Position.X < x);
    }
}
