namespace Deadrows.Content.Flow;

/// <summary>The day battle's numbers, in one place for the playtest to tune.</summary>
public static class DayBalance
{
    /// <summary>How far right of the player zombies appear: just past the screen's edge (half the view is about 6.6 units).</summary>
    public const float ZombieDeployDistance = 7.5f;

    /// <summary>Most live zombies on a campaign street; more wait their turn.</summary>
    public const int MaxZombieInMap = 20;

    /// <summary>Most waves in a day (a day has day ÷ 10 + 3, at least 3): the sixth comes on day 30.</summary>
    public const int MaxWave = 6;

    /// <summary>Seconds of rest after a wave's last kill, a second less every 20 days.</summary>
    public const float RestTimePreWave = 10f;

    /// <summary>The day by which dusk has turned to night.</summary>
    public const int EnvStyleMaxDay = 2;

    /// <summary>
    /// Zombies per wave on days 1 to 40 (and on from day 40 the last). Each day asks more than the one
    /// before, except where a new kind or another wave comes instead; from day 20 on the zombies walk
    /// faster every day, so the count may rest a day.
    /// </summary>
    public static readonly int[] ZombiesPerWave =
    [
        2, 3, 3, 3, 3, 3, 4, 4, 5, 5,
        6, 7, 8, 9, 9, 10, 11, 12, 13, 13,
        14, 14, 14, 15, 15, 15, 16, 16, 16, 16,
        17, 17, 18, 18, 19, 19, 20, 21, 22, 23,
    ];

    /// <summary>
    /// <see cref="ZombiesPerWave"/> as the day's curve, read at day − 1 and rounded up: each day's key is
    /// half a zombie under its count, so the rounding gives the count itself.
    /// </summary>
    public static AnimationCurve ZombiePreWaveByDay()
    {
        // A plain loop: a query over the keyframes compiles its own copy of the query code the first time a day starts.
        var keys = new Keyframe[ZombiesPerWave.Length];
        for (var day = 0; day < keys.Length; day++) keys[day] = new Keyframe(day, ZombiesPerWave[day] - 0.5f, TangentMode.Linear);
        return new AnimationCurve(keys);
    }

    /// <summary>The sky from dusk (as painted) to night.</summary>
    public static ColorGradient SkyColor() => ColorGradient.Fade(Color.White, Color.Hex("#5b6584"));

    /// <summary>The light over the street, from dusk to night.</summary>
    public static ColorGradient LightColor() => ColorGradient.Fade(Color.White, Color.Hex("#9aa3c4"));

    public static ColorGradient FogColor() => ColorGradient.Fade(Color.Hex("#c9a08a").WithAlpha(0.35f), Color.Hex("#3c4560").WithAlpha(0.45f));
}
