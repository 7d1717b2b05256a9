using Deadrows;
using Deadrows.Platform;

namespace Deadrows.CrowdBenchmarks;

/// <summary>
/// Whole headless frames (one fixed step each) of the real sandbox street. Spawning: a wave fills one
/// zombie a frame, as the day's AddZombie brings them, and the frames are timed while the crowd passes
/// 25, 50 and 100, then the frames of the same crowd with none coming in. Dead bodies: 20 living zombies
/// gathered at the survivor with 0, 5 and 20 more killed among them, timed while the bodies swing as
/// ragdolls and again once they froze. Battle (asked for by name only): 100 at the survivor, one killed
/// and one brought in every ten frames, so about 25 ragdolls swing among them once five seconds have
/// passed; frames there counts seconds. Prints the median and the worst frame of each. The heaviest
/// sandbox is <see cref="SandboxAtMaxBenchmark"/>'s (asked for by name only; frames counts seconds).
/// Usage: Deadrows.CrowdBenchmarks [frames] [spawn|spawn25|spawn50|spawn100|dead0|dead5|dead20|battle|sandbox-max [types] [sustained]].
/// With <c>sustained</c> the measured part runs in the runtime's sustained low-latency collection mode.
/// </summary>
public static class CrowdFrameBenchmark
{
    private const int Living = 20;
    private const int BattleCrowd = 100;
    private const int FramesPerKill = 10;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? Math.Max(2, f) : 20;
        var only = args.Length > 1 ? args[1] : null;
        if (only == "battle")
        {
            Battle(frames);
            return 0;
        }
        if (only == "spawn")
        {
            SpawnCost(frames);
            return 0;
        }
        if (only == "sandbox-max")
        {
            SandboxAtMaxBenchmark.Run(frames, sampleTypes: args.Contains("types"), sustainedLowLatency: args.Contains("sustained"));
            return 0;
        }
        foreach (var crowd in new[] { 25, 50, 100 })
            if (only is null || only == "spawn" + crowd) Spawning(crowd, frames);
        foreach (var dead in new[] { 0, 5, 20 })
            if (only is null || only == "dead" + dead) Dying(dead, frames);
        return 0;
    }

    private static void Spawning(int crowd, int frames)
    {
        using var street = SandboxStreet.Open();
        street.Bring(crowd - frames / 2);
        Report($"spawning into a crowd of {crowd}", street.Measure(frames, bring: true));
        Report($"a crowd of {crowd + frames - frames / 2}, none coming in", street.Measure(frames, bring: false));
    }

    private static void Dying(int dead, int frames)
    {
        using var street = SandboxStreet.Open();
        street.Bring(Living + dead);
        // Long enough for the crowd to reach the survivor and press together.
        street.Run(250);
        street.Kill(dead);
        Report($"{Living} living with {dead} just killed among them (ragdolls)", street.Measure(frames, bring: false));
        street.Run((int)((Body.FreezeAfter + 0.5f) / Clock.FixedStep) - frames);
        Report($"{Living} living with {dead} frozen bodies among them", street.Measure(frames, bring: false));
    }

    private static void Battle(int seconds)
    {
        using var street = SandboxStreet.Open();
        street.Bring(BattleCrowd);
        var perSecond = (int)MathF.Round(1f / Clock.FixedStep);
        for (var second = 1; second <= seconds; second++)
        {
            var times = new double[perSecond];
            for (var i = 0; i < perSecond; i++)
            {
                if (i % FramesPerKill == 0) street.Kill(1);
                times[i] = street.Measure(1, bring: i % FramesPerKill == 1)[0];
            }
            Report($"battle of {BattleCrowd}, second {second}", times);
        }
    }

    /// <summary>
    /// Into a street of 100, one zombie every tenth frame: what its copy costs in AddZombie, and the physics
    /// step right after it (the new shapes join the kinematic sweep) beside the step of a frame without one.
    /// </summary>
    private static void SpawnCost(int spawns)
    {
        using var street = SandboxStreet.Open();
        street.Bring(BattleCrowd);
        var copies = new double[spawns];
        var stepsAfter = new double[spawns];
        var stepsWithout = new double[spawns];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var allocatedByCopies = 0L;
        for (var i = 0; i < spawns; i++)
        {
            street.Run(8);
            street.Run(1);
            stepsWithout[i] = street.LastPhysicsMilliseconds;
            var beforeCopy = GC.GetAllocatedBytesForCurrentThread();
            copies[i] = street.TimeOneSpawn();
            allocatedByCopies += GC.GetAllocatedBytesForCurrentThread() - beforeCopy;
            street.Run(1);
            stepsAfter[i] = street.LastPhysicsMilliseconds;
            if (i % 10 == 9) street.Kill(10);
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)spawns;
        Report($"a zombie spawn into a street of {BattleCrowd}: the copy", copies);
        Report("  the physics step after it", stepsAfter);
        Report("  the physics step of a frame without one (the baseline)", stepsWithout);
        Console.WriteLine($"  {allocated / 1e3:F0} KB allocated per spawn and its ten frames, {allocatedByCopies / (double)spawns / 1e3:F0} KB of it by the copy");
    }

    private static void Report(string what, double[] times)
    {
        Array.Sort(times);
        Console.WriteLine($"{what}: ms per frame median {times[times.Length / 2]:F2}, max {times[^1]:F2}");
    }
}
