namespace Deadrows;

/// <summary>How a zombie's numbers grow with the campaign day.</summary>
public static class ZombieScaling
{
    /// <summary>Health grows from day 31: ×2 at day 180.</summary>
    public static float HealthFactor(int day) => MathF.Max((day - 30) / 150f + 1f, 1f);

    /// <summary>Bite damage grows from day 61: ×2 at day 260.</summary>
    public static float DamageFactor(int day) => MathF.Max((day - 60) / 200f + 1f, 1f);

    /// <summary>Speed added from campaign day 20 on: 0.2 at day 20, 1.2 at day 30, at most 6.</summary>
    public static float SpeedBonus(int campaignDay) => campaignDay < 20 ? 0f : MathF.Max(MathF.Min((campaignDay - 18) / 10f, 6f), 0f);

    /// <summary>What multiplies the random wake-up delay: the full delay on days 1 to 10, none from day 11 on.</summary>
    public static float WakeupFactor(int campaignDay) => campaignDay <= 0 ? 1f : MathF.Min(10 / campaignDay, 1f);
}
