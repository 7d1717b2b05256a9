using Npgsql;

namespace Deadrows.ServerBenchmarks;

/// <summary>
/// A fresh, empty store for one run: a temporary folder for SQLite, or a schema of its own in the given
/// PostgreSQL database (dropped afterwards), so runs never see each other's rows.
/// </summary>
public sealed class BenchStore : IDisposable
{
    private readonly string? adminConnectionString;
    private readonly string? schema;

    private BenchStore(string dataFolder, string? postgres, string? adminConnectionString, string? schema)
    {
        DataFolder = dataFolder;
        Postgres = postgres;
        this.adminConnectionString = adminConnectionString;
        this.schema = schema;
    }

    public string DataFolder { get; }

    /// <summary>The connection string the service is given, or null for SQLite.</summary>
    public string? Postgres { get; }

    public string Kind => Postgres is null ? "SQLite" : "PostgreSQL";

    public ConsistencyCheck Check => Postgres is null
        ? ConsistencyCheck.OfSqlite(Path.Combine(DataFolder, "deadrows.db"))
        : ConsistencyCheck.OfPostgres(Postgres);

    public static BenchStore Create(string? postgresAdmin)
    {
        var folder = Directory.CreateTempSubdirectory("deadrows-load-").FullName;
        if (postgresAdmin is null) return new BenchStore(folder, null, null, null);
        var schema = "load_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(postgresAdmin))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            command.ExecuteNonQuery();
        }
        var scoped = new NpgsqlConnectionStringBuilder(postgresAdmin) { SearchPath = schema, MaxPoolSize = 20 }.ConnectionString;
        return new BenchStore(folder, scoped, postgresAdmin, schema);
    }

    public void Dispose()
    {
        if (schema is not null)
        {
            using var connection = new NpgsqlConnection(adminConnectionString);
            connection.Open();
            using var command = new NpgsqlCommand($"DROP SCHEMA {schema} CASCADE", connection);
            command.ExecuteNonQuery();
        }
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
