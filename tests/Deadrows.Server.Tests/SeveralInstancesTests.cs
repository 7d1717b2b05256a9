/*
 * Tests several service instances sharing one PostgreSQL database. The first test hands a whole
 * load run to ScaledRun and judges its outcome; the second races Migrations.ApplyAsync from
 * several Database objects inside this process. The first is skipped when the variable naming the
 * server is unset.
 */
using Deadrows.ServerBenchmarks;

namespace Deadrows.Server.Tests;

/// <summary>Several service processes on one PostgreSQL database, as behind a balancer.</summary>
public sealed class SeveralInstancesTests
{
    [SkippableFact]
    public async Task Three_instances_started_together_with_one_killed_and_restarted_lose_no_log_and_agree_on_the_boards()
    {
        var admin = Environment.GetEnvironmentVariable(TestDatabase.PostgresVariable);
        Skip.If(string.IsNullOrEmpty(admin), $"PostgreSQL test skipped: set {TestDatabase.PostgresVariable} (.ci/run starts a server and sets it).");
        using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = LoadRun.Clients + 1 });
        var output = new StringWriter();

        // The fixed seed makes the same plan of 6000 logs on each run, so a failure can be
        // repeated with the same input.
        var outcome = await ScaledRun.RunAsync(admin!, instances: 3, LoadPlan.Make(seed: 3, count: 6000), client, TimeSpan.FromSeconds(90), output);

        // Puts the faults and the run's collected output in the failure message, since a bare
        // count wouldn't tell which instance or step went wrong.
        Assert.True(outcome.Faults.Count == 0, string.Join("; ", outcome.Faults) + "\n" + output);
        Assert.Equal(6000, outcome.Acknowledged);
    }

    [SkippableFact]
    public async Task Instances_that_bring_one_empty_database_up_at_the_same_moment_each_run_no_step_twice()
    {
        // A race may not show itself in one try, so it's repeated five times, each on a new
        // database with no step applied.
        for (var round = 0; round < 5; round++)
        {
            await using var test = await TestDatabase.CreateAsync("postgres");
            var databases = Enumerable.Range(0, 4).Select(_ => Database.Open(test.Settings)).ToArray();
            try
            {
                var applied = new System.Collections.Concurrent.ConcurrentBag<int>();
                // The gate holds the tasks until all four are created, so that their migrations
                // start as close together as possible.
                using var go = new ManualResetEventSlim();
                var starts = databases.Select(database => Task.Run(async () =>
                {
                    go.Wait();
                    return await Migrations.ApplyAsync(database, default, step => applied.Add(step.Version));
                })).ToArray();
                go.Set();

                var versions = await Task.WhenAll(starts);

                Assert.All(versions, version => Assert.Equal(Migrations.All[^1].Version, version));
                // Compares sorted lists, not sets: a step run by two instances would appear twice
                // and a skipped one would be missing, and either fails.
                Assert.Equal(Migrations.All.Select(step => step.Version).Order(), applied.Order());
            }
            finally
            {
                // Closes the connections even after a failed assert, and before the round's test
                // database is disposed.
                foreach (var database in databases) await database.DisposeAsync();
            }
        }
    }
}
