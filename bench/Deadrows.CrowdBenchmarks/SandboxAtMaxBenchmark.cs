using Deadrows;
using Deadrows.Platform;

namespace Deadrows.CrowdBenchmarks;

/// <summary>
/// Whole headless frames (update, physics and the draw list, one fixed step each) of the heaviest
/// sandbox: a hundred zombies a wave of every kind, the survivor's automatic gun, a turret and the drone
/// firing, the street at its 400 stains. The waves are topped up (one zombie a frame, as a wave brings
/// them) whenever fewer than <see cref="StreetFull"/> are on the street, so every stretch measures a full
/// street. After a warm-up it prints, every ten seconds, that stretch's median, 99th percentile and worst
/// frame, the bytes allocated per frame, the collections and the longest pause the runtime reported,
/// the fewest and most zombies on the street, the live scene objects and the managed heap; then the same
/// figures over the whole run beside the frame budget and the allocation goal it is held to. With
/// <c>types</c> it also names the types that most of the measured garbage was made of.
/// Usage: Deadrows.CrowdBenchmarks [seconds] sandbox-max [types].
/// </summary>
public static class SandboxAtMaxBenchmark
{
    /// <summary>Fewer zombies than this on the street and one more is brought in that frame.</summary>
    public const int StreetFull = 90;

    private const int WarmUpSeconds = 5;
    private const int StretchSeconds = 10;
    private const double FrameBudgetMs = 1000.0 / 60.0;
    private const double GoalBytesPerFrame = 1024;

    public static void Run(int seconds, bool sampleTypes, bool sustainedLowLatency = false)
    {
        if (sustainedLowLatency) System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        using var street = SandboxStreet.OpenAtMax(seed: 11);
        var perSecond = (int)MathF.Round(1f / Clock.FixedStep);
        street.TopUpTo = StreetFull;
        street.Run(WarmUpSeconds * perSecond);
        using var watch = new CollectionWatch(sampleTypes);
        var whole = new CollectionWatch();
        whole.Reset();
        var all = new List<double>();
        var allocatedInAll = 0L;
        for (var done = 0; done < seconds; done += StretchSeconds)
        {
            watch.Reset();
            street.ResetCrowdRange();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var times = street.Measure(StretchSeconds * perSecond, bring: false);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            allocatedInAll += allocated;
            CollectionWatch.Settle();
            all.AddRange(times);
            Console.WriteLine($"seconds {done + StretchSeconds,4}: {Figures(times)}; {allocated / (double)times.Length:F0} bytes a frame; {watch.Describe()}; " +
                $"{street.FewestZombies}–{street.MostZombies} zombies, {EngineObject.FindObjectsOfType<Transform>().Count} objects, " +
                $"{GC.GetTotalMemory(false) / 1e6:F1} MB managed");
            if (sampleTypes)
                foreach (var (type, bytes) in watch.TopTypes(8)) Console.WriteLine($"    {bytes / 1e6,8:F1} MB  {type}");
        }
        CollectionWatch.Settle();
        Console.WriteLine($"sandbox at its maximum, {seconds} s, at least {StreetFull} zombies kept on the street: {Figures(all.ToArray())}; " +
            $"{allocatedInAll / (double)all.Count:F0} bytes a frame, {allocatedInAll / 1e6:F1} MB in all; {whole.Describe()}; collection mode {System.Runtime.GCSettings.LatencyMode}");
        Console.WriteLine($"held to: the frame budget {FrameBudgetMs:F1} ms; at most {GoalBytesPerFrame:F0} bytes a frame and no pause over 4 ms");
        whole.Dispose();
    }

    private static string Figures(double[] times)
    {
        var sorted = times.Order().ToArray();
        return $"ms per frame median {sorted[sorted.Length / 2]:F2}, p99 {sorted[(int)(sorted.Length * 0.99)]:F2}, max {sorted[^1]:F2}";
    }
}
