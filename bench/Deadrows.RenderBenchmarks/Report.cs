/*
 * Turns the two lists of frame samples into a text table on the console. SideBySide prints one row
 * per measure, handing Times or Counts a function that picks the value from a sample; each sorts a
 * copy per side and reads its figures by position, so the caller's lists keep their order.
 */
namespace Deadrows.RenderBenchmarks;

/// <summary>Prints both sides' figures over every measured frame, ours first, and the ratio of the medians.</summary>
internal static class Report
{
    public static void SideBySide(IReadOnlyList<FrameSample> ours, IReadOnlyList<FrameSample> bare)
    {
        // The rows below need at least one sample per side: Average throws on an empty list, and
        // the percentiles would index -1.
        if (ours.Count == 0 || bare.Count == 0)
        {
            Console.WriteLine("no measured frames");
            return;
        }
        Console.WriteLine($"{"",-36}{"ours",18}{"bare SpriteBatch",22}{"ours/bare",11}");
        Times("CPU submit (End included)", ours, bare, static s => s.SubmitMs);
        Times("GPU read-back", ours, bare, static s => s.ReadBackMs);
        // Summed per frame before sorting, so this median need not equal the sum of the two
        // medians above.
        Times("submit + read-back", ours, bare, static s => s.SubmitMs + s.ReadBackMs);
        Counts("quads per frame", ours, bare, static s => s.Quads);
        Counts("draw calls per frame", ours, bare, static s => s.DrawCalls);
        Console.WriteLine($"{"bytes allocated per submit (mean)",-36}{ours.Average(static s => s.AllocatedBytes),18:F0}{bare.Average(static s => s.AllocatedBytes),22:F0}");
        Console.WriteLine($"{"frames",-36}{ours.Count,18}{bare.Count,22}");
    }

    private static void Times(string what, IReadOnlyList<FrameSample> ours, IReadOnlyList<FrameSample> bare, Func<FrameSample, double> pick)
    {
        var a = ours.Select(pick).Order().ToArray();
        var b = bare.Select(pick).Order().ToArray();
        var ratio = Median(a) / Median(b);
        Console.WriteLine($"{what,-36}{Cell(a),18}{Cell(b),22}{ratio,11:0.00}");
    }

    private static void Counts(string what, IReadOnlyList<FrameSample> ours, IReadOnlyList<FrameSample> bare, Func<FrameSample, int> pick)
    {
        var a = ours.Select(pick).Order().ToArray();
        var b = bare.Select(pick).Order().ToArray();
        Console.WriteLine($"{what + " (med min-max)",-36}{$"{a[a.Length / 2]} {a[0]}-{a[^1]}",18}{$"{b[b.Length / 2]} {b[0]}-{b[^1]}",22}");
    }

    /// <summary>Median and 99th percentile in milliseconds.</summary>
    private static string Cell(double[] sorted) => $"{Median(sorted):0.000} / {Percentile(sorted, 0.99):0.000}";

    private static double Median(double[] sorted) => Percentile(sorted, 0.5);

    /// <summary>
    /// Expects ascending input and takes an actual sample, without interpolating: of 4 values, 0.5
    /// gives index 2 (the upper middle one) and 0.99 gives (int)3.96 = 3.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
