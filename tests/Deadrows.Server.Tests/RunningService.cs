/*
 * Starts the service for a test and gives access to its address, store and log. StartAsync creates
 * the test database, builds the app on that database's settings, starts it and only then calls the
 * private constructor. The instance owns all of these, and DisposeAsync releases them.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Deadrows.Server.Tests;

/// <summary>The real service on a free loopback port, over one test database, with its log lines captured.</summary>
public sealed class RunningService : IAsyncDisposable
{
    private readonly WebApplication app;

    private RunningService(WebApplication app, TestDatabase database, CapturedLog log)
    {
        this.app = app;
        Database = database;
        Log = log;
        // The app was asked for port 0, so the real port is known only after it has started.
        BaseUrl = app.Urls.First();
        Client = new HttpClient { BaseAddress = new Uri(BaseUrl) };
    }

    public TestDatabase Database { get; }

    public CapturedLog Log { get; }

    public string BaseUrl { get; }

    /// <summary>The game's endpoint setting for this service.</summary>
    public string Endpoint => BaseUrl + "/game/mox/";

    public HttpClient Client { get; }

    public GameStore Store => app.Services.GetRequiredService<GameStore>();

    public RepeatedFailureLog Failures => app.Services.GetRequiredService<RepeatedFailureLog>();

    public static async Task<RunningService> StartAsync(string kind, Func<ServiceSettings, ServiceSettings>? adjust = null)
    {
        var database = await TestDatabase.CreateAsync(kind, adjust);
        var log = new CapturedLog();
        // The callback ignores the settings it's offered and returns those of the test database,
        // including any change made by adjust.
        var app = await ServiceHost.CreateAsync(["--urls", "http://127.0.0.1:0"], _ => database.Settings, builder =>
        {
            // Removes the other log outputs and lets every level through, so tests can assert on
            // the complete log.
            builder.Logging.ClearProviders();
            builder.Logging.SetMinimumLevel(LogLevel.Trace);
            builder.Logging.AddFilter(_ => true);
            builder.Logging.AddProvider(log);
        });
        await app.StartAsync();
        return new RunningService(app, database, log);
    }

    /// <summary>
    /// The app stops before the database is disposed, because requests still running may use it.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        await Database.DisposeAsync();
    }
}
