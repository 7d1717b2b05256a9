using System.Globalization;
using Deadrows.ServerBenchmarks;

// The web service under load, on the loopback address only, bounded in requests and time. The service
// runs as its own process (the real Deadrows.Server), so it can be killed outright.
//   (no arguments)             one instance on SQLite: the timed load, then the kill-and-restart run
//   --postgres CONNECTION      the same on PostgreSQL (a schema of its own in that database, dropped after)
//   --instances N              N instances on one PostgreSQL database (needs --postgres or DEADROWS_TEST_POSTGRES)
//   --logs COUNT               logs to send (10,000 unless given)
//   --soak MINUTES             one instance under a steady load for that long; its memory must stay flat
//   --correctness-only         judge only lost or doubled logs and the boards, not the times (shared CI machines)
var options = Options.Parse(args);
var limit = TimeSpan.FromMinutes(3);
using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = LoadRun.Clients + 1, PooledConnectionLifetime = TimeSpan.FromMinutes(10) });

if (options.SoakMinutes > 0)
    return await SoakRun.RunAsync(options.Postgres, TimeSpan.FromMinutes(options.SoakMinutes), client, Console.Out) ? 0 : 1;

Console.WriteLine($"Making {options.Logs} enciphered day logs of {LoadPlan.Players} players...");
var plan = LoadPlan.Make(seed: 17, count: options.Logs);
if (options.Instances > 1)
{
    if (options.Postgres is null)
    {
        Console.Error.WriteLine("Several instances share one PostgreSQL database: give --postgres CONNECTION or set DEADROWS_TEST_POSTGRES.");
        return 2;
    }
    Console.WriteLine($"{options.Instances} instances on one PostgreSQL database, {LoadRun.Clients} clients spread over them:");
    var outcome = await ScaledRun.RunAsync(options.Postgres, options.Instances, plan, client, limit, Console.Out);
    Console.WriteLine($"  day log  {outcome.Writes.Summary()}");
    Console.WriteLine($"  ranking  {outcome.Reads.Summary()}");
    Console.WriteLine(outcome.Faults.Count == 0
        ? "  every acknowledged log stored once, every board row the best of its player's logs, each schema step run by one instance"
        : "  FAULTS: " + string.Join("; ", outcome.Faults));
    return outcome.Faults.Count == 0 ? 0 : 1;
}
return await SingleInstanceRun.RunAsync(options.Postgres, plan, client, limit, !options.CorrectnessOnly, Console.Out) ? 0 : 1;

internal sealed record Options(string? Postgres, int Instances, int Logs, double SoakMinutes, bool CorrectnessOnly)
{
    public static Options Parse(string[] args)
    {
        var postgres = Environment.GetEnvironmentVariable("DEADROWS_TEST_POSTGRES") is { Length: > 0 } fromCi ? fromCi : null;
        var usePostgres = false;
        int instances = 1, logs = LoadPlan.Logs;
        double soak = 0;
        var correctnessOnly = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--postgres": postgres = args[++i]; usePostgres = true; break;
                case "--instances": instances = int.Parse(args[++i], CultureInfo.InvariantCulture); usePostgres = true; break;
                case "--logs": logs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--soak": soak = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--correctness-only": correctnessOnly = true; break;
                default: throw new ArgumentException($"Unknown option {args[i]}; see the head of Program.cs.");
            }
        }
        return new Options(usePostgres ? postgres : null, instances, logs, soak, correctnessOnly);
    }
}
