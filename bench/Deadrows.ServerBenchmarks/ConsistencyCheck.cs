/*
 * Checks a benchmark's database with plain SQL and reports what is wrong as text. Run gathers the
 * faults over one connection and goes on after each, so an empty list means that every check
 * passed. Count opens a connection of its own for a single table's row count. Both work on SQLite
 * or PostgreSQL: Open picks by whether a file was given, and Scalar brings results to text.
 */
using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Deadrows.ServerBenchmarks;

/// <summary>
/// After kills and restarts: the SQLite file passes its integrity check, every acknowledged log is there
/// exactly once, and every board row is the best of that player's logs. Reads the database directly.
/// </summary>
public sealed class ConsistencyCheck(string? sqliteFile, string? postgres)
{
    public static ConsistencyCheck OfSqlite(string file) => new(file, null);

    public static ConsistencyCheck OfPostgres(string connectionString) => new(null, connectionString);

    public IReadOnlyList<string> Run(IEnumerable<(string Campaign, int Day)> acknowledged)
    {
        var faults = new List<string>();
        using var connection = Open();
        if (sqliteFile is not null && Scalar(connection, "PRAGMA integrity_check") is var integrity && integrity != "ok") faults.Add("integrity check: " + integrity);
        var stored = new Dictionary<(string, int), int>();
        // The block closes the reader before the next query, as Npgsql allows one open reader per
        // connection.
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT campaign_guid, day FROM day_logs";
            using var reader = command.ExecuteReader();
            while (reader.Read()) stored[(reader.GetString(0), reader.GetInt32(1))] = stored.GetValueOrDefault((reader.GetString(0), reader.GetInt32(1))) + 1;
        }
        // Stored logs that were not acknowledged are no fault here: a kill can fall between the
        // write and the reply.
        var missing = acknowledged.Count(log => !stored.ContainsKey(log));
        if (missing > 0) faults.Add($"{missing} acknowledged logs are missing");
        // Counts logs, not surplus rows: one log stored three times adds 1.
        var twice = stored.Count(entry => entry.Value > 1);
        if (twice > 0) faults.Add($"{twice} logs are stored more than once");
        // Starts from the logs, so a player with no board row is found too. That needs the IS NULL
        // test, since comparing with NULL is never true. Logs of 500 and 900 beside a row of 500
        // count as one fault.
        Expect(faults, connection, "income rows that are not the player's best log without gold", """
            SELECT COUNT(*) FROM (SELECT player_guid, MAX(total_income) AS best FROM day_logs WHERE gold_used = 0 GROUP BY player_guid) l
            LEFT JOIN rankings r ON r.board = 'income' AND r.player_guid = l.player_guid
            WHERE r.total_income IS NULL OR r.total_income <> l.best
            """);
        Expect(faults, connection, "gold rows that are not the player's best log with gold", """
            SELECT COUNT(*) FROM (SELECT player_guid, MAX(total_income) AS best FROM day_logs WHERE gold_used > 0 GROUP BY player_guid) l
            LEFT JOIN rankings r ON r.board = 'gold' AND r.player_guid = l.player_guid
            WHERE r.total_income IS NULL OR r.total_income <> l.best
            """);
        // Gold plays no part on this board, so all of a player's logs count.
        Expect(faults, connection, "day rows that are not the player's furthest day", """
            SELECT COUNT(*) FROM (SELECT player_guid, MAX(day) AS furthest FROM day_logs GROUP BY player_guid) l
            LEFT JOIN rankings r ON r.board = 'day' AND r.player_guid = l.player_guid
            WHERE r.day IS NULL OR r.day <> l.furthest
            """);
        // The reverse direction, which the joins above cannot see because they start from the
        // logs.
        Expect(faults, connection, "board rows without a log", """
            SELECT COUNT(*) FROM rankings r WHERE NOT EXISTS (SELECT 1 FROM day_logs l WHERE l.player_guid = r.player_guid)
            """);
        return faults;
    }

    public long Count(string table)
    {
        // The name goes into the SQL text, as a table cannot be a parameter, so only these names
        // pass.
        if (table is not ("day_logs" or "rankings" or "schema_versions")) throw new ArgumentOutOfRangeException(nameof(table));
        using var connection = Open();
        return long.Parse(Scalar(connection, $"SELECT COUNT(*) FROM {table}"), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The caller disposes the connection, and without pooling that really closes it. Read-only
    /// mode makes a missing SQLite file fail instead of being created.
    /// </summary>
    private DbConnection Open()
    {
        DbConnection connection = sqliteFile is not null
            ? new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = sqliteFile, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString())
            : new NpgsqlConnection(new NpgsqlConnectionStringBuilder(postgres) { Pooling = false }.ConnectionString);
        connection.Open();
        return connection;
    }

    private static void Expect(List<string> faults, DbConnection connection, string what, string countQuery)
    {
        var count = Scalar(connection, countQuery);
        if (count != "0") faults.Add($"{count} {what}");
    }

    private static string Scalar(DbConnection connection, string text)
    {
        using var command = connection.CreateCommand();
        command.CommandText = text;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }
}
