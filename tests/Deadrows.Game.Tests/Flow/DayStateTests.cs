/*
 * Compares what DayState reports with what happens in the day scene. One test kills a placed
 * zombie and follows it through the event, the counters and the street's list; the other leaves
 * the scene and expects the state to fall back to false, null and zero.
 */
using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The day as zombies, pets and tools see it: who is alive on the street, and a zombie's death told to the day as a kill.</summary>
public sealed class DayStateTests
{
    [Fact]
    public void A_zombie_shot_dead_is_one_kill_its_money_in_the_income_and_no_longer_on_the_street()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        // Switched off so that the player cannot shoot the walker before the test kills it.
        day.Player.weapon!.Enabled = false;
        var state = DayState.Current;
        var heard = new List<int>();
        state.ZombieKilled += heard.Add;
        // A weight of 0 keeps the real kinds from being drawn but leaves them loadable, so one can
        // still be placed by its path.
        var walker = day.Game.PlaceZombie(Resources.Load(ZombieKinds.Walker.Path)!, day.Player.Transform.Position.X + 6f, DayScene.PlayerStrip).GetComponent<Zombie>()!;
        day.Runner.RunSeconds(0.2f);
        Assert.Contains(walker, state.Zombies);
        var (kills, income) = (state.zombieKillCount, state.dayIncome);

        walker.body!.Die();
        day.Runner.RunSeconds(0.2f);

        Assert.Equal([walker.money], heard);
        Assert.Equal((kills + 1, income + walker.money), (state.zombieKillCount, state.dayIncome));
        Assert.Equal((kills + 1, income + walker.money), (CampaignGame.zombieKillCount, CampaignGame.dayIncome));
        Assert.DoesNotContain(walker, state.Zombies);
    }

    [Fact]
    public void Outside_a_day_there_is_no_player_no_street_and_no_campaign()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        // Fetched while the day runs and asked again after the scene change, so the same object
        // has to notice that the day is gone.
        var state = DayState.Current;
        Assert.Equal((true, true, true), (state.IsRunning, state.IsCampaign, state.DayPlayer is not null));

        Scenes.Register("Nothing", () => { });
        Scenes.Load("Nothing");
        day.Runner.RunFrames(2);

        Assert.Equal((false, false, false, null, 0, 0), (state.IsRunning, state.IsCampaign, state.IsPlayground, state.DayPlayer, state.Day, state.Zombies.Count));
    }
}
