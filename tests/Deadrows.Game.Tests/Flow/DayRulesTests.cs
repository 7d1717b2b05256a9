/*
 * Pins down the pure arithmetic of DayRules with small tables of inputs and results: waves,
 * targets, pool weights, rests, money, clock text and dusk. No runtime is needed, since each
 * function depends only on its arguments. The cases sit mostly at the edges, where a value is
 * rounded, capped or kept from falling further.
 */
namespace Deadrows.Game.Tests.Flow;

/// <summary>The day's numbers as the design gives them.</summary>
public sealed class DayRulesTests
{
    /// <summary>
    /// The division drops the remainder: day 9 gives 0 + 3 and day 25 gives 2 + 3. Day 40 would
    /// give 7 and is capped at maxWave.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(9, 3)]
    [InlineData(10, 4)]
    [InlineData(25, 5)]
    [InlineData(40, 5)]
    public void A_day_has_day_over_10_plus_3_waves_between_3_and_max_wave(int day, int waves) =>
        Assert.Equal(waves, DayRules.WaveTotal(day, maxWave: 5));

    /// <summary>
    /// On day 5 the total goes 3, 7, 11, and the last wave adds a fifth of 11 rounded up, which
    /// makes 14. On day 10 the last wave brings 14 to 20, and a fifth more makes 24.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, new[] { 2, 4, 6 })]
    [InlineData(10, 4, 4, new[] { 4, 9, 14, 24 })]
    [InlineData(4, 3, 3, new[] { 3, 6, 9 })]
    [InlineData(5, 3, 3, new[] { 3, 7, 14 })]
    public void Each_wave_raises_the_days_target(int day, int minZombiePreWave, int waveTotal, int[] targets)
    {
        var total = 0;
        var seen = new List<int>();
        for (var wave = 1; wave <= waveTotal; wave++)
        {
            // The running total is fed back in, because the last wave's extra fifth is taken from
            // the whole total and not from that wave alone.
            total = DayRules.CampaignTarget(total, day, minZombiePreWave, wave, waveTotal);
            seen.Add(total);
        }
        Assert.Equal(targets, seen);
    }

    /// <summary>
    /// 17 + 8 = 25 and a fifth more is exactly 30; 18 + 8 = 26 gives 31.2, which rounds up to 32.
    /// </summary>
    [Theory]
    [InlineData(17, 30)]
    [InlineData(18, 32)]
    public void The_last_wave_from_day_5_adds_a_fifth_rounded_up(int before, int target) =>
        Assert.Equal(target, DayRules.CampaignTarget(before, day: 5, minZombiePreWave: 7, wave: 3, waveTotal: 3));

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Negative and NaN curve
    /// values give 0, which keeps the kind out of the pool.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.49f, 2)]
    [InlineData(0.5f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(float.NaN, 0)]
    public void A_kind_goes_into_the_pool_its_curve_value_rounded_half_to_even_times(float priority, int copies) =>
        Assert.Equal(copies, DayRules.PoolWeight(priority));

    /// <summary>
    /// Only full spans of 20 days count: day 45 takes off 2 seconds. A rest of 3 would fall to 1
    /// and is held at 2.
    /// </summary>
    [Theory]
    [InlineData(10f, 1, 10f)]
    [InlineData(10f, 20, 9f)]
    [InlineData(10f, 45, 8f)]
    [InlineData(3f, 45, 2f)]
    [InlineData(10f, 400, 2f)]
    public void The_rest_shortens_a_second_every_20_days_but_never_below_2_seconds(float rest, int day, float expected) =>
        Assert.Equal(expected, DayRules.RestTime(rest, day));

    /// <summary>
    /// The factor is 1.28 on day 1, 0.5 on day 40 and 0.2 on day 60. On day 1, 3000 becomes 3840,
    /// which a draw of 2 cuts to 3002, while a draw of 999 allows up to 3999 and leaves it whole.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 2, 1280)]
    [InlineData(40, 5000, 500, 2500)]
    [InlineData(60, 1000, 500, 200)]
    [InlineData(1, 3000, 2, 3002)]
    [InlineData(1, 3000, 999, 3840)]
    public void The_days_income_is_scaled_by_day_and_capped_at_the_draw_plus_3000(int day, int income, int draw, int booked) =>
        Assert.Equal(booked, DayRules.BookedIncome(day, income, draw));

    [Theory]
    [InlineData(2, 10)]
    [InlineData(7, 60)]
    [InlineData(30, 290)]
    public void A_retry_costs_10_gold_a_day_after_the_first(int day, int gold) => Assert.Equal(gold, DayRules.RetryGold(day));

    /// <summary>
    /// Seconds are rounded before they are split, so 119.6 reads 02:00 and not 01:60. Minutes may
    /// grow past two digits.
    /// </summary>
    [Theory]
    [InlineData(3725f, "62:05")]
    [InlineData(0f, "00:00")]
    [InlineData(59.4f, "00:59")]
    [InlineData(119.6f, "02:00")]
    [InlineData(6000f, "100:00")]
    public void Play_time_reads_minutes_and_seconds_with_two_digits_each(float seconds, string text) =>
        Assert.Equal(text, DayRules.GameTime(seconds));

    /// <summary>
    /// Progress is day over envStyleMaxDay, held at 1. A maximum of 0 counts as full night instead
    /// of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0f)]
    [InlineData(1, 2, 0.5f)]
    [InlineData(2, 2, 1f)]
    [InlineData(40, 2, 1f)]
    [InlineData(3, 0, 1f)]
    public void Dusk_turns_to_night_over_the_first_days(int day, int envStyleMaxDay, float progress) =>
        Assert.Equal(progress, DayRules.EnvironmentProgress(day, envStyleMaxDay));
}
