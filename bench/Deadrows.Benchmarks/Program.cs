/*
 * Parses the crowd sizes and options, then runs either the synthetic or the real-zombie comparison
 * and prints a table row per size. Each size gets its own pair of worlds and its own StepTimer,
 * whose Measure warms both worlds up and returns their step times. Row then combines those times
 * with what the timer and the pair gathered meanwhile, so it has to run after Measure. A bad
 * argument ends the program with code 2 before anything is built.
 */
using System.Globalization;
using Deadrows.Benchmarks;
using Deadrows.Platform;

// Milliseconds per physics step of a walking crowd, in the engine and in the bare library, measured in
// the same run. Usage: Deadrows.Benchmarks [--real] [crowd sizes ...] [--steps N]   (sizes: 25 50 100 200 400)
// Without --real the crowd is synthetic figures; with it, the game's zombies on the street.
const string Usage = "usage: Deadrows.Benchmarks [--real] [crowd sizes ...] [--steps N]";
var sizes = new List<int>();
var steps = 1000;
var real = false;
for (var i = 0; i < args.Length; i++)
{
    // The index moves on to the value before it is checked, so a rejected value falls through to
    // the later branches: "--steps 0" is reported as unknown argument '0'.
    if (args[i] == "--steps" && i + 1 < args.Length && int.TryParse(args[++i], out var s) && s > 0) steps = s;
    else if (args[i] == "--real") real = true;
    else if (int.TryParse(args[i], out var figures) && figures > 0) sizes.Add(figures);
    else
    {
        Console.Error.WriteLine($"unknown argument '{args[i]}'; {Usage}");
        return 2;
    }
}
if (sizes.Count == 0) sizes.Add(100);

// Assigned before the calls below because Header and Row capture it.
var culture = CultureInfo.InvariantCulture;
if (real) RealZombies();
else SyntheticFigures();
Console.WriteLine("warm: warm-up steps per world until block medians settled within 5% (* = cap reached, machine too noisy to settle)");
return 0;

void SyntheticFigures()
{
    Console.WriteLine($"physics step, ms; {steps} measured steps per world in random 10-step blocks after warm-up; 11 kinematic parts, 10 hinges per figure");
    Header("figures", "bodies", 6);
    foreach (var size in sizes)
    {
        using var wrapper = new WrapperCrowd(size);
        var raw = new RawCrowd(size);
        // The library world should hold one body more per row; a mismatch only warns, and the run
        // goes on.
        if (raw.Bodies != wrapper.Bodies + Crowd.Rows)
            Console.Error.WriteLine($"the worlds differ: {wrapper.Bodies} rigid bodies in the engine, {raw.Bodies} library bodies");
        var timer = new StepTimer();
        var pair = new CrowdPair(wrapper, raw);
        Row(size, wrapper.Bodies.ToString(culture), 6, timer, timer.Measure(pair, steps), pair);
    }
}

void RealZombies()
{
    Console.WriteLine($"physics step, ms, the game's real zombies (every kind in turn) walking the street's 8 rows; {steps} measured steps per world in random 10-step blocks after warm-up, both worlds stepping every frame");
    Header("zombies", "bodies ours/raw", 15);
    foreach (var size in sizes)
    {
        using var street = new RealStreet(size);
        // The mirror copies the live objects once, in its constructor, so the street has to be
        // running by then.
        for (var i = 0; i < 25; i++) street.Frame();
        var mirror = new RawMirror(street.Physics);
        if (mirror.Unmirrored > 0) Console.Error.WriteLine($"{mirror.Unmirrored} joints not copied to the library world");
        var timer = new StepTimer();
        var pair = new RealPair(street, mirror);
        var times = timer.Measure(pair, steps);
        if (street.Stopped > 0) Console.Error.WriteLine($"{street.Stopped} of {size} zombies stopped walking during the run");
        Row(size, $"{street.Physics.BodyCount}/{mirror.Bodies}", 15, timer, times, pair);
    }
    Console.WriteLine("bodies: the engine's rigid bodies / library bodies (these add a static body per ground strip and other collider without a rigid body)");
    Console.WriteLine("bytes/step: the engine's side counts the game's whole frame, physics and all");
}

// Row repeats these column widths, so change both formats together and pass both the same
// bodiesWidth.
void Header(string sizeName, string bodiesName, int bodiesWidth)
{
    Console.WriteLine(string.Format(culture, "{0,7} {1," + bodiesWidth + "} {2,7} | {3,14} {4,11} | {5,10} {6,7} | {7,5} | {8,13} {9,15} {10,9} | {11,17}",
        sizeName, bodiesName, "warm", "wrapper median", "wrapper p99", "raw median", "raw p99", "ratio", "search median", "without search", "its ratio", "bytes/step ours/raw"));
    Console.WriteLine("search: the engine's own overlap searches within its step (triggers of dynamic bodies, kinematic and static pairs); without search: the step less them, beside raw");
}

void Row(int size, string bodies, int bodiesWidth, StepTimer timer, (List<double> Ours, List<double> Theirs) times, IStepPair pair)
{
    var median = Percentile(times.Ours, 0.5);
    var rawMedian = Percentile(times.Theirs, 0.5);
    var searchMedian = Percentile(pair.Searches, 0.5);
    // Searches has one entry per timed engine step, in the same order, so Zip subtracts within a
    // step. This is the median of differences: steps 3, 4, 10 with searches 1, 3, 3 leave 2, 1, 7,
    // median 2, while the medians differ by 1.
    var withoutSearch = Percentile(times.Ours.Zip(pair.Searches, (step, search) => step - search).ToList(), 0.5);
    var warm = timer.WarmSteps + (timer.Settled ? " " : "*");
    // Divides by the times recorded, since the timer rounds up to whole blocks: 95 requested steps
    // give 100 per world.
    var bytes = $"{pair.Allocated[0] / (double)times.Ours.Count:F0}/{pair.Allocated[1] / (double)times.Theirs.Count:F0}";
    Console.WriteLine(string.Format(culture, "{0,7} {1," + bodiesWidth + "} {2,7} | {3,14:F3} {4,11:F3} | {5,10:F3} {6,7:F3} | {7,5:F2} | {8,13:F3} {9,15:F3} {10,9:F2} | {11,17}",
        size, bodies, warm, median, Percentile(times.Ours, 0.99), rawMedian, Percentile(times.Theirs, 0.99), median / rawMedian,
        searchMedian, withoutSearch, withoutSearch / rawMedian, bytes));
    CollectionWatch.Settle();
    Console.WriteLine($"        measured steps of both worlds: {timer.Collections.Describe()}");
}

// Nearest rank on a sorted copy, which leaves the caller's step order intact for Zip. Of 10 times,
// 0.5 picks index 4 and 0.99 index 9. The list must not be empty.
static double Percentile(List<double> times, double fraction)
{
    var sorted = times.Order().ToList();
    return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];
}
