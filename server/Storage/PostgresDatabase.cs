using System.Data.Common;
using Npgsql;

namespace Deadrows.Server;

/// <summary>The scaled store: a PostgreSQL database that several instances of the service share.</summary>
public sealed class PostgresDatabase : Database
{
    private readonly NpgsqlDataSource dataSource;

    public PostgresDatabase(string connectionString) => dataSource = NpgsqlDataSource.Create(connectionString);

    public override SqlDialect Dialect => SqlDialect.Postgres;

    public override async ValueTask<DbConnection> OpenAsync(CancellationToken token) => await dataSource.OpenConnectionAsync(token);

    public override ValueTask DisposeAsync() => dataSource.DisposeAsync();
}
