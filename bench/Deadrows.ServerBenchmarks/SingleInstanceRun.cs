/*
 * Gives a yes or no from two loads, each against a store and a process of its own. RunAsync takes
 * the timed load and then calls KillRunAsync, which sends the same plan through two LoadRuns, one
 * cut short by the kill and one for what was left over. None of them uses fail-over, so a failed
 * log is set aside in Unacknowledged instead of being tried again.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Deadrows.ServerBenchmarks;

/// <summary>
/// One instance: the timed load (warmed up first), then the same load with the service killed outright
/// halfway, the store checked on restart, and the rest sent to the restarted service.
/// </summary>
public static class SingleInstanceRun
{
    public static async Task<bool> RunAsync(string? postgres, LoadPlan plan, HttpClient client, TimeSpan limit, bool checkTimes, TextWriter output)
    {
        var passed = true;
        using (var store = BenchStore.Create(postgres))
        using (var service = ServiceProcess.StartListening(store.DataFolder, store.Postgres))
        {
            // Players of their own warm the service up (its code compiled, its pools filled) before the clock starts.
            using var warmUp = new LoadRun(client, service.Endpoint);
            await warmUp.RunAsync(new ConcurrentQueue<PlannedLog>(LoadPlan.Make(seed: 5, count: 1000).All), limit);
            // A LoadRun of its own keeps these readings out of the timed figures. It follows the
            // warm-up, so the store already holds logs when the boards are read.
            using var quiet = new LoadRun(client, service.Endpoint);
            await quiet.ReadOnlyAsync(TimeSpan.FromSeconds(2));
            using var run = new LoadRun(client, service.Endpoint);
            var watch = Stopwatch.StartNew();
            await run.RunAsync(new ConcurrentQueue<PlannedLog>(plan.All), limit);
            output.WriteLine($"Load on {store.Kind}: {run.Acknowledged.Count} logs acknowledged in {watch.Elapsed.TotalSeconds:0.0} s by {LoadRun.Clients} clients, {run.WriteErrors} errors, service {service.ResidentMiB():0} MiB resident");
            output.WriteLine($"  day log  {run.Writes.Summary()}   (goal: no error, p99 < 50 ms)");
            output.WriteLine($"  ranking  {run.Reads.Summary()}   {run.ReadErrors} errors (goal: p99 < 10 ms)");
            output.WriteLine($"  ranking without writes beside it: {quiet.Reads.Summary()}");
            if (run.WriteErrors > 0 || run.ReadErrors > 0 || run.Acknowledged.Count != plan.All.Count) passed = false;
            // A percentile exactly at its goal, 50 or 10 ms, already fails.
            if (checkTimes && (run.Writes.Percentile(99) >= 50 || run.Reads.Percentile(99) >= 10)) passed = false;
        }
        // The kill run stands on the left of && so that it takes place even when the timed load
        // has failed.
        return await KillRunAsync(postgres, plan, client, limit, output) && passed;
    }

    private static async Task<bool> KillRunAsync(string? postgres, LoadPlan plan, HttpClient client, TimeSpan limit, TextWriter output)
    {
        using var store = BenchStore.Create(postgres);
        var queue = new ConcurrentQueue<PlannedLog>(plan.All);
        var first = ServiceProcess.StartListening(store.DataFolder, store.Postgres);
        using var run = new LoadRun(client, first.Endpoint);
        var killed = 0;
        using var stop = new CancellationTokenSource();
        await run.RunAsync(queue, limit, acknowledged =>
        {
            if (acknowledged < plan.All.Count / 2 || Interlocked.Exchange(ref killed, 1) != 0) return;
            // Kill returns only once the process has ended, and then the writers are stopped,
            // which leaves the rest of the queue for the second service. Requests caught in
            // between fail and land in run.Unacknowledged.
            first.Kill();
            stop.Cancel();
        }, stop.Token);
        first.Dispose();
        var before = run.Acknowledged.Count;
        output.WriteLine($"Killed the service on {store.Kind} after {before} acknowledged logs; {run.WriteErrors} requests failed around the kill and are sent again.");
        using var second = ServiceProcess.StartListening(store.DataFolder, store.Postgres);
        // Checked before anything more is sent, so this shows the store as the kill and restart
        // left it.
        var faults = store.Check.Run(run.Acknowledged.Keys);
        output.WriteLine(faults.Count == 0
            ? $"  after restart: {(store.Postgres is null ? "integrity ok, " : "")}all {before} acknowledged logs stored ({store.Check.Count("day_logs")} in the store), boards agree with the logs"
            : "  after restart: " + string.Join("; ", faults));
        using var rest = new LoadRun(client, second.Endpoint);
        // Sends what was set aside plus what was never taken from the queue: if 5,020 of 10,000
        // logs were acknowledged and 30 failed, 4,950 are still queued and 4,980 go out here. A
        // log set aside may be stored already, if only its reply was lost.
        await rest.RunAsync(new ConcurrentQueue<PlannedLog>(run.Unacknowledged.Concat(queue)), limit);
        var all = run.Acknowledged.Keys.Union(rest.Acknowledged.Keys).ToArray();
        var final = store.Check.Run(all);
        output.WriteLine($"  the restarted service took the other {rest.Acknowledged.Count} logs with {rest.WriteErrors} errors: {all.Length} of {plan.All.Count} acknowledged, {store.Check.Count("day_logs")} stored, "
            + (final.Count == 0 ? "boards agree with the logs" : string.Join("; ", final)));
        // run.WriteErrors is left out because the kill itself makes requests fail; after the
        // restart none may.
        return faults.Count == 0 && final.Count == 0 && rest.WriteErrors == 0 && all.Length == plan.All.Count;
    }
}
