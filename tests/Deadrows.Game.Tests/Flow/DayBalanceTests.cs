/*
 * Checks the balance numbers by calculation alone, with no scene loaded. One test pins the zombies
 * per wave that the curve gives for chosen days; the other compares each day with the one before
 * and lists the days on which nothing gets harder. DayZombies supplies the totals for that
 * comparison by going through a day's waves in order.
 */
using Deadrows.Platform;
using Deadrows.Content.Flow;
using Deadrows.Content.Zombies;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The balance table's zombies per wave, as a player meets them day by day.</summary>
public sealed class DayBalanceTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(6, 3)]
    [InlineData(12, 7)]
    [InlineData(19, 13)]
    [InlineData(20, 13)]
    [InlineData(30, 16)]
    [InlineData(40, 23)]
    [InlineData(60, 23)]
    public void Zombies_per_wave_are_the_tables_count_of_the_day_and_stay_at_the_last_after_day_40(int day, int expected)
    {
        var curve = DayBalance.ZombiePreWaveByDay();

        Assert.Equal(expected, DayRules.MinZombiePreWave(curve, day));
        // Ties the curve to the table: day 1 reads index 0, and a day past the table's end reads
        // its last entry.
        Assert.Equal(DayBalance.ZombiesPerWave[Math.Min(day, DayBalance.ZombiesPerWave.Length) - 1], DayRules.MinZombiePreWave(curve, day));
    }

    [Fact]
    public void From_day_2_to_day_40_every_day_brings_more_zombies_or_a_new_kind_or_another_wave_or_faster_zombies()
    {
        var curve = DayBalance.ZombiePreWaveByDay();
        var flat = new List<int>();
        for (var day = 2; day <= 40; day++)
        {
            var more = DayZombies(curve, day) > DayZombies(curve, day - 1);
            var newKind = ZombieKinds.All.Any(kind => kind.FromDay == day);
            var moreWaves = DayRules.WaveTotal(day, DayBalance.MaxWave) > DayRules.WaveTotal(day - 1, DayBalance.MaxWave);
            var faster = ZombieScaling.SpeedBonus(day) > ZombieScaling.SpeedBonus(day - 1);
            // A day is listed only when all four measures stand still, so a failure names the flat
            // days.
            if (!more && !newKind && !moreWaves && !faster) flat.Add(day);
        }

        Assert.Empty(flat);
    }

    private static int DayZombies(AnimationCurve curve, int day)
    {
        var waves = DayRules.WaveTotal(day, DayBalance.MaxWave);
        var total = 0;
        // The running total goes back in with each wave, so the waves must be taken in order from
        // 0.
        for (var wave = 1; wave <= waves; wave++) total = DayRules.CampaignTarget(total, day, DayRules.MinZombiePreWave(curve, day), wave, waves);
        return total;
    }
}
