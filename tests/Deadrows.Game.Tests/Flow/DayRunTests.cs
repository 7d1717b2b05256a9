using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>A campaign day played headless with stand-in zombies: waves come, and the day is won or lost.</summary>
public sealed class DayRunTests
{
    [Fact]
    public void With_nobody_fighting_the_zombies_reach_the_player_and_the_game_over_screen_opens()
    {
        using var day = new DayFixture(register: DayFixture.WithWalker);
        var game = day.Game;
        // Kept before the loss, because game over puts a new campaign in the record and the guid
        // is what tells the two apart.
        var lostCampaign = DO.Campaign.campaignGuid;

        // The first wave has already begun after the one frame that the fixture runs.
        Assert.Equal((1, 3, 2), (game.waveCount, game.waveTotal, game.zombieTotal));
        Assert.Equal("1/3", game.deployButtonCount!.Text);
        Assert.True(day.Runner.RunUntil(() => day.Walkers().Count == 2, 2f), "the first wave's two zombies come in");
        // The 0.1 leaves room for the steps a walker has taken towards the player before this
        // check.
        Assert.All(day.Walkers(), walker => Assert.True(walker.Transform.Position.X >= day.Player.Transform.Position.X + game.zombieDeployDistance - 0.1f));
        Assert.True(day.Runner.RunUntil(() => DO.Campaign.playerHealth < 100f, 10f), "the zombies reach the player and bite");

        Assert.True(day.Runner.RunUntil(() => game.gameOverCanvas!.ActiveSelf, 20f), "the game-over screen opens");
        Assert.True(day.Player.isDead);
        Assert.True(game.gameOverCanvas!.Transform.Find("Layout")!.GameObject.ActiveSelf);
        Assert.False(game.gameOverCanvas.Transform.Find("Clone")!.GameObject.ActiveSelf);
        Assert.False(game.retryButton!.ActiveSelf);
        Assert.StartsWith("Day reached: <color=#FFB200>1</color>", game.statsText!.Text);
        Assert.Equal("GameOver", game.animator!.CurrentStateName);
        // The record now belongs to the new campaign, so the dead player's state has to come from
        // the snapshot below.
        Assert.NotEqual(lostCampaign, DO.Campaign.campaignGuid);
        Assert.Null(SaveLoad.LoadString(DO.CampaignId));
        var snapshot = DaySnapshot.Of(DayState.Current)!;
        Assert.Equal((true, true, 1, 2), (snapshot.PlayerDead, snapshot.GameOver, snapshot.WaveCount, snapshot.LiveZombies));
        Assert.True(snapshot.PlayerHealth <= 0f, "the report says the player died, not the new campaign's full health");
    }

    [Fact]
    public void On_day_one_the_real_zombies_walk_in_bite_and_with_nobody_fighting_end_the_day_in_game_over()
    {
        using var day = new DayFixture();
        var game = day.Game;

        Assert.True(day.Runner.RunUntil(() => game.zombies.Count > 0, 5f), "the first wave comes in");
        Assert.All(game.zombies, zombie => Assert.StartsWith("Zombie", zombie.Name));
        // The times are upper limits, not expected values; the run stops as soon as the condition
        // holds.
        Assert.True(day.Runner.RunUntil(() => DO.Campaign.playerHealth < 100f, 30f), "the zombies reach the player and bite");
        Assert.True(day.Runner.RunUntil(() => game.gameOverCanvas!.ActiveSelf, 60f), "the game-over screen opens");
        Assert.True(day.Player.isDead);
    }

    [Fact]
    public void Day_one_asks_for_2_4_and_6_zombies_rests_between_waves_and_is_booked_2_seconds_after_the_last_kill()
    {
        using var day = new DayFixture(register: DayFixture.WithWalker);
        var game = day.Game;
        var waves = new List<(int Target, string Banner, float Pause)>();
        // Added when wave 1 has already started, so it hears only waves 2 and 3. That is why two
        // targets are expected below, not three.
        game.onWaveStart.AddListener(() => waves.Add((game.zombieTotal, game.waveBannerText!.Text, Time.Current - game.waveClearTime)));
        string? counterAfterFirstClear = null;

        Assert.True(day.FightUntil(() =>
        {
            // Keeps the text of the first check after the clear and ignores later ones. By then
            // the counter already points to the coming wave, "2/3".
            if (game.isWaveCleared && game.waveCount == 1) counterAfterFirstClear ??= game.deployButtonCount!.Text;
            return game.finished;
        }, 60f));
        // Finishing and booking are two moments: the record is still unfinished here and is marked
        // about two seconds later.
        var finishedAt = Time.Current;
        Assert.False(DO.Campaign.dayFinish);
        day.Runner.RunUntil(() => DO.Campaign.dayFinish, 3f);

        // These are running totals: 2, 4 and 6 mean two new zombies in each wave and six kills in
        // all, not twelve.
        Assert.Equal([4, 6], waves.Select(wave => wave.Target));
        Assert.Equal(["<size=56><b>WAVE 2</b></size>\nHere they come", "<size=56><b><color=#FFB200>FINAL WAVE</color></b></size>\nOne more and the day is yours"],
            waves.Select(wave => wave.Banner));
        Assert.All(waves, wave => Assert.InRange(wave.Pause, 10f, 10.1f));
        Assert.Equal("2/3", counterAfterFirstClear);
        Assert.Equal(6, CampaignGame.zombieKillCount);
        Assert.InRange(Time.Current - finishedAt, 2f, 2.05f);
        Assert.Equal((6, 76, 1276), (DO.Campaign.killCount, DO.Campaign.dayIncome, DO.Campaign.balance));
        // Reads the stored text and not the live record, so the booking must have been saved as
        // well.
        Assert.Contains("\"dayFinish\":true", SaveLoad.LoadString(DO.CampaignId));
    }

    [Fact]
    public void A_campaign_street_holds_at_most_20_live_zombies_while_more_wait()
    {
        // With a million health the bites cannot end the day before the street is full.
        using var day = new DayFixture(campaign => campaign.playerHealth = 1e6f, register: DayFixture.WithWalker);
        // Raised from the first wave's 2 to well past the limit, so ten zombies are still due when
        // the street stops at 20.
        day.Game.zombieTotal = 30;

        day.Runner.RunSeconds(2f);

        Assert.Equal(20, day.Game.zombies.Count);
        Assert.Equal(20, day.Game.zombieCount);
    }

    [Fact]
    public void After_a_cleared_wave_the_rest_bar_fills_up_to_the_next_wave_and_empties_when_it_starts()
    {
        using var day = new DayFixture(register: DayFixture.WithWalker);
        var game = day.Game;
        Assert.True(day.FightUntil(() => game.isWaveCleared, 10f));
        var fills = new List<float>();

        day.Runner.RunUntil(() =>
        {
            fills.Add(game.deployButtonProgressRect!.AnchorMax.X);
            return game.waveCount == 2;
        }, 12f);

        // The last sample is taken once wave 2 has started, so it is left out here: [^2] is the
        // end of the rest and [^1] the emptied bar. Equal neighbours pass, so the bar may stand
        // still but not fall.
        Assert.True(fills[..^1].SequenceEqual(fills[..^1].Order()), "the bar only fills during the rest");
        Assert.InRange(fills[^2], 0.99f, 1f);
        Assert.Equal(0f, fills[^1]);
    }

    [Fact]
    public void The_same_seed_plays_the_same_day()
    {
        static List<Vector2> Play()
        {
            using var day = new DayFixture(campaign => campaign.playerHealth = 1e6f, register: DayFixture.WithWalker, seed: 11);
            day.Game.zombieTotal = 12;
            day.Runner.RunSeconds(3f);
            return day.Walkers().Select(walker => walker.Transform.Position).ToList();
        }

        var first = Play();

        Assert.Equal(12, first.Count);
        // Positions are compared in order and without tolerance, so a random draw that does not
        // follow the seed would show up here.
        Assert.Equal(first, Play());
    }
}
