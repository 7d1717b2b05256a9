/*
 * Puts one load through a kill and restart and returns what went wrong as a list of faults, where
 * an empty list means a pass. RunAsync starts the processes, drives them through a single LoadRun
 * with fail-over, and has the callback on acknowledged logs set off the kill from inside the load.
 * The callback's background task replaces an entry of the services list, so it must be awaited
 * before that list is read again or disposed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Deadrows.ServerBenchmarks;

/// <summary>
/// Several instances on one PostgreSQL database, started together on an empty schema: the clients are
/// spread over them, and once half the logs are acknowledged one instance is killed outright and started
/// again while the others carry on. Afterwards every acknowledged log is stored once, every board row is
/// the best of its player's logs, and each schema step ran in exactly one instance.
/// </summary>
public static class ScaledRun
{
    public sealed record Outcome(IReadOnlyList<string> Faults, int Acknowledged, int Errors, Latencies Writes, Latencies Reads, TimeSpan Took);

    public static async Task<Outcome> RunAsync(string postgresAdmin, int instances, LoadPlan plan, HttpClient client, TimeSpan limit, TextWriter output)
    {
        var faults = new List<string>();
        using var store = BenchStore.Create(postgresAdmin);
        // The ports are picked up front because LoadRun keeps a fixed list of endpoints: the
        // restarted instance must come back on ports[0] for clients to reach it.
        var ports = Enumerable.Range(0, instances).Select(_ => ServiceProcess.FreePort()).ToArray();
        var services = ports.Select(port => ServiceProcess.Start(store.DataFolder, store.Postgres, port)).ToList();
        try
        {
            foreach (var (service, i) in services.Select((s, i) => (s, i)))
                if (!service.WaitUntilListening(TimeSpan.FromSeconds(60)))
                    faults.Add($"instance {i + 1} did not start: {string.Join(" | ", service.Output.TakeLast(3))}");
            if (faults.Count > 0) return new Outcome(faults, 0, 0, new Latencies(), new Latencies(), TimeSpan.Zero);
            // Summed over the output of all instances: if there were 5 steps, the sum must be 5,
            // and one step run by two instances would make it 6.
            var steps = services.Sum(service => service.Output.Count(line => line.Contains("Schema moved to version", StringComparison.Ordinal)));
            var versions = store.Check.Count("schema_versions");
            if (steps != Deadrows.Server.Migrations.All.Count || versions != Deadrows.Server.Migrations.All.Count)
                faults.Add($"{steps} schema steps ran over {instances} instances and {versions} are recorded, for {Deadrows.Server.Migrations.All.Count} steps");

            using var run = new LoadRun(client, [.. services.Select(service => service.Endpoint)], failOver: true);
            var killed = 0;
            Task? restart = null;
            var watch = Stopwatch.StartNew();
            await run.RunAsync(new ConcurrentQueue<PlannedLog>(plan.All), limit, acknowledged =>
            {
                // Many writers call this at once. The count is tested first, so early calls leave
                // the flag alone; then Exchange returns 0 to one caller only. With 10,000 logs the
                // kill comes at the first call that sees 5,000 or more.
                if (acknowledged < plan.All.Count / 2 || Interlocked.Exchange(ref killed, 1) != 0) return;
                // Killing and waiting to listen both block, so they run on a task of their own and
                // the calling writer goes on sending.
                restart = Task.Run(() =>
                {
                    services[0].Kill();
                    output.WriteLine($"  killed instance 1 after {acknowledged} acknowledged logs");
                    var again = ServiceProcess.StartListening(store.DataFolder, store.Postgres, ports[0]);
                    services[0].Dispose();
                    // From here the finally block disposes the new process; the old one was
                    // disposed just above.
                    services[0] = again;
                    output.WriteLine($"  instance 1 listens again {watch.Elapsed.TotalSeconds:0.0} s into the load (its clients moved to the others meanwhile)");
                });
            });
            // The load can end before the restart does. Waiting here also surfaces the exception
            // if the instance did not come back.
            if (restart is not null) await restart;
            watch.Stop();
            if (killed == 0) faults.Add("the load ended before an instance was killed");
            if (run.Acknowledged.Count != plan.All.Count) faults.Add($"{run.Acknowledged.Count} of {plan.All.Count} logs acknowledged in the time");
            faults.AddRange(store.Check.Run(run.Acknowledged.Keys));
            output.WriteLine($"  {run.Acknowledged.Count} logs acknowledged in {watch.Elapsed.TotalSeconds:0.0} s, {run.WriteErrors} requests failed around the kill and were sent again ({run.ReadErrors} board reads), "
                + $"{store.Check.Count("day_logs")} stored; memory {string.Join(", ", services.Select(service => $"{service.ResidentMiB():0}"))} MiB");
            return new Outcome(faults, run.Acknowledged.Count, run.WriteErrors, run.Writes, run.Reads, watch.Elapsed);
        }
        finally
        {
            foreach (var service in services) service.Dispose();
        }
    }
}
