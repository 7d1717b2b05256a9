/*
 * Opens the results screen on a prepared campaign record and follows the extra reward from its
 * booking to the end of the count-up. The record has to be filled before Open, because opening
 * books the reward and saves it at once; the frames run afterwards move only the counter, the
 * header's balance, the sound and the animation. The tests therefore check the booked numbers
 * first and then advance time in parts of CountSeconds.
 */
using Deadrows.Content.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>The results screen run headless: the extra reward, the count-up with its sound, the closing state and Continue.</summary>
public sealed class DayResultsTests : ScreensFixture
{
    /// <summary>
    /// With an income of 1234 the reward is another 1234, so the counter ends at 2468. An income of
    /// 0 earns nothing and ends in the plain closing state without the bonus.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "$0", CampaignFinish.DoneState)]
    [InlineData(1, 1, "$2", CampaignFinish.DoneSuperState)]
    [InlineData(1234, 1234, "$2,468", CampaignFinish.DoneSuperState)]
    public void The_day_income_is_doubled_once_booked_and_counted_up_to_the_total(int income, int reward, string total, string closingState)
    {
        Campaign.dayIncome = income;
        // The balance already contains the day's income, so opening the screen must add the reward
        // alone: 1200 + 1234 becomes 3668 after booking.
        Campaign.balance = 1200 + income;
        Campaign.totalIncome = income;

        Open(CampaignFinishScene.Name, frames: 0);

        Assert.Equal(reward, Campaign.dayIncomeRewarded);
        Assert.Equal(1200 + income + reward, Campaign.balance);
        Assert.Equal(income + reward, Campaign.totalIncome);
        Assert.Contains($"\"dayIncomeRewarded\":{reward}", SaveLoad.LoadString(DO.CampaignId));
        Assert.Equal("You made it through the day!", Shown("Title"));
        var counter = Find("Counter").GetComponent<Counter>()!;
        Assert.Equal(income + reward, counter.number);

        Runner.RunSeconds(CampaignFinishScene.CountSeconds * 0.5f);
        // Totals of 0 and 2 have too few steps for a dependable halfway check, so it is left to
        // the large income.
        if (income > 1) Assert.True(counter.IsCounting, "The count is still running halfway.");
        // The extra 0.6 seconds give the animator time to reach its closing state after the count
        // ends.
        Runner.RunSeconds(CampaignFinishScene.CountSeconds * 0.5f + 0.6f);

        Assert.False(counter.IsCounting);
        Assert.Equal(total, Shown("Counter"));
        Assert.Equal(closingState, Find("Counter").GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(closingState == CampaignFinish.DoneSuperState, IsShown("Counter/Bonus"));
    }

    [Fact]
    public void The_headers_balance_counts_up_with_the_counter_to_the_booked_balance()
    {
        Campaign.dayIncome = 500;
        // The booked balance will be 1700 + 500 = 2200, while the header starts at 1200, before
        // both the income and the reward.
        Campaign.balance = 1200 + 500;
        Open(CampaignFinishScene.Name, frames: 1);
        var counter = Find("Counter").GetComponent<Counter>()!;
        static int Money(string text) => int.Parse(text.TrimStart('$'), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.GetCultureInfo("en-US"));

        Runner.RunFrames(2);
        Assert.InRange(Money(Shown("StatusBar/Balance/Text")), 1200, 1260);
        Runner.RunSeconds(CampaignFinishScene.CountSeconds * 0.5f);
        var halfway = Money(Shown("StatusBar/Balance/Text"));
        Assert.True(counter.IsCounting);
        // The header must move in step with the counter, within 20. The fixed range below it also
        // rules out both standing still, as halfway from 1200 to 2200 is about 1700.
        Assert.InRange(halfway, 1200 + (int)counter.Value - 20, 1200 + (int)counter.Value + 20);
        Assert.InRange(halfway, 1500, 1900);

        Runner.RunSeconds(CampaignFinishScene.CountSeconds);
        Assert.Equal("$2,200", Shown("StatusBar/Balance/Text"));
    }

    /// <summary>
    /// Rounding up shows in 3 × 0.5 = 1.5, which gives 2, and in 1 × 0.25, which gives 1; 400 ×
    /// 0.25 is exactly 100 and must not become 101.
    /// </summary>
    [Theory]
    [InlineData(76, 2f, 76)]
    [InlineData(3, 1.5f, 2)]
    [InlineData(1, 1.25f, 1)]
    [InlineData(400, 1.25f, 100)]
    [InlineData(0, 1.5f, 0)]
    [InlineData(500, 1f, 0)]
    public void The_extra_reward_is_the_multiplier_less_one_times_the_income_rounded_up(int income, float multiplier, int extra) =>
        Assert.Equal(extra, CampaignFinish.ExtraReward(income, multiplier));

    [Fact]
    public void A_zero_income_ends_the_count_at_the_first_physics_step()
    {
        Campaign.dayIncome = 0;
        Open(CampaignFinishScene.Name, frames: 0);
        var counter = Find("Counter").GetComponent<Counter>()!;

        // Waiting for fixed time to pass 0 stops right after the first physics step, so a count
        // that needed longer would be caught.
        Runner.RunUntil(() => Runtime.Clock.FixedTime > 0, 1f);

        Assert.False(counter.IsCounting);
        Assert.Equal("$0", Shown("Counter"));
    }

    [Fact]
    public void The_count_ticks_while_it_runs_and_falls_silent_at_its_end()
    {
        Campaign.dayIncome = 500;
        Open(CampaignFinishScene.Name, frames: 0);
        var ticks = Find("Counter").GetComponent<AudioSource>()!;

        Runner.RunSeconds(0.5f);
        Assert.True(ticks.IsPlaying);
        Assert.Same(ScreenSounds.CountTick, ticks.Clip);

        // Together with the half second already run, this goes past the end of the count.
        Runner.RunSeconds(CampaignFinishScene.CountSeconds);
        Assert.False(ticks.IsPlaying);
    }

    [Fact]
    public void Continue_fades_to_the_shop()
    {
        Campaign.dayIncome = 100;
        Open(CampaignFinishScene.Name);

        Click("ContinueButton");

        WaitForScene(CampaignShopScene.Name);
    }
}
