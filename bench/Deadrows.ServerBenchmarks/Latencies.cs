/*
 * Collects request times from concurrent writers in an unordered bag, then copies and sorts them
 * afresh for each percentile asked for.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Deadrows.ServerBenchmarks;

/// <summary>Request times in milliseconds, summarised by percentiles.</summary>
public sealed class Latencies
{
    private readonly ConcurrentBag<double> times = [];

    public int Count => times.Count;

    public void Add(double milliseconds) => times.Add(milliseconds);

    public double Percentile(double p)
    {
        var sorted = times.ToArray();
        if (sorted.Length == 0) return double.NaN;
        Array.Sort(sorted);
        // Nearest rank: with five times, p=50 gives ceiling(2.5) - 1 = 2, the third smallest; the
        // clamp turns the -1 of p=0 into 0.
        return sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"n={Count}  p50={Percentile(50):0.00} ms  p95={Percentile(95):0.00} ms  p99={Percentile(99):0.00} ms  max={Percentile(100):0.00} ms");
}
