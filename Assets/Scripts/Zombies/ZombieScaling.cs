namespace Deadrows;

/// <summary>How a zombie's numbers grow with the campaign day.</summary>
public static class ZombieScaling
{
    private const int HealthGrowsAfterDay = 30;
    private const float DaysToDoubleHealth = 150f;
    private const int DamageGrowsAfterDay = 60;
    private const float DaysToDoubleDamage = 200f;
    private const int SpeedFromDay = 20;
    private const int SpeedBonusBaseDay = 18;
    private const float DaysPerSpeedUnit = 10f;
    private const float MostSpeedBonus = 6f;
    private const int WakeupShortensAfterDays = 10;

    /// <summary>Health grows from day 31: ×2 at day 180.</summary>
    public static float HealthFactor(int day) => MathF.Max((day - HealthGrowsAfterDay) / DaysToDoubleHealth + 1f, 1f);

    /// <summary>Bite damage grows from day 61: ×2 at day 260.</summary>
    public static float DamageFactor(int day) => MathF.Max((day - DamageGrowsAfterDay) / DaysToDoubleDamage + 1f, 1f);

    /// <summary>Speed (units per second) added from campaign day 20 on: 0.2 at day 20, 1.2 at day 30, at most 6.</summary>
    public static float SpeedBonus(int campaignDay) =>
        campaignDay < SpeedFromDay ? 0f : MathF.Max(MathF.Min((campaignDay - SpeedBonusBaseDay) / DaysPerSpeedUnit, MostSpeedBonus), 0f);

    /// <summary>What multiplies the random wake-up delay: the full delay on days 1 to 10, none from day 11 on (whole-number division).</summary>
    public static float WakeupFactor(int campaignDay) => campaignDay <= 0 ? 1f : MathF.Min(WakeupShortensAfterDays / campaignDay, 1f);
}
