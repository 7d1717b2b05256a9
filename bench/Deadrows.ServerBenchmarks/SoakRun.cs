using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Deadrows.ServerBenchmarks;

/// <summary>
/// One instance under a steady, bounded load for a long while (new logs at a fixed rate, boards read
/// alongside), its resident memory sampled every half minute: the memory must stay flat, not climb.
/// </summary>
public static class SoakRun
{
    public const int LogsPerSecond = 100;

    private static string Kinds(LoadRun run) =>
        run.ErrorKinds.IsEmpty ? "" : " (" + string.Join(", ", run.ErrorKinds.Select(kind => $"{kind.Value} {kind.Key}")) + ")";

    public static async Task<bool> RunAsync(string? postgres, TimeSpan duration, HttpClient client, TextWriter output)
    {
        using var store = BenchStore.Create(postgres);
        using var service = ServiceProcess.StartListening(store.DataFolder, store.Postgres);
        var samples = new List<(double Minutes, double MiB)>();
        var watch = Stopwatch.StartNew();
        using var stop = new CancellationTokenSource(duration);
        var queue = new ConcurrentQueue<PlannedLog>();
        using var run = new LoadRun(client, service.Endpoint);
        var load = run.RunAsync(queue, duration + TimeSpan.FromMinutes(1), stop: stop.Token, keepWaiting: true);
        var batch = 0;
        while (!stop.IsCancellationRequested)
        {
            // A fresh batch of a second's logs each second, from players of their own, so every log is new.
            foreach (var log in LoadPlan.Make(seed: 1000 + batch, count: LogsPerSecond, playerCount: LogsPerSecond).All) queue.Enqueue(log);
            batch++;
            if (batch % 30 == 1) samples.Add((watch.Elapsed.TotalMinutes, service.ResidentMiB()));
            try
            {
                await Task.Delay(1000, stop.Token);
            }
            catch (OperationCanceledException)
            {
            }
        }
        await load;
        samples.Add((watch.Elapsed.TotalMinutes, service.ResidentMiB()));
        var early = samples.Where(s => s.Minutes is >= 2 and < 7).Select(s => s.MiB).DefaultIfEmpty(double.NaN).Average();
        var late = samples.Where(s => s.Minutes >= duration.TotalMinutes - 5).Select(s => s.MiB).DefaultIfEmpty(double.NaN).Average();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Soak on {store.Kind} for {watch.Elapsed.TotalMinutes:0.0} min at {LogsPerSecond} logs a second: {run.Acknowledged.Count} acknowledged, {run.WriteErrors} errors{Kinds(run)}; day log {run.Writes.Summary()}"));
        output.WriteLine("  resident memory (min: MiB): " + string.Join("  ", samples.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Minutes:0}: {s.MiB:0}"))));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  minutes 2-7 average {early:0} MiB, last 5 minutes average {late:0} MiB (goal: no more than 20 % higher)"));
        return run.WriteErrors == 0 && (double.IsNaN(early) || late <= early * 1.2);
    }
}
