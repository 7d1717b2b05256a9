/*
 * Opens the configured database, applies the migrations to it and returns it only when both have
 * worked. PostgreSQL errors from either step, and SQLite errors from the migrations, become a
 * StoreStartException whose exit code tells whether a restart can help. Anything else reaches the
 * caller unchanged.
 */
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Deadrows.Server;

/// <summary>Opens the store at start and brings its schema up to date, turning what an operator must mend into a <see cref="StoreStartException"/>.</summary>
public static class StoreOpening
{
    public static async Task<Database> OpenAsync(ServiceSettings settings, Action<Migration>? applied = null, CancellationToken token = default)
    {
        Database database;
        try
        {
            database = Database.Open(settings);
        }
        catch (NpgsqlException exception)
        {
            throw Unreachable(exception);
        }
        try
        {
            await Migrations.ApplyAsync(database, token, applied);
            return database;
        }
        catch (Exception exception)
        {
            // The caller never receives this database, so it is closed here. With SQLite that ends
            // the writer and releases the pooled connections to the file.
            await database.DisposeAsync();
            throw exception switch
            {
                SqliteException sqlite => SqliteDatabase.StartFailure(settings.SqliteFile, sqlite),
                NpgsqlException postgres => Unreachable(postgres),
                _ => exception,
            };
        }
    }

    private static StoreStartException Unreachable(NpgsqlException exception) => new(
        $"PostgreSQL cannot be used ({exception.Message}). Check {ServiceSettings.DatabaseVariable} and that the database server runs and lets the service's role in.", exception, retryMayHelp: true);
}
