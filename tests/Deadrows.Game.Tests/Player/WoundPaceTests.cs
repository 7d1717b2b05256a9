/*
 * WoundPace is tested on its own, with health and time passed in by hand, so no game runtime is
 * needed. Take returns how much of a bite to subtract, and the caller keeps the health.
 */
using Deadrows.Content.Survivor;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>Bites take the first half of the health as they come and the last half at a pace a player sees coming.</summary>
public sealed class WoundPaceTests
{
    /// <summary>
    /// In the third row, health 60 loses the 10 points above 50 in full, then at most 15 of the
    /// remaining 35, which makes 25.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f, 20f)]
    [InlineData(70f, 20f, 20f)]
    [InlineData(60f, 45f, 10f + 15f)]
    [InlineData(49f, 45f, 15f)]
    [InlineData(10f, 5f, 5f)]
    [InlineData(100f, 0f, 0f)]
    public void A_first_bite_takes_all_above_half_and_at_most_the_paces_second_below(float health, float damage, float taken)
    {
        var pace = new WoundPace(PlayerBalance.LowHealth, PlayerBalance.LowHealthLossPerSecond);

        Assert.Equal(taken, pace.Take(health, damage, now: 3f), 3);
    }

    [Fact]
    public void Bitten_hard_and_often_below_half_the_player_lives_over_two_seconds()
    {
        var pace = new WoundPace(PlayerBalance.LowHealth, PlayerBalance.LowHealthLossPerSecond);
        var health = 100f;
        var time = 0f;
        // NaN marks that health has not yet gone under half, so only the first crossing is stored.
        var underHalfSince = float.NaN;
        while (health > 0f)
        {
            health -= pace.Take(health, 40f, time);
            if (health < PlayerBalance.LowHealth && float.IsNaN(underHalfSince)) underHalfSince = time;
            time += 0.25f;
        }

        // The loop adds a quarter second after the fatal bite too, so that step is taken off
        // again.
        Assert.InRange(time - 0.25f - underHalfSince, 2.5f, 4f);
    }

    [Fact]
    public void No_pace_set_takes_every_bite_whole()
    {
        // A default struct skips the constructor, leaving threshold and rate at zero. The result
        // is 45 even with 20 health left, so Take does not cap a bite at the health remaining.
        Assert.Equal(45f, default(WoundPace).Take(20f, 45f, 1f));
    }

    [Fact]
    public void The_survivor_paces_the_health_under_50_to_15_a_second()
    {
        Assert.Equal((50f, 15f), (PlayerBalance.LowHealth, PlayerBalance.LowHealthLossPerSecond));
    }
}
