using System.Globalization;

namespace Deadrows;

/// <summary>The day battle's arithmetic: waves, rest, the pool's weights, income, the retry price and the play-time text.</summary>
public static class DayRules
{
    public const int MinWaves = 3;
    public const float MinRestSeconds = 2f;
    public const float IncomeCapAboveDraw = 3000f;

    /// <summary>Waves in a day: day ÷ 10 + 3, kept between 3 and maxWave (3 when maxWave is lower).</summary>
    public static int WaveTotal(int day, int maxWave)
    {
        var total = day / 10 + MinWaves;
        if (total < MinWaves) return MinWaves;
        return total > maxWave ? maxWave : total;
    }

    /// <summary>The rest between waves shortens by a second every 20 days, never below 2 seconds.</summary>
    public static float RestTime(float restTimePreWave, int day) => MathF.Max(restTimePreWave - day / 20, MinRestSeconds);

    /// <summary>The day's running zombie target after campaign wave w has started.</summary>
    public static int CampaignTarget(int zombieTotal, int day, int minZombiePreWave, int wave, int waveTotal)
    {
        if (day <= 4) return zombieTotal + minZombiePreWave + wave / 10;
        var total = zombieTotal + minZombiePreWave + wave / 2;
        // × 1.2 rounded up, in whole numbers: 25 × 1.2f is a hair above 30 and would round up to 31.
        return wave == waveTotal ? (total * 6 + 4) / 5 : total;
    }

    /// <summary>The campaign's base zombies per wave: the curve read at day − 1, rounded up.</summary>
    public static int MinZombiePreWave(AnimationCurve zombiePreWaveByDay, int day) =>
        (int)MathF.Ceiling(zombiePreWaveByDay.Evaluate(day - 1));

    /// <summary>How many times a kind goes into the pool: its curve value rounded half to even, none below 1.</summary>
    public static int PoolWeight(float deployPriority) =>
        float.IsFinite(deployPriority) ? Math.Max((int)MathF.Round(deployPriority, MidpointRounding.ToEven), 0) : 0;

    /// <summary>The income factor: 1.3 less 2 % a day, never below 0.2.</summary>
    public static float IncomeFactor(int day) => MathF.Max((100f - 2f * day) / 100f + 0.3f, 0.2f);

    /// <summary>The booked income: the factor applied, capped at the draw + 3000, the fraction dropped.</summary>
    public static int BookedIncome(int day, int dayIncome, int draw)
    {
        var income = IncomeFactor(day) * dayIncome;
        if (income > draw + IncomeCapAboveDraw) income = draw + IncomeCapAboveDraw;
        return (int)income;
    }

    /// <summary>The gold a retry costs: none on day 1, then 10 a day from day 2 (10 × day − 10).</summary>
    public static int RetryGold(int day) => 10 * day - 10;

    /// <summary>Play time as minutes ":" seconds, each at least two digits.</summary>
    public static string GameTime(float seconds)
    {
        // Rounded as a whole before splitting, so 119.6 s reads 02:00 and never 01:60.
        var total = (long)Math.Round(Math.Max(seconds, 0f), MidpointRounding.AwayFromZero);
        return (total / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (total % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>How far the environment colours are along their gradients: day ÷ envStyleMaxDay, at most 1.</summary>
    public static float EnvironmentProgress(int day, int envStyleMaxDay) =>
        envStyleMaxDay <= 0 ? 1f : Math.Clamp((float)day / envStyleMaxDay, 0f, 1f);
}
