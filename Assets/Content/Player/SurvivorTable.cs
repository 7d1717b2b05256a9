namespace Deadrows.Content.Survivor;

/// <summary>The survivor's own balance numbers.</summary>
public static class SurvivorTable
{
    /// <summary>
    /// Once the suit's armour is gone, bites and vomit wear health down by at most this much a second on
    /// average (one zombie bites 20 every 0.5 s), so health under half lasts a few seconds.
    /// </summary>
    public const float HealthLossPerSecond = 16f;

    /// <summary>How much of it may land at once: one bite.</summary>
    public const float HealthLossBurst = 20f;
}
