/*
 * Gives a server test its own database through CreateAsync and takes it away again in
 * DisposeAsync. Both kinds get a temporary data folder; a kind other than "sqlite" also gets a
 * randomly named schema, created over the admin connection. The schema name and admin string are
 * kept for the later drop and are null for SQLite, which is how disposal tells the kinds apart.
 */
using Npgsql;

namespace Deadrows.Server.Tests;

/// <summary>
/// A fresh, empty database of one kind for one test: a temporary folder for SQLite, a schema of its own
/// for PostgreSQL (from DEADROWS_TEST_POSTGRES; the test is skipped without one). Removed on dispose.
/// </summary>
public sealed class TestDatabase : IAsyncDisposable
{
    public const string PostgresVariable = "DEADROWS_TEST_POSTGRES";

    private readonly string? schema;
    private readonly string? adminConnectionString;

    private TestDatabase(ServiceSettings settings, string? schema, string? adminConnectionString)
    {
        Settings = settings;
        this.schema = schema;
        this.adminConnectionString = adminConnectionString;
    }

    public static TheoryData<string> Kinds => ["sqlite", "postgres"];

    public ServiceSettings Settings { get; }

    public static async Task<TestDatabase> CreateAsync(string kind, Func<ServiceSettings, ServiceSettings>? adjust = null)
    {
        var folder = Directory.CreateTempSubdirectory("deadrows-server-").FullName;
        var settings = new ServiceSettings { DataFolder = folder, Passphrase = ServiceSettings.BakedPassphrase(), RequestsPerMinute = 0 };
        // adjust runs last, on settings that already hold the folder, so what it returns is what
        // Settings exposes.
        if (kind == "sqlite") return new TestDatabase((adjust ?? (s => s))(settings), null, null);
        var admin = Environment.GetEnvironmentVariable(PostgresVariable);
        Skip.If(string.IsNullOrEmpty(admin), $"PostgreSQL test skipped: set {PostgresVariable} to a connection string (.ci/run starts a server and sets it).");
        // The "N" format gives 32 hex digits without hyphens, so the name is valid unquoted in the
        // SQL text; an identifier cannot be passed as a parameter.
        var schema = "test_" + Guid.NewGuid().ToString("N");
        try
        {
            await using var connection = new NpgsqlConnection(admin);
            await connection.OpenAsync();
            await using var command = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            await command.ExecuteNonQueryAsync();
        }
        catch (NpgsqlException exception)
        {
            Skip.If(true, $"PostgreSQL test skipped: no server answers at {PostgresVariable} ({exception.Message}).");
        }
        // Unqualified table names resolve through the search path, so tests can share one server
        // without meeting each other's tables.
        var scoped = new NpgsqlConnectionStringBuilder(admin) { SearchPath = schema }.ConnectionString;
        return new TestDatabase((adjust ?? (s => s))(settings with { PostgresConnectionString = scoped }), schema, admin);
    }

    public async ValueTask DisposeAsync()
    {
        SqliteDatabase.ReleaseFile(Settings.SqliteFile);
        if (schema is not null)
        {
            // Closes idle pooled connections still open on the schema before it is dropped.
            NpgsqlConnection.ClearAllPools();
            await using var connection = new NpgsqlConnection(adminConnectionString);
            await connection.OpenAsync();
            await using var command = new NpgsqlCommand($"DROP SCHEMA {schema} CASCADE", connection);
            await command.ExecuteNonQueryAsync();
        }
        try
        {
            Directory.Delete(Settings.DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
