/*
 * Loses a day on purpose and checks what the game-over screen offers and what each way of retrying
 * does to the stored data. The tests start from LostDay, which saves a campaign and then lets it
 * run out of health. Without a clone the loss resets the campaign at once, and the retry by gold
 * brings the lost one back; with a clone the campaign is kept until the offer is taken. Gold
 * belongs to DO.Player, so it outlives the reset.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The game-over screen: the statistics, the retry price, the clone offer and the two retries.</summary>
public sealed class GameOverTests
{
    /// <summary>
    /// Health is zeroed only after the day is built, and the one frame that follows lets the game
    /// notice the loss. The returned fixture already shows the game-over screen, and the caller
    /// must dispose it.
    /// </summary>
    private static DayFixture LostDay(int day, int gold = 0, bool clone = false)
    {
        var fixture = new DayFixture(campaign =>
        {
            campaign.day = day;
            campaign.killCount = 40;
            campaign.totalIncome = 12345;
            campaign.playTime = 3700f;
            campaign.playerSpeed = 2.5f;
            campaign.playerKickTotal = 3;
            if (clone) campaign.availableItems.Add(DayEnd.Clone);
            DO.Player.gold = gold;
            // Stores the campaign before the loss, so that finding nothing under CampaignId later
            // means the loss removed it.
            DO.SaveCampaign();
        });
        DO.Campaign.playerHealth = 0f;
        fixture.Runner.RunFrames(1);
        return fixture;
    }

    private static GameObject Child(CampaignGame game, string name) => game.gameOverCanvas!.Transform.Find(name)!.GameObject;

    [Fact]
    public void Game_over_on_day_7_shows_the_statistics_a_retry_for_60_gold_and_resets_the_campaign()
    {
        using var day = LostDay(7);
        var game = day.Game;

        Assert.True(game.gameOverCanvas!.ActiveSelf);
        // 3700 seconds read as 61:40, since 61 × 60 + 40 = 3700 and minutes do not roll over into
        // hours.
        Assert.Equal(
            "Day reached: <color=#FFB200>7</color>\nZombies killed: <color=#FFB200>40</color>\nTotal income: <color=#FFB200>$12,345</color>\n" +
            "Time played: <color=#FFB200>61:40</color>\nSpeed 2.5   Strength 2   Kick 3",
            game.statsText!.Text);
        Assert.True(game.retryButton!.ActiveSelf);
        Assert.Equal("Retry for 60 gold", game.retryButton.GetComponentInChildren<Label>()!.Text);
        // The text above still says day 7 while the campaign is already back at day 1, so the
        // figures belong to the lost campaign.
        Assert.Equal(1, DO.Campaign.day);
        Assert.Null(SaveLoad.LoadString(DO.CampaignId));
        Assert.Equal(1f, Camera.Main!.GetComponent<SmoothFollow>()!.offsetX);
    }

    [Fact]
    public void The_retry_by_gold_restores_the_lost_campaign_with_full_health_and_charges_the_gold()
    {
        using var day = LostDay(7, gold: 100);

        day.Game.TryAgainByGold();

        // Reloads first, so the asserts look at what the retry saved and not at an object left in
        // memory.
        DO.ReLoadCampaign();
        var campaign = DO.Campaign;
        Assert.Equal((7, 1, 100f, 60), (campaign.day, campaign.retryCount, campaign.playerHealth, campaign.goldUsed));
        Assert.Equal(40, DO.Player.gold);
        Assert.False(day.Game.gameOverCanvas!.ActiveSelf);
        Assert.Equal(DayScenes.Prepare, day.Runtime.Module<SceneFadeModule>().TargetScene);
    }

    [Fact]
    public void Without_enough_gold_the_retry_changes_nothing_and_says_why()
    {
        // One gold short of the price of 60, the closest refusal.
        using var day = LostDay(7, gold: 59);

        new Settings.SimulatedClicks(day.Runtime, day.Runner).Click(day.Game.retryButton!);

        // Day 1 is the campaign after the reset: the refused retry did not bring day 7 back.
        Assert.Equal((1, 59), (DO.Campaign.day, DO.Player.gold));
        Assert.True(day.Game.gameOverCanvas!.ActiveSelf);
        Assert.Null(day.Runtime.Module<SceneFadeModule>().TargetScene);
        var alert = day.Game.alert!;
        Assert.True(alert.canvas!.Enabled, "the refusal is shown");
        Assert.False(alert.isGood);
        Assert.Equal("Retrying costs 60 gold and you have 59.\nStart a new campaign, or earn gold first.", alert.message!.Text);
    }

    [Fact]
    public void Game_over_on_day_1_offers_no_retry_and_its_hidden_button_cannot_give_one_for_free()
    {
        using var day = LostDay(1, gold: 100);

        // Calls the method directly, since the hidden button cannot be clicked; the refusal has to
        // come from the method itself.
        day.Game.TryAgainByGold();

        Assert.False(day.Game.retryButton!.ActiveSelf);
        Assert.Equal(100, DO.Player.gold);
        Assert.Null(SaveLoad.LoadString(DO.CampaignId));
    }

    [Fact]
    public void With_a_clone_only_the_clone_offer_shows_and_taking_it_spends_one_clone_and_keeps_the_campaign()
    {
        using var day = LostDay(7, clone: true);
        var game = day.Game;

        Assert.False(Child(game, "Layout").ActiveSelf);
        Assert.True(Child(game, DayEnd.Clone).ActiveSelf);
        // Still day 7, unlike a loss without a clone, where the campaign is back at day 1 by now.
        Assert.Equal(7, DO.Campaign.day);

        game.TryAgainByClone();

        DO.ReLoadCampaign();
        Assert.Equal(7, DO.Campaign.day);
        Assert.Equal(100f, DO.Campaign.playerHealth);
        Assert.DoesNotContain(DayEnd.Clone, DO.Campaign.availableItems);
    }
}
