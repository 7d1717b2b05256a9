namespace Deadrows.Content.Flow;

/// <summary>The day battle's numbers, in one place for the playtest to tune.</summary>
public static class DayBalance
{
    /// <summary>How far right of the player zombies appear: just past the screen's edge (half the view is about 6.6 units).</summary>
    public const float ZombieDeployDistance = 7.5f;

    /// <summary>Most live zombies on a campaign street; more wait their turn.</summary>
    public const int MaxZombieInMap = 20;

    /// <summary>Most waves in a day (a day has day ÷ 10 + 3, at least 3).</summary>
    public const int MaxWave = 5;

    /// <summary>Seconds of rest after a wave's last kill, a second less every 20 days.</summary>
    public const float RestTimePreWave = 10f;

    /// <summary>The day by which dusk has turned to night.</summary>
    public const int EnvStyleMaxDay = 2;

    /// <summary>Zombies per wave, read at day − 1: 2 on day 1, rising steadily to 22 on day 40 and staying there.</summary>
    public static AnimationCurve ZombiePreWaveByDay() => AnimationCurve.Linear(0f, 2f, 39f, 22f);

    /// <summary>The sky from dusk (as painted) to night.</summary>
    public static ColorGradient SkyColor() => ColorGradient.Fade(Color.White, Color.Hex("#5b6584"));

    /// <summary>The light over the street, from dusk to night.</summary>
    public static ColorGradient LightColor() => ColorGradient.Fade(Color.White, Color.Hex("#9aa3c4"));

    public static ColorGradient FogColor() => ColorGradient.Fade(Color.Hex("#c9a08a").WithAlpha(0.35f), Color.Hex("#3c4560").WithAlpha(0.45f));
}
