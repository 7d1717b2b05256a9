using System.Globalization;
using Deadrows.ZombieBenchmarks;

// Whole headless frames of the real zombies, for each crowd size in one run.
// Usage: Deadrows.ZombieBenchmarks [zombies ...] [--frames N]   (default: 25 50 100, 300 frames)
var counts = new List<int>();
var frames = 300;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[++i], out var f) && f > 0) frames = f;
    else if (int.TryParse(args[i], out var count) && count > 0) counts.Add(count);
    else
    {
        Console.Error.WriteLine($"unknown argument '{args[i]}'; usage: Deadrows.ZombieBenchmarks [zombies ...] [--frames N]");
        return 2;
    }
}
if (counts.Count == 0) counts.AddRange([25, 50, 100]);

// One unmeasured pass first, so that every size is measured with the jitted code at its final tier.
ZombieFrameBenchmark.Run(counts.Max(), frames);
var culture = CultureInfo.InvariantCulture;
Console.WriteLine($"ms per headless frame (one fixed step), {frames} measured frames per case, among 400 stains; bytes allocated per frame");
Console.WriteLine("held to: the frame budget of 16.7 ms and at most 1 KB allocated a frame, with no collection pause over 4 ms");
Console.WriteLine(string.Format(culture, "{0,7} | {1,-23} | {2,7} {3,7} {4,7} | {5,10} | {6}", "zombies", "case", "median", "p90", "max", "bytes", "collections in the measured frames"));
foreach (var count in counts)
    foreach (var result in ZombieFrameBenchmark.Run(count, frames))
        Console.WriteLine(string.Format(culture, "{0,7} | {1,-23} | {2,7:F2} {3,7:F2} {4,7:F2} | {5,10:F0} | {6}",
            count, result.Case, result.Median, result.P90, result.Max, result.BytesPerFrame, result.Collections));
return 0;
