using System.Data.Common;

namespace Deadrows.Server;

/// <summary>
/// One SQL database the service writes to: opens pooled connections and runs a unit of work in a
/// transaction. Statements are plain SQL that both SQLite and PostgreSQL read; only the schema differs.
/// </summary>
public abstract class Database : IAsyncDisposable
{
    /// <summary>"sqlite" or "postgres": picks the migration text.</summary>
    public abstract SqlDialect Dialect { get; }

    public abstract ValueTask<DbConnection> OpenAsync(CancellationToken token);

    /// <summary>Runs the work in one transaction that is committed when it returns and rolled back when it throws.</summary>
    public virtual async Task<T> InTransactionAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken token)
    {
        await using var connection = await OpenAsync(token);
        await using var transaction = await connection.BeginTransactionAsync(token);
        var result = await work(connection, transaction);
        await transaction.CommitAsync(token);
        return result;
    }

    public abstract ValueTask DisposeAsync();

    public static Database Open(ServiceSettings settings) =>
        settings.PostgresConnectionString is { } connectionString
            ? new PostgresDatabase(connectionString)
            : new SqliteDatabase(settings.SqliteFile);
}
