/*
 * Each test starts a day from a loadout fixture, changes weapons and then checks two things: which
 * weapon is in hand and which transform the others hang from. The theory sends real key presses
 * through simulated input, so it covers the key bindings as well. The other two tests call
 * SwapWeapon directly and need no frames to run before they look.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>Q, E and F: which weapon comes to hand and where the other one hangs.</summary>
public sealed class PlayerSwapTests
{
    /// <summary>
    /// A null leaves that slot empty, and each letter of keys is one press. With no primary, "EQ"
    /// takes the knife and then the pistol, while "E" without a knife leaves the M686 in hand.
    /// </summary>
    [Theory]
    [InlineData("M686", "TestPistol", "TestKnife", "Q", "TestPistol")]
    [InlineData("M686", "TestPistol", "TestKnife", "QQ", "M686")]
    [InlineData("M686", "TestPistol", "TestKnife", "EQ", "M686")]
    [InlineData(null, "TestPistol", "TestKnife", "EQ", "TestPistol")]
    [InlineData("M686", null, "TestKnife", "Q", "M686")]
    [InlineData("M686", null, "TestKnife", "F", "TestKnife")]
    [InlineData("M686", null, "TestKnife", "EE", "TestKnife")]
    [InlineData("M686", null, null, "E", "M686")]
    public void The_keys_take_the_expected_weapon_in_hand(string? primary, string? secondary, string? melee, string keys, string inHand)
    {
        using var day = PlayerLoadoutFixture.Day(primary, secondary, melee);
        foreach (var key in keys)
        {
            // Any letter other than Q or E is pressed as F, so a typo in a row would go unnoticed.
            var pressed = key switch { 'Q' => Key.Q, 'E' => Key.E, _ => Key.F };
            Input.Simulated.PressKey(pressed);
            // One frame sees the key down and the next sees it up, so "QQ" counts as two presses
            // and not one long one.
            day.Runner.RunFrames(1);
            Input.Simulated.ReleaseKey(pressed);
            day.Runner.RunFrames(1);
        }

        var held = (Behaviour?)day.Player.weapon ?? day.Player.meleeWeapon;
        Assert.Equal(inHand, held!.Name);
        Assert.False(day.Player.weapon is not null && day.Player.meleeWeapon is not null, "a firearm and the melee weapon at once");
    }

    [Fact]
    public void A_put_away_secondary_hangs_on_its_own_holder_and_the_primary_on_the_back()
    {
        using var day = PlayerLoadoutFixture.Day("M686", "TestPistol", null);
        var body = day.Player.body!;

        day.Player.SwapWeapon();
        Assert.Same(body.primaryWeaponHolder, day.Player.primaryWeapon!.Transform.Parent);
        day.Player.SwapWeapon();

        Assert.Same(body.secondaryWeaponHolder, day.Player.secondaryWeapon!.Transform.Parent);
        Assert.False(day.Player.secondaryWeapon.Enabled);
        Assert.Same(body.gunPivot, day.Player.primaryWeapon.Transform.Parent);
    }

    [Fact]
    public void While_a_tool_is_being_placed_no_weapon_is_taken()
    {
        using var day = PlayerLoadoutFixture.Day("M686", "TestPistol", null);
        day.Player.isPlacingItem = true;

        day.Player.SwapWeapon();

        Assert.Equal("M686", day.Player.weapon!.Name);
    }
}
