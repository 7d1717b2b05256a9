namespace Deadrows;

/// <summary>
/// The player's health over the last seconds of a day, sampled in game time, so that a death can be
/// told from the health that led to it: how long it had been low before the end.
/// </summary>
public sealed class HealthTrack
{
    public const float SampleSeconds = 0.25f;

    /// <summary>Samples kept: ten seconds.</summary>
    public const int Kept = 40;

    /// <summary>Health under this is low: a player sees it coming.</summary>
    public const float Low = 50f;

    private readonly float[] samples = new float[Kept];
    private int count;
    private int next;
    private double nextAt;

    public void Reset()
    {
        count = next = 0;
        nextAt = 0;
    }

    /// <summary>Notes the health when a sample is due.</summary>
    public void Sample(double now, float health)
    {
        if (now < nextAt) return;
        nextAt = now + SampleSeconds;
        samples[next] = health;
        next = (next + 1) % Kept;
        count = Math.Min(count + 1, Kept);
    }

    /// <summary>The samples, oldest first, with the health at the end last.</summary>
    public List<float> Samples(float atEnd)
    {
        var list = new List<float>(count + 1);
        for (var i = 0; i < count; i++) list.Add(MathF.Round(samples[(next - count + i + Kept) % Kept], 1));
        list.Add(MathF.Round(atEnd, 1));
        return list;
    }

    /// <summary>Seconds the health stayed under <see cref="Low"/> up to the last sample (the end).</summary>
    public static double LowSeconds(IReadOnlyList<float> oldestFirst)
    {
        var low = 0;
        for (var i = oldestFirst.Count - 2; i >= 0 && oldestFirst[i] < Low; i--) low++;
        return low * SampleSeconds;
    }
}
