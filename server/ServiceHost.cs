/*
 * Assembles the web application in one pass: configuration and settings first, then the opened
 * database, then services, then the request pipeline and its three endpoints. CreateAsync returns
 * the app built but not started; the caller runs and disposes it. The helpers register services
 * only, so a feature switched by a setting, such as the rate limit or proxy support, needs the
 * same condition at its registration and at its middleware. Rate-limit counts are the state held
 * in this process, so each instance counts separately.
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

    /// <summary>
    /// The two optional delegates let a caller replace how settings are read and adjust the
    /// builder. A failure to read settings, load countries or open the database surfaces here,
    /// before anything listens.
    /// </summary>
    public static async Task<WebApplication> CreateAsync(string[] args, Func<IConfiguration, ServiceSettings>? settingsFrom = null, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.Logging.AddSimpleConsole(options => options.SingleLine = true);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // UseUrls would override an address given by configuration, so the default applies only
        // when none of the three settings has a value.
        if (!HasUrlSetting(builder.Configuration)) builder.WebHost.UseUrls(ServiceSettings.DefaultUrl);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        // Runs before the settings are read, so configuration sources added by the delegate still
        // count, and after the Kestrel options, so it can change those too.
        configure?.Invoke(builder);
        var settings = (settingsFrom ?? ServiceSettings.From)(builder.Configuration);
        var countries = settings.CountriesFile is { } file ? CountryTable.Load(file) : CountryTable.Empty;
        // No application logger exists until Build, so the steps reported while opening are
        // collected here and logged afterwards.
        var appliedSteps = new List<Migration>();
        var database = await StoreOpening.OpenAsync(settings, appliedSteps.Add);
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(countries);
        // Registered through a factory because the container disposes what its factories create,
        // but not an instance handed to it ready-made.
        builder.Services.AddSingleton<Database>(_ => database);
        builder.Services.AddSingleton<GameStore>();
        builder.Services.AddSingleton(services => new RepeatedFailureLog(services.GetRequiredService<ILoggerFactory>().CreateLogger("Deadrows.Server")));
        if (settings.KeepDays > 0) builder.Services.AddHostedService<LogPruner>();
        if (settings.Proxies.Count > 0) TrustProxies(builder.Services, settings.Proxies);
        if (settings.RequestsPerMinute > 0) AddRateLimit(builder.Services, settings.RequestsPerMinute);

        var app = builder.Build();
        app.Logger.LogInformation("Deadrows service: {Settings}", settings);
        foreach (var step in appliedSteps) app.Logger.LogInformation("Schema moved to version {Version}: {Description}", step.Version, step.Description);
        if (countries.Count > 0) app.Logger.LogInformation("{Count} country ranges read", countries.Count);
        // Middleware runs in the order added, so this one wraps all that follow.
        app.UseRequestFailures();
        app.UseStatusCodePages(Refusal.GiveReasonAsync);
        // Rewrites the connection's remote address, so it must come before the rate limiter and
        // the endpoints.
        if (settings.Proxies.Count > 0) app.UseForwardedHeaders();
        app.UseCollapsedSlashes();
        // Called explicitly to place route matching after the slash handling; left out,
        // WebApplication would put routing at the front of the pipeline and match the unchanged
        // path.
        app.UseRouting();
        if (settings.RequestsPerMinute > 0) app.UseRateLimiter();
        var api = app.MapGroup(BasePath);
        api.MapMethods("/api.php", [HttpMethods.Get, HttpMethods.Post, HttpMethods.Put, HttpMethods.Delete], ApiEndpoint.HandleAsync);
        api.MapPost("/settings", SettingsEndpoint.HandleAsync);
        api.MapPost("/events", EventsEndpoint.HandleAsync);
        // Waits for the started event because only then does app.Urls hold the addresses really
        // bound, for example the port chosen when port 0 was asked for.
        app.Lifetime.ApplicationStarted.Register(() =>
        {
            foreach (var address in app.Urls) Console.WriteLine($"Deadrows service listening on {address}{BasePath}/");
        });
        return app;
    }

    private static bool HasUrlSetting(IConfiguration configuration) =>
        !string.IsNullOrEmpty(configuration["urls"]) || !string.IsNullOrEmpty(configuration["http_ports"]) || !string.IsNullOrEmpty(configuration["https_ports"]);

    /// <summary>Only the named proxies' X-Forwarded-For is believed, and only its last hop; without the setting the header is ignored.</summary>
    private static void TrustProxies(IServiceCollection services, IReadOnlyList<System.Net.IPAddress> proxies) =>
        services.Configure<Microsoft.AspNetCore.Builder.ForwardedHeadersOptions>(options =>
        {
            options.ForwardedHeaders = Microsoft.AspNetCore.HttpOverrides.ForwardedHeaders.XForwardedFor;
            options.ForwardLimit = 1;
            // The defaults include loopback, which would otherwise be believed as well. With both
            // lists empty the middleware checks no sender at all, so this method must be called
            // only with at least one proxy.
            options.KnownIPNetworks.Clear();
            options.KnownProxies.Clear();
            foreach (var proxy in proxies) options.KnownProxies.Add(proxy);
        });

    private static void AddRateLimit(IServiceCollection services, int perMinute) =>
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = async (rejected, token) =>
            {
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : TimeSpan.FromMinutes(1);
                // Rounded up to whole seconds and at least 1: a wait of 12.3 s is sent as 13, and
                // 0.2 s as 1, so a client is not told to return too early.
                rejected.HttpContext.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Writing a body here also keeps the status code pages from adding their own to
                // the 429.
                await rejected.HttpContext.Response.WriteAsJsonAsync(new { error = "too many requests from this address; try again later" }, token);
            };
            // Each key has its own one-minute window; with no queue, a request over the limit is
            // refused at once instead of waiting.
            options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(ClientAddress.RateLimitKey(ClientAddress.Of(context)), _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = perMinute,
                    Window = TimeSpan.FromMinutes(1),
                    QueueLimit = 0,
                }));
        });
}
