/*
 * Holds the ordered schema steps and brings a database up to the last of them. ApplyAsync first
 * makes sure the schema_versions table exists, then gives each step a transaction that takes the
 * lock, reads the stored version, and either skips the step or runs it and records it. The version
 * is read again for each step because another instance may have moved the schema between two
 * transactions. Callers get the resulting version and, through the callback, the steps that this
 * call itself ran.
 */
using System.Data.Common;

namespace Deadrows.Server;

/// <summary>
/// The schema's history. A step, once released, is never edited: a change is a new step at the end.
/// Each step runs in its own transaction together with the row that records it, so a crash leaves the
/// schema at a whole version; on PostgreSQL an advisory lock keeps instances starting together apart.
/// </summary>
public static class Migrations
{
    /// <summary>
    /// Versions must rise along the list: the last entry is taken as the newest known version, and
    /// a step is skipped when the stored version is equal or higher, so a step numbered below an
    /// earlier one would never run.
    /// </summary>
    public static readonly IReadOnlyList<Migration> All =
    [
        Migration.Portable(1, "day logs, ranking boards, remote settings, usage events",
            """
            CREATE TABLE day_logs (
                id {id},
                received_at {long} NOT NULL,
                player_guid TEXT NOT NULL,
                campaign_guid TEXT NOT NULL,
                player_name TEXT NOT NULL,
                day INTEGER NOT NULL,
                total_income {long} NOT NULL,
                gold_used {long} NOT NULL,
                country TEXT NOT NULL,
                record TEXT NOT NULL);
            CREATE INDEX day_logs_player ON day_logs (player_guid);
            CREATE TABLE rankings (
                board TEXT NOT NULL,
                player_guid TEXT NOT NULL,
                player_name TEXT NOT NULL,
                day INTEGER NOT NULL,
                total_income {long} NOT NULL,
                country TEXT NOT NULL,
                updated_at {long} NOT NULL,
                PRIMARY KEY (board, player_guid));
            CREATE INDEX rankings_by_income ON rankings (board, total_income DESC, updated_at, player_guid);
            CREATE INDEX rankings_by_day ON rankings (board, day DESC, total_income DESC, updated_at, player_guid);
            CREATE TABLE settings (
                key TEXT PRIMARY KEY,
                value TEXT NOT NULL,
                updated_at {long} NOT NULL);
            CREATE TABLE usage_events (
                id {id},
                received_at {long} NOT NULL,
                time TEXT NOT NULL,
                session TEXT NOT NULL,
                name TEXT NOT NULL,
                parameters TEXT NOT NULL);
            """),
        Migration.Portable(2, "players bound to their install's secret, day logs stored once, pruning by age",
            """
            CREATE TABLE players (
                player_guid TEXT PRIMARY KEY,
                secret_hash TEXT NOT NULL,
                bound_at {long} NOT NULL);
            ALTER TABLE day_logs ADD COLUMN record_hash TEXT;
            CREATE UNIQUE INDEX day_logs_record ON day_logs (record_hash);
            CREATE INDEX day_logs_received ON day_logs (received_at);
            CREATE INDEX usage_events_received ON usage_events (received_at);
            """),
    ];

    /// <summary>Brings the schema up to the last step; returns the version it stands at.</summary>
    public static async Task<int> ApplyAsync(Database database, CancellationToken token = default, Action<Migration>? applied = null) =>
        await ApplyAsync(database, All, token, applied);

    /// <summary>As above; <paramref name="applied"/> hears of each step this call ran (none when another instance ran them).</summary>
    internal static async Task<int> ApplyAsync(Database database, IReadOnlyList<Migration> steps, CancellationToken token, Action<Migration>? applied = null)
    {
        // The version table is created outside the numbered steps because every step reads it
        // before deciding whether to run. IF NOT EXISTS makes this harmless on later starts.
        await database.InTransactionAsync(async (connection, transaction) =>
        {
            // Under the lock too: two PostgreSQL sessions creating the same table at once fail on its catalogue row.
            await LockAsync(database, connection, transaction, token);
            await Sql.ExecuteAsync(connection, transaction,
                "CREATE TABLE IF NOT EXISTS schema_versions (version INTEGER PRIMARY KEY, description TEXT NOT NULL, applied_at BIGINT NOT NULL)", token);
            return 0;
        }, token);
        // An empty list gives 0 and skips the loop, so the method then returns 0 without reading
        // the stored version.
        var known = steps.Count == 0 ? 0 : steps[^1].Version;
        var current = 0;
        foreach (var step in steps)
        {
            // The returned version alone cannot tell a step run here from one already stored: both
            // return the step's number.
            var ranHere = false;
            current = await database.InTransactionAsync(async (connection, transaction) =>
            {
                // Must precede the version read. An instance that waited here then sees the
                // version the other one committed and skips the step instead of creating its
                // tables twice.
                await LockAsync(database, connection, transaction, token);
                var stored = await CurrentVersionAsync(connection, transaction, token);
                // Checked before any step's SQL, so a database at version 3 is refused by a
                // service that knows only 2, with its tables left as they are.
                if (stored > known)
                    throw new InvalidOperationException($"The database is at schema version {stored}, newer than this service knows ({known}); run a newer service.");
                // With version 1 stored, step 1 returns 1 here and step 2 goes on to run; with
                // version 2 stored, both steps return 2.
                if (stored >= step.Version) return stored;
                ranHere = true;
                await Sql.ExecuteAsync(connection, transaction, step.For(database.Dialect), token);
                // Shares the transaction with the step's SQL, so a failure in either undoes both
                // and the next start tries the step again.
                await Sql.ExecuteAsync(connection, transaction,
                    "INSERT INTO schema_versions (version, description, applied_at) VALUES (@version, @description, @now)", token,
                    ("version", step.Version), ("description", step.Description), ("now", Sql.Now()));
                return step.Version;
            }, token);
            // Reached only after the commit, so the callback does not hear of a step that was
            // rolled back.
            if (current == step.Version && ranHere) applied?.Invoke(step);
        }
        return current;
    }

    /// <summary>
    /// The lock belongs to the transaction, and PostgreSQL releases it at commit or rollback, so
    /// there is no unlock call. Every instance must use the same number for the lock to exclude the
    /// others. For SQLite this does nothing.
    /// </summary>
    private static async Task LockAsync(Database database, DbConnection connection, DbTransaction transaction, CancellationToken token)
    {
        if (database.Dialect == SqlDialect.Postgres)
            await Sql.ExecuteAsync(connection, transaction, "SELECT pg_advisory_xact_lock(4711017)", token);
    }

    /// <summary>
    /// MAX over an empty table yields one NULL row, which becomes 0, below the first step's
    /// version, so a new database runs them all. Convert accepts whichever integer width the
    /// provider returns.
    /// </summary>
    private static async Task<int> CurrentVersionAsync(DbConnection connection, DbTransaction transaction, CancellationToken token)
    {
        var value = await Sql.ScalarAsync(connection, transaction, "SELECT MAX(version) FROM schema_versions", token);
        return value is null or DBNull ? 0 : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
