/*
 * Compares three passes over the same street: lethal grenades, harmless grenades, and zombies
 * killed with no blast at all. Each round of a pass creates its own runtime, loads the scene that
 * Build fills and ticks 60 frames before anything happens. Blasts and Baseline then time the
 * event's own frame and the frames after it, collecting figures across rounds for a closing
 * summary line. The loop is ticked by hand with a fixed step, so the times are the cost of the
 * work and hold no waiting for a display.
 */
using System.Diagnostics;
using System.Numerics;
using Deadrows;
using Deadrows.Content;
using Deadrows.Content.Art;
using Deadrows.Content.Explosions;
using Deadrows.Content.World;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.ExplosionBenchmarks;

/// <summary>
/// Whole headless frames of ten grenades going off at once among 60 zombies of mixed kinds walking their
/// rows: the frames before, the frame of the blasts and the ones right after (bodies thrown, blood, craters),
/// and the frames once it has settled. Usage: Deadrows.ExplosionBenchmarks [zombies] [grenades] [rounds].
/// </summary>
public static class ExplosionFrameBenchmark
{
    private const float GroundY = 0f;
    /// <summary>
    /// Frames timed per round, the blast frame being index 0. The first ten count as the blast, the
    /// other 80 as settled.
    /// </summary>
    private const int After = 90;

    public static int Run(string[] args)
    {
        // Arguments go by position, and one that is missing or not a whole number falls back to
        // its own default without affecting the others.
        var count = args.Length > 0 && int.TryParse(args[0], out var z) ? z : 60;
        var grenades = args.Length > 1 && int.TryParse(args[1], out var g) ? g : 10;
        var rounds = args.Length > 2 && int.TryParse(args[2], out var r) ? r : 6;
        Blasts(count, grenades, rounds, lethal: true);
        Blasts(count, grenades, rounds, lethal: false);
        Baseline(count, rounds);
        return 0;
    }

    /// <summary>The grenades as they are, or at a damage that kills nobody, to tell the blasts' own cost from the deaths'.</summary>
    private static void Blasts(int count, int grenades, int rounds, bool lethal)
    {
        var worst = 0.0;
        var blastFrames = new List<double>();
        var settled = new List<double>();
        var allocatedInAll = 0L;
        var longestPause = 0.0;
        for (var round = 0; round < rounds; round++)
        {
            // The seed depends on the round alone, so round 3 runs with seed 3 in the lethal,
            // harmless and baseline passes alike.
            using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(round + 1));
            GameContent.RegisterAll(runtime);
            runtime.Scenes.Register("ExplosionBench", () => Build(count));
            runtime.Scenes.LoadScene("ExplosionBench");
            var loop = runtime.Loop;
            var before = Measure(loop, 60);
            var blast = Resources.Load(ExplosionTemplates.Grenade)!;
            // Lowered on the loaded template before any copy is made, so the grenades instantiated
            // below carry it.
            if (!lethal) blast.GetComponent<Explosion>()!.damage = 1f;
            var times = new double[After];
            (int Collections, double Ms) blastPauses = default;
            var collectionsBefore = GC.CollectionCount(0);
            var pausedBefore = GC.GetTotalPauseDuration();
            using var watch = new CollectionWatch();
            // Counts this thread's allocations only, from the grenades' instantiation through the
            // last timed frame.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < grenades; i++)
            {
                // Spaces the grenades evenly from x = -3: ten of them land at -3, -2 and so on up
                // to 6. Stepping by three spreads neighbours over the strips; with eight strips, i
                // = 3 gives 1 + 9 % 8 = 2.
                var at = new Vector2(-3f + 10f * i / grenades, GroundY + GroundStrips.LocalY(1 + i * 3 % GroundStrips.Count));
                EngineObject.Instantiate(blast, at, 0f);
            }
            for (var i = 0; i < After; i++)
            {
                // The clock is left running for the first frame, so times[0] includes
                // instantiating the grenades as well as the tick.
                if (i > 0) clock.Restart();
                loop.Tick(Clock.FixedStep);
                times[i] = clock.Elapsed.TotalMilliseconds;
                // Taken after the first tick only, to show how much of the blast frame was
                // collection. Generation 0's count also rises with collections of older
                // generations, so those are included.
                if (i == 0) blastPauses = (GC.CollectionCount(0) - collectionsBefore, (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds);
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            allocatedInAll += allocated;
            CollectionWatch.Settle();
            longestPause = Math.Max(longestPause, watch.LongestPauseMs);
            // A zombie that has lost its body counts as dead too.
            var dead = EngineObject.FindObjectsOfType<Zombie>().Count(zombie => zombie.body is null || zombie.body.isDead);
            var peak = times.Max();
            worst = Math.Max(worst, peak);
            // One peak per round; the summary takes the least of these, while worst keeps the
            // highest frame of all rounds.
            blastFrames.Add(times.Take(10).Max());
            var tail = times[10..];
            settled.AddRange(tail);
            if (lethal) Console.WriteLine($"round {round + 1}: before median {Median(before):F2} ms; blast frame {times[0]:F2} ({blastPauses.Collections} collections pausing {blastPauses.Ms:F0} ms in it), worst of the next {After} {peak:F2} at frame {Array.IndexOf(times, peak)}, " +
                $"frames 1-9 max {times[1..10].Max():F2}, frames 10-{After - 1} median {Median(tail):F2} p90 {Percentile(tail, 0.9):F2} max {tail.Max():F2}; {dead} of {count} dead; " +
                $"the {After} frames from the blast: {allocated / (double)After:F0} bytes a frame, {watch.Describe()}");
        }
        var all = settled.ToArray();
        // The machine is shared: the least of the rounds is the figure least disturbed by others.
        Console.WriteLine($"{grenades} {(lethal ? "" : "harmless ")}grenades among {count} zombies, {rounds} rounds: worst of the first ten frames, least of the rounds {blastFrames.Min():F2} ms, worst of all {worst:F2} ms; " +
            $"settled frames median {Median(all):F2}, p90 {Percentile(all, 0.9):F2}, max {all.Max():F2} ms; " +
            $"{allocatedInAll / (double)(After * rounds):F0} bytes a frame, longest collection pause {longestPause:F1} ms");
    }

    /// <summary>The raw cost the blasts sit on: as many zombies killed in one frame with no blast, falling as ragdolls.</summary>
    private static void Baseline(int count, int rounds)
    {
        var settled = new List<double>();
        // Holds the least death frame of the rounds, hence the start at MaxValue and the Min
        // below.
        var worst = double.MaxValue;
        for (var round = 0; round < rounds; round++)
        {
            using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(round + 1));
            GameContent.RegisterAll(runtime);
            runtime.Scenes.Register("ExplosionBench", () => Build(count));
            runtime.Scenes.LoadScene("ExplosionBench");
            // The times are dropped; the frames let the zombies walk as long as they do before the
            // grenades.
            Measure(runtime.Loop, 60);
            var clock = Stopwatch.StartNew();
            var zombies = EngineObject.FindObjectsOfType<Zombie>();
            // Multiplies before dividing, so 60 zombies give 45 deaths and 5 give 3. They are
            // taken in the order the search returns them, and each must still have a body.
            for (var i = 0; i < zombies.Count * 3 / 4; i++) zombies[i].body!.Die();
            runtime.Loop.Tick(Clock.FixedStep);
            worst = Math.Min(worst, clock.Elapsed.TotalMilliseconds);
            settled.AddRange(Measure(runtime.Loop, After)[10..]);
        }
        var all = settled.ToArray();
        Console.WriteLine($"baseline, three quarters of them killed in one frame with no blast: death frame, least of the rounds {worst:F2} ms; frames 10-{After - 1} after median {Median(all):F2}, p90 {Percentile(all, 0.9):F2}, max {all.Max():F2} ms");
    }

    private static void Build(int count)
    {
        StreetScenery.CreateCamera(GroundY);
        EngineObject.Instantiate(Resources.Load(GroundTemplate.Path)!, new Vector2(0f, GroundY), 0f);
        var player = ZombieLabScene.CreatePlayer();
        player.Transform.Position = new Vector2(-12f, GroundY + GroundStrips.LocalY(4));
        // Kinds and strips cycle independently while x runs evenly from -3 to just short of 7, the
        // stretch the grenades cover. The player stands well to the left, at -12.
        for (var i = 0; i < count; i++)
            ZombieLabScene.Place(ZombieKinds.All[i % ZombieKinds.All.Length], 1 + i % GroundStrips.Count, -3f + 10f * i / count, player);
    }

    /// <summary>
    /// Returns the times in frame order, unsorted, because callers cut off the first frames by
    /// index.
    /// </summary>
    private static double[] Measure(GameLoop loop, int frames)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            loop.Tick(Clock.FixedStep);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return times;
    }

    private static double Median(double[] times) => Percentile(times, 0.5);

    /// <summary>
    /// Sorts a copy, so the caller's frame order survives. The index is rounded down: 80 times at
    /// 0.9 give index 72, and the median of 60 is index 30, the upper of the middle two. The cap
    /// keeps a share of 1 on the last element; times must not be empty.
    /// </summary>
    private static double Percentile(double[] times, double share)
    {
        var sorted = times.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}
