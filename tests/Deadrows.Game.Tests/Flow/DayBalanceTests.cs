using Deadrows.Content.Flow;

namespace Deadrows.Game.Tests.Flow;

/// <summary>The balance table's curve of zombies per wave, as a player meets it day by day.</summary>
public sealed class DayBalanceTests
{
    [Fact]
    public void Zombies_per_wave_rise_from_2_on_day_1_to_22_on_day_40_and_stay_there_each_day_the_true_value_rounded_up()
    {
        var curve = DayBalance.ZombiePreWaveByDay();
        for (var day = 1; day <= 60; day++)
        {
            var exact = Math.Min(2m + 20m * (day - 1) / 39m, 22m);
            Assert.True((int)Math.Ceiling(exact) == DayRules.MinZombiePreWave(curve, day), $"day {day}: {DayRules.MinZombiePreWave(curve, day)} instead of {Math.Ceiling(exact)}");
        }
    }
}
