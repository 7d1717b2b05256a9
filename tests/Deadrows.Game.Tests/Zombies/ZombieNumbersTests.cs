/*
 * Checks the number rules behind the zombies row by row: growth by day, knockback, kicks and wound
 * stages. The tests call static rules with plain values, and rolls and picks are passed in, so
 * nothing here depends on a runtime or a random draw. Many rows sit on both sides of a limit, so a
 * small shift of that limit breaks a row.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>The numbers of the zombies' rules, as tables.</summary>
public sealed class ZombieNumbersTests
{
    /// <summary>
    /// The rows fit 1 + (day - 30) / 150 for health, so day 60 gives 1 + 30 / 150 = 1.2, and 1 +
    /// (day - 60) / 200 for damage, so day 180 gives 1.6.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1f)]
    [InlineData(30, 1f, 1f)]
    [InlineData(31, 151f / 150f, 1f)]
    [InlineData(60, 1.2f, 1f)]
    [InlineData(180, 2f, 1.6f)]
    [InlineData(260, 1f + 230f / 150f, 2f)]
    public void Health_grows_from_day_31_and_bites_from_day_61(int day, float health, float damage)
    {
        Assert.Equal(health, ZombieScaling.HealthFactor(day), 4);
        Assert.Equal(damage, ZombieScaling.DamageFactor(day), 4);
    }

    /// <summary>
    /// From day 20 the rows fit (day - 18) / 10: day 30 gives 1.2, and day 78 reaches the cap of 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(19, 0f)]
    [InlineData(20, 0.2f)]
    [InlineData(30, 1.2f)]
    [InlineData(78, 6f)]
    [InlineData(300, 6f)]
    public void The_campaign_speed_bonus_starts_at_day_20_and_stops_at_6(int day, float bonus) =>
        Assert.Equal(bonus, ZombieScaling.SpeedBonus(day), 4);

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(10, 1f)]
    [InlineData(11, 0f)]
    [InlineData(40, 0f)]
    public void Knocked_down_zombies_rest_on_early_days_only(int day, float factor) =>
        Assert.Equal(factor, ZombieScaling.WakeupFactor(day));

    /// <summary>
    /// 700 stopping power gives 700 / 700 + 0 + 0.2 = 1.2, which lies between the rolls 1.19 and
    /// 1.21. A roll equal to the limit fails: 0.5 is not below 0.3 + 0.2.
    /// </summary>
    [Theory]
    [InlineData(1999f, 1400f, 0f, 0.2f, true)]
    [InlineData(1.19f, 700f, 0f, 0.2f, true)]
    [InlineData(1.21f, 700f, 0f, 0.2f, false)]
    [InlineData(0.5f, 0f, 0.3f, 0.2f, false)]
    [InlineData(0.49f, 0f, 0.3f, 0.2f, true)]
    public void A_knockback_roll_succeeds_below_stopping_power_over_700_plus_share_plus_chance(float roll, float stoppingPower, float share, float chance, bool succeeds)
    {
        // A roll is drawn in [0, 2]: 1400 stopping power succeeds whatever is drawn.
        var drawn = MathF.Min(roll, 2f);
        Assert.Equal(succeeds, KnockbackRoll.Succeeds(drawn, stoppingPower, share, chance));
    }

    [Theory]
    [InlineData(PartNames.Calf, 600f, 0f, "knockback")]
    [InlineData(PartNames.Head, 600f, 0f, "knockback")]
    [InlineData(PartNames.Calf, 100f, 0.9f, "fallDownFront")]
    [InlineData(PartNames.Chest, 100f, 0f, "kneelDown")]
    [InlineData(PartNames.Chest, 100f, 0.5f, "knockback")]
    [InlineData(PartNames.Chest, 100f, 0.99f, "fallDownBack")]
    [InlineData(PartNames.Head, 100f, 0.2f, "kneelDown")]
    [InlineData(PartNames.Head, 100f, 0.7f, "fallDownBack")]
    [InlineData(PartNames.LeftThigh, 100f, 0.7f, "kneelDown")]
    public void A_successful_roll_plays_the_fall_of_the_part_and_only_staggers_a_heavy_zombie(string part, float baseHealth, float pick, string animation) =>
        Assert.Equal(animation, KnockbackRoll.Animation(part, baseHealth, pick));

    /// <summary>
    /// For negative velocities the rows fit a factor of 5 times the speed: -0.1 halves the push to
    /// 50, and -1 raises it to 500.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 0f, 100f)]
    [InlineData(100f, false, -0.1f, 50f)]
    [InlineData(100f, false, -1f, 500f)]
    [InlineData(100f, false, 0.5f, 100f)]
    [InlineData(100f, true, -1f, 100f)]
    public void A_push_without_a_fall_scales_with_the_walk_toward_the_player(float stoppingPower, bool animated, float velocityX, float power) =>
        Assert.Equal(power, KnockbackRoll.Power(stoppingPower, animated, velocityX), 4);

    /// <summary>
    /// For heads the rows fit a limit of 30 times the strength: at strength 3, health 90 survives
    /// and 89 dies. A zombie that is not standable dies even at strength 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 600f, 3f, false)]
    [InlineData(true, true, 90f, 3f, false)]
    [InlineData(true, true, 89f, 3f, true)]
    [InlineData(true, true, 10f, 0f, false)]
    [InlineData(false, false, 900f, 0f, true)]
    public void A_kick_kills_a_crawler_or_a_weak_head(bool standable, bool onHead, float health, float strength, bool fatal) =>
        Assert.Equal(fatal, KickRule.IsFatal(standable, onHead, health, strength));

    [Theory]
    [InlineData(0.2f, 600f, 3f, 0, "knockback")]
    [InlineData(0.2f, 600f, 3f, 1, "knockback")]
    [InlineData(0.2f, 300f, 3f, 0, "fallDownBack")]
    [InlineData(0.2f, 300f, 3f, 1, "knockback")]
    [InlineData(0.2f, 300f, 7f, 1, "fallDownBack")]
    [InlineData(0.2f, 300f, 0f, 0, "knockback")]
    [InlineData(0f, 300f, 3f, 0, null)]
    public void A_kick_s_animation_depends_on_health_and_strength(float chance, float health, float strength, int pick, string? animation) =>
        Assert.Equal(animation, KickRule.Animation(chance, health, strength, pick));

    [Fact]
    public void A_kick_of_strength_3_pushes_with_1600() => Assert.Equal(1600f, KickRule.Power(3f));

    /// <summary>
    /// The rows fit share times 8, rounded down and capped at the last index: 0.13 gives 1, while
    /// 0.9 gives 7, cut to 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.13f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.375f, 3)]
    [InlineData(0.9f, 3)]
    public void Four_wound_stages_are_shown_by_share(float share, int stage) => Assert.Equal(stage, BodyPart.StainStage(share, 4));
}
