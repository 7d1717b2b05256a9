/*
 * Plays the placing clip in a running day and looks at the player twice: midway, when no gun may
 * be on the pivot, and after the end, when the earlier weapon must be back. The state that placing
 * normally sets up, a tool, the flag and the released hands, is written by hand first, so the test
 * can see the clip's end clear it.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>The placing pose puts the weapon in hand away and gives the same one back at its end; the body's clip calls both steps.</summary>
public sealed class PlacingPoseTests
{
    [Theory]
    [InlineData(null, "TestPistol", "TestKnife", "", "TestKnife")]
    [InlineData("M686", "TestPistol", "TestKnife", "Q", "TestPistol")]
    [InlineData("M686", "TestPistol", "TestKnife", "", "M686")]
    [InlineData("M686", null, "TestKnife", "E", "TestKnife")]
    public void Placing_ends_with_the_weapon_that_was_in_hand(string? primary, string? secondary, string? melee, string swaps, string inHand)
    {
        using var day = PlayerLoadoutFixture.Day(primary, secondary, melee);
        var player = day.Player;
        if (primary is null) player.SwapMeleeWeapon();
        if (swaps == "Q") player.SwapWeapon();
        if (swaps == "E") player.SwapMeleeWeapon();
        player.placingTool = new GameObject("Roadblock(Clone)").AddComponent<Tool>();
        player.isPlacingItem = true;
        player.releaseLeftHand = player.releaseRightHand = true;

        player.body!.animator!.SetTrigger(PlayerBody.PlaceItemTrigger);
        day.Runner.RunSeconds(0.4f);
        // The conditional yields the gun only if it still sits on the pivot, so both an empty hand
        // and a gun hung elsewhere pass.
        Assert.Null(player.weapon?.Transform.Parent == player.body.gunPivot ? player.weapon : null);
        day.Runner.RunSeconds(1f);

        var held = (Behaviour?)player.weapon ?? player.meleeWeapon;
        Assert.Equal(inHand, held!.Name);
        Assert.False(player.isPlacingItem);
        Assert.False(player.releaseLeftHand || player.releaseRightHand);
        Assert.Null(player.placingTool);
    }
}
