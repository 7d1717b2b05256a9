using System.Data.Common;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Deadrows.Server;

/// <summary>
/// The one-machine store: a file in the data folder, in WAL mode so readers never wait for the writer,
/// with a full sync at each commit so an acknowledged log survives a crash of the process or the machine.
/// SQLite has one writer at a time and a sync costs about a millisecond, so writes are queued to one
/// writer that commits everything waiting in one transaction (each unit in a savepoint of its own, so
/// one failing unit fails alone); a unit completes only after the commit.
/// </summary>
public sealed class SqliteDatabase : Database
{
    private const int MaxBatch = 128;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly string connectionString;
    private readonly string file;
    private readonly Channel<PendingWrite> writes = Channel.CreateUnbounded<PendingWrite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task writer;

    public SqliteDatabase(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        this.file = Path.GetFullPath(file);
        connectionString = ConnectionStringFor(this.file);
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            using var command = connection.CreateCommand();
            // Reading the schema first: a damaged file fails here, before anything is written to it.
            command.CommandText = "SELECT COUNT(*) FROM sqlite_master; PRAGMA journal_mode=WAL;";
            command.ExecuteNonQuery();
        }
        catch (SqliteException exception)
        {
            throw StartFailure(exception);
        }
        writer = Task.Run(WriteLoopAsync);
    }

    /// <summary>What the operator is told when the file cannot serve: damaged, or not openable.</summary>
    public Exception StartFailure(SqliteException exception) => StartFailure(file, exception);

    public static Exception StartFailure(string file, SqliteException exception) => exception.SqliteErrorCode switch
    {
        SqliteCorrupt or SqliteNotADatabase => new StoreStartException(
            $"The SQLite file {file} is damaged ({exception.Message}). The service leaves it as it is. Stop every service using it, "
            + "then restore it from a backup, or move it and its -wal and -shm files aside to start with an empty database "
            + "(sqlite3's .recover may save what it can from the moved copy).", exception, retryMayHelp: false),
        _ => new StoreStartException($"The SQLite file {file} cannot be used ({exception.Message}). Check that its folder exists and that the service's user may read and write it.", exception, retryMayHelp: false),
    };

    public override SqlDialect Dialect => SqlDialect.Sqlite;

    public override async ValueTask<DbConnection> OpenAsync(CancellationToken token)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(token);
        return connection;
    }

    public override async Task<T> InTransactionAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken token)
    {
        var result = default(T)!;
        var pending = new PendingWrite(async (connection, transaction) => result = await work(connection, transaction));
        if (!writes.Writer.TryWrite(pending)) throw new ObjectDisposedException(nameof(SqliteDatabase));
        await pending.Done.Task.WaitAsync(token);
        return result;
    }

    public override async ValueTask DisposeAsync()
    {
        writes.Writer.TryComplete();
        await writer;
        ReleaseFile(file);
    }

    /// <summary>
    /// Closes the pooled connections to this file only. Clearing every pool would close connections that
    /// other databases in the process are opening at that moment (tests run several side by side).
    /// </summary>
    public static void ReleaseFile(string file)
    {
        using var connection = new SqliteConnection(ConnectionStringFor(Path.GetFullPath(file)));
        SqliteConnection.ClearPool(connection);
    }

    private static string ConnectionStringFor(string file) => new SqliteConnectionStringBuilder
    {
        DataSource = file,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = true,
        DefaultTimeout = 30,
    }.ToString();

    private async Task WriteLoopAsync()
    {
        var batch = new List<PendingWrite>(MaxBatch);
        while (await writes.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < MaxBatch && writes.Reader.TryRead(out var next)) batch.Add(next);
            await CommitAsync(batch);
        }
    }

    private async Task CommitAsync(List<PendingWrite> batch)
    {
        var failed = new Exception?[batch.Count];
        try
        {
            await using var connection = await OpenAsync(CancellationToken.None);
            await using (var command = connection.CreateCommand())
            {
                command.CommandText = "PRAGMA synchronous=FULL;";
                await command.ExecuteNonQueryAsync();
            }
            await using var transaction = await connection.BeginTransactionAsync();
            for (var i = 0; i < batch.Count; i++)
            {
                await transaction.SaveAsync("unit");
                try
                {
                    await batch[i].Work(connection, transaction);
                    await transaction.ReleaseAsync("unit");
                }
                catch (Exception exception) when (exception is DbException or InvalidOperationException or ArgumentException or FormatException)
                {
                    await transaction.RollbackAsync("unit");
                    failed[i] = exception;
                }
            }
            await transaction.CommitAsync();
        }
        catch (Exception exception)
        {
            foreach (var pending in batch) pending.Done.TrySetException(exception);
            return;
        }
        for (var i = 0; i < batch.Count; i++)
            if (failed[i] is { } exception) batch[i].Done.TrySetException(exception);
            else batch[i].Done.TrySetResult();
    }

    private sealed record PendingWrite(Func<DbConnection, DbTransaction, Task> Work)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
