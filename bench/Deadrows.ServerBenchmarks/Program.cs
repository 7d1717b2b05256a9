/*
 * Runs two trials against the service in a child process and returns 1 if either misses its goals.
 * The load trial warms the service up, measures board reads alone, then times the full plan with
 * reads beside the writes. The kill trial stops the service halfway through the same plan,
 * restarts it over the same folder, checks the stored data, and sends what was not acknowledged.
 * With the serve arguments the program is the service itself and runs neither trial.
 */
using Microsoft.Extensions.Logging;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Hosting;
using System.Collections.Concurrent;
using System.Diagnostics;
using Deadrows.Server;
using Deadrows.ServerBenchmarks;

// The web service under load, on the loopback address only, bounded in requests and time:
//   (no arguments)  the load run, then the kill-and-restart run
//   serve FOLDER    the service over FOLDER on a free loopback port (used by the kill run)
if (args is ["serve", var folder])
{
    await using var app = await ServiceHost.CreateAsync(["--urls", "http://127.0.0.1:0"], _ => Settings(folder), builder => builder.Logging.ClearProviders());
    await app.StartAsync();
    // Port 0 lets the system choose, so the real address is known only after StartAsync has bound
    // it.
    Console.WriteLine(ChildService.ReadyMark + app.Urls.First());
    await app.WaitForShutdownAsync();
    return 0;
}

var limit = TimeSpan.FromMinutes(3);
Console.WriteLine($"Making {LoadPlan.Logs} enciphered day logs of {LoadPlan.Players} players...");
var plan = LoadPlan.Make(seed: 17);
// Shared by the runs, so connections opened in the warm-up can be reused. A cap below Clients
// would make writers wait for a connection, and that wait would count in their times.
using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = LoadRun.Clients + 1, PooledConnectionLifetime = TimeSpan.FromMinutes(10) });

var exit = 0;
var loadFolder = Directory.CreateTempSubdirectory("deadrows-load-").FullName;
try
{
    using (var service = ChildService.Start(loadFolder, TimeSpan.FromSeconds(60)))
    {
        var endpoint = service.BaseUrl + ServiceHost.BasePath;
        // Players of their own warm the service up (its code compiled, its pools filled) before the clock starts.
        using var warmUp = new LoadRun(client, endpoint);
        // A separate plan has its own campaigns, and a separate LoadRun keeps these slower first
        // requests out of the measured figures.
        await warmUp.RunAsync(new ConcurrentQueue<PlannedLog>(LoadPlan.Make(seed: 5).All.Take(1000)), limit);
        using var quiet = new LoadRun(client, endpoint);
        await quiet.ReadOnlyAsync(TimeSpan.FromSeconds(2));
        using var run = new LoadRun(client, endpoint);
        var watch = Stopwatch.StartNew();
        await run.RunAsync(new ConcurrentQueue<PlannedLog>(plan.All), limit);
        Console.WriteLine($"Load on SQLite: {run.Acknowledged.Count} logs acknowledged in {watch.Elapsed.TotalSeconds:0.0} s by {LoadRun.Clients} clients, {run.WriteErrors} errors");
        Console.WriteLine($"  day log  {run.Writes.Summary()}   (goal: no error, p99 < 50 ms)");
        Console.WriteLine($"  ranking  {run.Reads.Summary()}   {run.ReadErrors} errors (goal: p99 < 10 ms)");
        Console.WriteLine($"  ranking without writes beside it: {quiet.Reads.Summary()}");
        // With no write timed the percentile is NaN and its comparison false; the count test still
        // fails the run then.
        if (run.WriteErrors > 0 || run.ReadErrors > 0 || run.Acknowledged.Count != LoadPlan.Logs || run.Writes.Percentile(99) >= 50 || run.Reads.Percentile(99) >= 10) exit = 1;
    }

    var killFolder = Directory.CreateTempSubdirectory("deadrows-kill-").FullName;
    try
    {
        // The writers dequeue from this queue, so after the stop it holds just the logs that were
        // never tried.
        var queue = new ConcurrentQueue<PlannedLog>(plan.All);
        var first = ChildService.Start(killFolder, TimeSpan.FromSeconds(60));
        using var run = new LoadRun(client, first.BaseUrl + ServiceHost.BasePath);
        var killed = 0;
        using var stop = new CancellationTokenSource();
        await run.RunAsync(queue, limit, acknowledged =>
        {
            // Up to 50 writers call this at once. Below 5,000 acknowledged logs it does nothing;
            // after that the exchange lets a single caller through, so the kill happens once.
            if (acknowledged < LoadPlan.Logs / 2 || Interlocked.Exchange(ref killed, 1) != 0) return;
            first.Kill();
            // Cancelled after the kill, so the service goes down while other clients may still
            // have requests in flight.
            stop.Cancel();
        }, stop.Token);
        first.Dispose();
        var before = run.Acknowledged.Count;
        Console.WriteLine($"Killed the service after {before} acknowledged logs; {run.WriteErrors} requests failed around the kill and are sent again.");
        using var second = ChildService.Start(killFolder, TimeSpan.FromSeconds(60));
        var file = Settings(killFolder).SqliteFile;
        // Checked before any log is sent again, so the result shows what survived the kill and not
        // what the resend repaired.
        var faults = ConsistencyCheck.Run(file, run.Acknowledged.Keys);
        Console.WriteLine(faults.Count == 0
            ? $"  after restart: integrity ok, all {before} acknowledged logs stored ({ConsistencyCheck.Count(file, "day_logs")} in the file), boards agree with the logs"
            : "  after restart: " + string.Join("; ", faults));
        using var rest = new LoadRun(client, second.BaseUrl + ServiceHost.BasePath);
        // Failed logs and untried ones together make up the rest of the plan. A failed log may
        // already be stored, so the service can see it twice.
        await rest.RunAsync(new ConcurrentQueue<PlannedLog>(run.Unacknowledged.Concat(queue)), limit);
        var total = run.Acknowledged.Keys.Union(rest.Acknowledged.Keys).Count();
        // The second check covers the acknowledgements of both processes, including those given
        // before the kill.
        var final = ConsistencyCheck.Run(file, run.Acknowledged.Keys.Union(rest.Acknowledged.Keys));
        Console.WriteLine($"  the restarted service took the other {rest.Acknowledged.Count} logs with {rest.WriteErrors} errors: {total} of {LoadPlan.Logs} acknowledged, {ConsistencyCheck.Count(file, "day_logs")} stored, "
            + (final.Count == 0 ? "boards agree with the logs" : string.Join("; ", final)));
        if (faults.Count > 0 || final.Count > 0 || rest.WriteErrors > 0 || total != LoadPlan.Logs) exit = 1;
    }
    finally
    {
        Directory.Delete(killFolder, recursive: true);
    }
}
finally
{
    Directory.Delete(loadFolder, recursive: true);
}
return exit;

// The serving child and the consistency checks both take their settings from here, so they agree
// on the database file for a folder.
static ServiceSettings Settings(string folder) =>
    new() { DataFolder = folder, Passphrase = ServiceSettings.BakedPassphrase(), RequestsPerMinute = 0 };
