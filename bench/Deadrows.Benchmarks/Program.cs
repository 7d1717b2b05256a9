using System.Globalization;
using Deadrows.Benchmarks;

// Milliseconds per physics step of a walking crowd, in the engine and in the bare library, measured in
// the same run. Usage: Deadrows.Benchmarks [figures ...] [--steps N]   (figures: 25 50 100 200 400)
var sizes = new List<int>();
var steps = 1000;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--steps" && i + 1 < args.Length && int.TryParse(args[++i], out var s) && s > 0) steps = s;
    else if (int.TryParse(args[i], out var figures) && figures > 0) sizes.Add(figures);
    else
    {
        Console.Error.WriteLine($"unknown argument '{args[i]}'; usage: Deadrows.Benchmarks [figures ...] [--steps N]");
        return 2;
    }
}
if (sizes.Count == 0) sizes.Add(100);

var culture = CultureInfo.InvariantCulture;
Console.WriteLine($"physics step, ms; {steps} measured steps per world in random 10-step blocks after warm-up; 11 kinematic parts, 10 hinges per figure");
Console.WriteLine(string.Format(culture, "{0,7} {1,6} {2,7} | {3,14} {4,11} | {5,10} {6,7} | {7,5}",
    "figures", "bodies", "warm", "wrapper median", "wrapper p99", "raw median", "raw p99", "ratio"));
foreach (var size in sizes)
{
    using var wrapper = new WrapperCrowd(size);
    var raw = new RawCrowd(size);
    if (raw.Bodies != wrapper.Bodies + Crowd.Rows)
        Console.Error.WriteLine($"the worlds differ: {wrapper.Bodies} rigid bodies in the engine, {raw.Bodies} library bodies");
    var timer = new StepTimer();
    var (ours, theirs) = timer.Measure(wrapper, raw, steps);
    var median = Percentile(ours, 0.5);
    var rawMedian = Percentile(theirs, 0.5);
    var warm = timer.WarmSteps + (timer.Settled ? " " : "*");
    Console.WriteLine(string.Format(culture, "{0,7} {1,6} {2,7} | {3,14:F3} {4,11:F3} | {5,10:F3} {6,7:F3} | {7,5:F2}",
        size, wrapper.Bodies, warm, median, Percentile(ours, 0.99), rawMedian, Percentile(theirs, 0.99), median / rawMedian));
}
Console.WriteLine("warm: warm-up steps per world until block medians settled within 5% (* = cap reached, machine too noisy to settle)");
return 0;

static double Percentile(List<double> times, double fraction)
{
    var sorted = times.Order().ToList();
    return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];
}
