/*
 * Holds the ordered schema steps and brings a database up to the last of them. The public
 * ApplyAsync passes All to the internal one, which makes sure the schema_versions table exists and
 * then gives each step a transaction of its own. Inside it the highest recorded version is read,
 * and the step's text is run and recorded only when its version is above that. Progress lives only
 * in that table, so a repeated call skips the steps already recorded.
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
    /// Versions must rise through the list: a step at or below the highest recorded version is
    /// skipped without a word. On a database that already stands at 3, a step 2 added later would
    /// not run.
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
    ];

    /// <summary>Brings the schema up to the last step; returns the version it stands at.</summary>
    public static async Task<int> ApplyAsync(Database database, CancellationToken token = default) =>
        await ApplyAsync(database, All, token);

    /// <summary>
    /// The last step is taken as the highest version known. An empty list returns 0 without looking
    /// at the version the database stands at.
    /// </summary>
    internal static async Task<int> ApplyAsync(Database database, IReadOnlyList<Migration> steps, CancellationToken token)
    {
        // The table must exist before the loop, because each step starts by reading its version
        // from it.
        await database.InTransactionAsync(async (connection, transaction) =>
        {
            await Sql.ExecuteAsync(connection, transaction,
                "CREATE TABLE IF NOT EXISTS schema_versions (version INTEGER PRIMARY KEY, description TEXT NOT NULL, applied_at BIGINT NOT NULL)", token);
            return 0;
        }, token);
        var known = steps.Count == 0 ? 0 : steps[^1].Version;
        var current = 0;
        foreach (var step in steps)
        {
            current = await database.InTransactionAsync(async (connection, transaction) =>
            {
                // The lock comes before the version is read: two instances reading first could
                // both see the old version and both run the step. It is held until the transaction
                // ends, so no unlock is needed.
                if (database.Dialect == SqlDialect.Postgres)
                    await Sql.ExecuteAsync(connection, transaction, "SELECT pg_advisory_xact_lock(4711017)", token);
                var applied = await CurrentVersionAsync(connection, transaction, token);
                // With steps up to 1 and a database at 2, this throws before the step's SQL is
                // run.
                if (applied > known)
                    throw new InvalidOperationException($"The database is at schema version {applied}, newer than this service knows ({known}); run a newer service.");
                // Returns the recorded version, not the step's own, so a database already at the
                // last version reports it from the first pass on.
                if (applied >= step.Version) return applied;
                await Sql.ExecuteAsync(connection, transaction, step.For(database.Dialect), token);
                await Sql.ExecuteAsync(connection, transaction,
                    "INSERT INTO schema_versions (version, description, applied_at) VALUES (@version, @description, @now)", token,
                    ("version", step.Version), ("description", step.Description), ("now", Sql.Now()));
                return step.Version;
            }, token);
        }
        return current;
    }

    private static async Task<int> CurrentVersionAsync(DbConnection connection, DbTransaction transaction, CancellationToken token)
    {
        // MAX over an empty table gives one NULL, which counts as version 0. The conversion is
        // needed because SQLite hands back a 64-bit number and PostgreSQL a 32-bit one.
        var value = await Sql.ScalarAsync(connection, transaction, "SELECT MAX(version) FROM schema_versions", token);
        return value is null or DBNull ? 0 : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
