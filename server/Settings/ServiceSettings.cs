using System.Reflection;

namespace Deadrows.Server;

/// <summary>
/// Everything an operator can set, read once at start from the configuration (environment variables,
/// command-line switches). The passphrase is kept out of <see cref="ToString"/> so it cannot reach a log.
/// </summary>
public sealed record ServiceSettings
{
    public const string DataVariable = "DEADROWS_SERVER_DATA";
    public const string DatabaseVariable = "DEADROWS_SERVER_DATABASE";
    public const string PassphraseVariable = "DEADROWS_SAVE_PASSPHRASE";
    public const string CountriesVariable = "DEADROWS_SERVER_COUNTRIES";
    public const string RateLimitVariable = "DEADROWS_SERVER_RATE_LIMIT";
    public const string KeepDaysVariable = "DEADROWS_SERVER_KEEP_DAYS";
    public const string ProxiesVariable = "DEADROWS_SERVER_PROXIES";
    public const string DefaultUrl = "http://127.0.0.1:5080";
    public const int DefaultRateLimit = 120;
    public const int DefaultKeepDays = 90;

    /// <summary>Folder of the SQLite file and the default place of the country table.</summary>
    public required string DataFolder { get; init; }

    /// <summary>A PostgreSQL connection string; null keeps the data in SQLite.</summary>
    public string? PostgresConnectionString { get; init; }

    public required string Passphrase { get; init; }

    /// <summary>The operator's IP-range-to-country CSV, or null for none.</summary>
    public string? CountriesFile { get; init; }

    /// <summary>Requests per minute from one client address; 0 turns the limit off (load tests).</summary>
    public int RequestsPerMinute { get; init; } = DefaultRateLimit;

    /// <summary>Days a day log or a usage event is kept before it is pruned; 0 keeps them for ever. Boards are never pruned.</summary>
    public int KeepDays { get; init; } = DefaultKeepDays;

    /// <summary>
    /// Addresses of the reverse proxies in front of the service, whose X-Forwarded-For names the client;
    /// empty: the peer itself is the client and the header is ignored.
    /// </summary>
    public IReadOnlyList<System.Net.IPAddress> Proxies { get; init; } = [];

    public string SqliteFile => Path.Combine(DataFolder, "deadrows.db");

    public static ServiceSettings From(IConfiguration configuration)
    {
        var data = NotEmpty(configuration[DataVariable]) ?? DefaultDataFolder();
        var countries = NotEmpty(configuration[CountriesVariable]);
        var defaultCountries = Path.Combine(data, "countries.csv");
        return new ServiceSettings
        {
            DataFolder = data,
            PostgresConnectionString = NotEmpty(configuration[DatabaseVariable]),
            Passphrase = NotEmpty(configuration[PassphraseVariable]) ?? BakedPassphrase(),
            CountriesFile = countries ?? (File.Exists(defaultCountries) ? defaultCountries : null),
            RequestsPerMinute = ReadWhole(configuration[RateLimitVariable], DefaultRateLimit, RateLimitVariable, "a whole number of requests a minute (0 for no limit)"),
            KeepDays = ReadWhole(configuration[KeepDaysVariable], DefaultKeepDays, KeepDaysVariable, "a whole number of days (0 keeps logs for ever)"),
            Proxies = ReadAddresses(configuration[ProxiesVariable]),
        };
    }

    /// <summary>A folder of the service's own in the game's per-user data folder (XDG data home on Linux).</summary>
    public static string DefaultDataFolder() => Path.Combine(Deadrows.Platform.DataFolder.Default(), "server");

    /// <summary>The passphrase the build baked in; the same default as the game's saves.</summary>
    public static string BakedPassphrase()
    {
        foreach (var attribute in typeof(ServiceSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (attribute.Key == "Deadrows.SavePassphrase" && !string.IsNullOrEmpty(attribute.Value)) return attribute.Value;
        throw new InvalidOperationException("The build baked in no passphrase; set " + PassphraseVariable + ".");
    }

    public override string ToString() =>
        $"data {DataFolder}, database {(PostgresConnectionString is null ? "SQLite " + SqliteFile : "PostgreSQL")}, countries {CountriesFile ?? "none"}, {RequestsPerMinute} requests a minute per address, logs kept {(KeepDays == 0 ? "for ever" : KeepDays + " days")}, proxies {(Proxies.Count == 0 ? "none" : string.Join(' ', Proxies))}";

    private static int ReadWhole(string? text, int fallback, string variable, string meaning)
    {
        if (NotEmpty(text) is not { } given) return fallback;
        return int.TryParse(given.Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidOperationException($"{variable} must be {meaning}.");
    }

    private static System.Net.IPAddress[] ReadAddresses(string? text)
    {
        if (NotEmpty(text) is not { } given) return [];
        return [.. given.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries).Select(part => System.Net.IPAddress.TryParse(part, out var address)
            ? address
            : throw new InvalidOperationException($"{ProxiesVariable} must list the proxies' IP addresses, separated by commas; \"{part}\" is not one."))];
    }

    private static string? NotEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
