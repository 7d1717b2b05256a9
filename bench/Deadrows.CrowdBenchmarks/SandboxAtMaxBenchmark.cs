using Deadrows;
using Deadrows.Platform;

namespace Deadrows.CrowdBenchmarks;

/// <summary>
/// Whole headless frames (update, physics and the draw list, one fixed step each) of the heaviest
/// sandbox: a hundred zombies a wave of every kind, the survivor's automatic gun, a turret and the drone
/// firing, the street at its 400 stains. After a warm-up it prints, every ten seconds, that stretch's
/// median, 99th percentile and worst frame, the bytes allocated per frame and the collections they
/// cost, the zombies on the street,
/// the live scene objects and the managed heap; then the same figures over the whole run.
/// Usage: Deadrows.CrowdBenchmarks [seconds] sandbox-max.
/// </summary>
public static class SandboxAtMaxBenchmark
{
    private const int WarmUpSeconds = 5;
    private const int StretchSeconds = 10;

    public static void Run(int seconds)
    {
        using var street = SandboxStreet.OpenAtMax(seed: 11);
        var perSecond = (int)MathF.Round(1f / Clock.FixedStep);
        street.Run(WarmUpSeconds * perSecond);
        var all = new List<double>();
        for (var done = 0; done < seconds; done += StretchSeconds)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var collectionsBefore = GC.CollectionCount(0);
            var pausedBefore = GC.GetTotalPauseDuration();
            var times = street.Measure(StretchSeconds * perSecond, bring: false);
            var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)times.Length;
            var collections = GC.CollectionCount(0) - collectionsBefore;
            var paused = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds;
            all.AddRange(times);
            Console.WriteLine($"seconds {done + StretchSeconds,4}: {Figures(times)}; {allocated:F0} bytes a frame, {collections} collections pausing {paused:F0} ms; " +
                $"{CampaignGame.Instance?.zombies.Count ?? 0} zombies, {EngineObject.FindObjectsOfType<Transform>().Count} objects, " +
                $"{GC.GetTotalMemory(false) / 1e6:F1} MB managed");
        }
        Console.WriteLine($"sandbox at its maximum, {seconds} s: {Figures(all.ToArray())}");
    }

    private static string Figures(double[] times)
    {
        var sorted = times.Order().ToArray();
        return $"ms per frame median {sorted[sorted.Length / 2]:F2}, p99 {sorted[(int)(sorted.Length * 0.99)]:F2}, max {sorted[^1]:F2}";
    }
}
