/*
 * Places a deployer ahead of the player, moves the player into its trigger and times the release.
 * The zombies already in the day are counted first, so the asserts look only at what the deployer
 * added.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>A deployer releases its list once the player walks into it, and its zombies count toward the day's target.</summary>
public sealed class ZombieDeployerTests
{
    [Fact]
    public void Once_the_player_enters_its_trigger_it_releases_its_zombies_one_interval_apart_12_units_ahead()
    {
        // Health far above the usual 100 keeps the walkers' bites from ending the day during the
        // test.
        using var day = new DayFixture(campaign => campaign.playerHealth = 1e6f, register: DayFixture.WithWalker);
        var template = Resources.Load(TestWalker.Path)!;
        var go = new GameObject("Deployer") { Layer = day.Player.GameObject.Layer };
        go.Transform.Position = new Vector2(4f, day.Player.Transform.Position.Y);
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        var deployer = go.AddComponent<ZombieDeployer>();
        deployer.zombies = [template, template, template];
        deployer.interval = 0.5f;
        // With an empty pool the day's own wave has no kinds to draw from, so the totals change
        // through the deployer alone.
        day.Game.zombieSeed.Clear();
        var (total, count, walkers) = (day.Game.zombieTotal, day.Game.zombieCount, day.Walkers().Count);

        day.Runner.RunSeconds(1f);
        Assert.False(deployer.deployable);
        day.Player.Transform.Position = go.Transform.Position;
        Assert.True(day.Runner.RunUntil(() => deployer.deployedCount == 1, 1f));
        var firstAt = Time.Current;
        Assert.True(day.Runner.RunUntil(() => deployer.deployed, 3f));

        // Three zombies leave two gaps of 0.5 s between the first and the last, 1 s in all; the
        // 0.05 allows for whole frames.
        Assert.InRange(Time.Current - firstAt, 1f, 1.05f);
        Assert.Equal(walkers + 3, day.Walkers().Count);
        Assert.Equal((total + 3, count + 3), (day.Game.zombieTotal, day.Game.zombieCount));
        // One unit less than 12, because walkers head left at 2 units a second as soon as they are
        // out.
        Assert.Contains(day.Walkers(), walker => walker.Transform.Position.X > go.Transform.Position.X + 11f);
    }
}
