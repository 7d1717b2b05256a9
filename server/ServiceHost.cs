/*
 * Assembles the web application in one pass: configuration, settings, database, services, then
 * middleware and routes. The database is opened and migrated before the application is built, so
 * no request meets an old schema. The order of the middleware matters, because slashes must be
 * collapsed before a route is chosen. The caller gets an application that is not yet started, and
 * runs and disposes it.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Deadrows.Server;

/// <summary>
/// Builds the web service: the game's endpoints under /game/mox/, the database brought to the current
/// schema, the request limits. The service keeps no game state in memory, so instances can share one
/// PostgreSQL database behind a load balancer.
/// </summary>
public static class ServiceHost
{
    public const string BasePath = "/game/mox";

    /// <summary>The largest body any endpoint reads; Kestrel cuts off anything larger.</summary>
    public const int MaxRequestBytes = UsageEventReader.MaxBatchBytes;

    public static async Task<WebApplication> CreateAsync(string[] args, Func<IConfiguration, ServiceSettings>? settingsFrom = null, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.Logging.AddSimpleConsole(options => options.SingleLine = true);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // UseUrls would take the place of an address the operator configured, so the default is
        // set only when none of the URL or port settings is given.
        if (!HasUrlSetting(builder.Configuration)) builder.WebHost.UseUrls(ServiceSettings.DefaultUrl);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        // Runs before the settings are read, so configuration sources added by the callback are
        // seen by them, and after the Kestrel limits, so it can change those.
        configure?.Invoke(builder);
        var settings = (settingsFrom ?? ServiceSettings.From)(builder.Configuration);
        var countries = settings.CountriesFile is { } file ? CountryTable.Load(file) : CountryTable.Empty;
        var database = Database.Open(settings);
        try
        {
            await Migrations.ApplyAsync(database);
        }
        catch
        {
            // The container does not own the database yet, so a failed migration has to release it
            // here.
            await database.DisposeAsync();
            throw;
        }
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(countries);
        // Registered through a factory because the container disposes what a factory returns, but
        // not an instance handed to it ready-made.
        builder.Services.AddSingleton<Database>(_ => database);
        builder.Services.AddSingleton<GameStore>();
        if (settings.RequestsPerMinute > 0) AddRateLimit(builder.Services, settings.RequestsPerMinute);

        var app = builder.Build();
        app.Logger.LogInformation("Deadrows service: {Settings}", settings);
        if (countries.Count > 0) app.Logger.LogInformation("{Count} country ranges read", countries.Count);
        app.UseCollapsedSlashes();
        // Called explicitly, since WebApplication would otherwise put routing at the front of the
        // pipeline, where "/game/mox//api.php" would be matched before its slashes are collapsed.
        app.UseRouting();
        // Same condition as the registration above: the middleware needs those services.
        if (settings.RequestsPerMinute > 0) app.UseRateLimiter();
        var api = app.MapGroup(BasePath);
        // PUT and DELETE are mapped too, so that the handler itself answers them with a JSON
        // reason.
        api.MapMethods("/api.php", [HttpMethods.Get, HttpMethods.Post, HttpMethods.Put, HttpMethods.Delete], ApiEndpoint.HandleAsync);
        api.MapPost("/settings", SettingsEndpoint.HandleAsync);
        api.MapPost("/events", EventsEndpoint.HandleAsync);
        // The addresses are read only after start, when app.Urls holds the ones really bound.
        app.Lifetime.ApplicationStarted.Register(() =>
        {
            foreach (var address in app.Urls) Console.WriteLine($"Deadrows service listening on {address}{BasePath}/");
        });
        return app;
    }

    private static bool HasUrlSetting(IConfiguration configuration) =>
        !string.IsNullOrEmpty(configuration["urls"]) || !string.IsNullOrEmpty(configuration["http_ports"]) || !string.IsNullOrEmpty(configuration["https_ports"]);

    /// <summary>
    /// Counts per client address in fixed one-minute windows. With a limit of 120, the 121st
    /// request in a window gets 429 at once, as nothing is queued. Requests without an address
    /// share one count. The counts live in this process, so each instance behind a load balancer
    /// counts separately.
    /// </summary>
    private static void AddRateLimit(IServiceCollection services, int perMinute) =>
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(ClientAddress.Of(context)?.ToString() ?? "unknown", _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = perMinute,
                    Window = TimeSpan.FromMinutes(1),
                    QueueLimit = 0,
                }));
        });
}
