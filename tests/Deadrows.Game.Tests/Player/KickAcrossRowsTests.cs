/*
 * Checks the kick's push on a walker in three situations: it steered over from another row, the
 * player changed rows, or it already has hold of the player. Each test builds its own day, places
 * the walker to the right of the player and then hands both to the shared check. That check waits
 * until the two are close, taps Space and measures how far the walker has moved to the right.
 */
using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>Space kicks back a zombie in the player's row however the two came to share it, even one that already holds the player.</summary>
public sealed class KickAcrossRowsTests
{
    [Fact]
    public void A_zombie_that_steered_into_the_players_row_is_kicked_back()
    {
        // Without the new campaign's mine, which stands where the walker comes in.
        using var day = new DayFixture(campaign => campaign.stageItems.Clear(), register: DayFixture.WithoutRealKinds);
        day.Player.weapon!.Enabled = false;
        // Two rows off and 2.5 units ahead, which leaves the walker room to steer into the
        // player's row before it comes within reach.
        var walker = day.Game.PlaceZombie(Resources.Load(ZombieKinds.Walker.Path)!, day.Player.Transform.Position.X + 2.5f, DayScene.PlayerStrip + 2).GetComponent<Zombie>()!;

        AssertKickedBack(day, walker);
    }

    [Fact]
    public void A_player_who_stepped_into_another_row_kicks_back_a_zombie_there()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        day.Player.weapon!.Enabled = false;
        var start = day.Player.groundLayer;
        Input.Simulated.PressKey(Key.S);
        Assert.True(day.Runner.RunUntil(() => day.Player.groundLayer == start + 2, 5f), "the player never stepped two rows down");
        Input.Simulated.ReleaseKey(Key.S);
        day.Runner.RunSeconds(0.3f);
        // The same two-row offset that the player has just walked, so both now stand in one row.
        var walker = day.Game.PlaceZombie(Resources.Load(ZombieKinds.Walker.Path)!, day.Player.Transform.Position.X + 1.5f, DayScene.PlayerStrip + 2).GetComponent<Zombie>()!;

        AssertKickedBack(day, walker);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_zombie_already_holding_the_player_is_kicked_back(int fromRowsAway)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        day.Player.weapon!.Enabled = false;
        // Armour this large keeps the player alive through the time spent in the walker's hold.
        day.Player.body!.armor = 1e6f;
        var walker = day.Game.PlaceZombie(Resources.Load(ZombieKinds.Walker.Path)!, day.Player.Transform.Position.X + 1.5f, DayScene.PlayerStrip + fromRowsAway).GetComponent<Zombie>()!;
        Assert.True(day.Runner.RunUntil(() => walker.isTouchPlayer, 10f), "the walker never reached the player");
        day.Runner.RunSeconds(1f);

        AssertKickedBack(day, walker);
    }

    private static void AssertKickedBack(DayFixture day, Zombie walker)
    {
        // Kicking earlier could miss. A walker that already holds the player may meet this at
        // once.
        Assert.True(day.Runner.RunUntil(() => walker.Transform.Position.X < day.Player.Transform.Position.X + 0.7f, 10f), "the walker never came close");
        var before = walker.Transform.Position.X;

        Input.Simulated.PressKey(Key.Space);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(Key.Space);
        day.Runner.RunSeconds(0.45f);

        // An unkicked walker presses on to the left, towards the player, so a gain of over 0.2 to
        // the right shows the push.
        Assert.True(walker.Transform.Position.X > before + 0.2f, $"the kick left the walker at {walker.Transform.Position.X:0.00} (was {before:0.00})");
    }
}
