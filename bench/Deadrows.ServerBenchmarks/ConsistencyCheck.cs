/*
 * Checks the service's SQLite file against the logs a caller knows were acknowledged, and against
 * itself. Run collects each broken rule as a line of text, so an empty list means that every check
 * passed. The board checks recompute from day_logs what rankings should hold and count the rows
 * that differ. Both entry points open the file read-only and unpooled, so they change no rows and
 * keep no connection open afterwards.
 */
using Microsoft.Data.Sqlite;

namespace Deadrows.ServerBenchmarks;

/// <summary>After a kill and a restart: the file is sound, every acknowledged log is there, and the boards agree with the logs.</summary>
public static class ConsistencyCheck
{
    public static IReadOnlyList<string> Run(string databaseFile, IEnumerable<(string Campaign, int Day)> acknowledged)
    {
        var faults = new List<string>();
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databaseFile, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        // SQLite answers a sound file with the single row "ok"; otherwise only the first problem
        // it lists gets into the message.
        var integrity = Scalar(connection, "PRAGMA integrity_check");
        if (integrity != "ok") faults.Add("integrity check: " + integrity);
        var stored = new HashSet<(string, int)>();
        using (var command = new SqliteCommand("SELECT campaign_guid, day FROM day_logs", connection))
        using (var reader = command.ExecuteReader())
            while (reader.Read()) stored.Add((reader.GetString(0), reader.GetInt32(1)));
        // Looks one way only: a stored log that was not acknowledged is no fault, as a kill can
        // fall between the write and the reply.
        var missing = acknowledged.Count(log => !stored.Contains(log));
        if (missing > 0) faults.Add($"{missing} acknowledged logs are missing");
        // The LEFT JOIN keeps players with no board row, and the IS NULL test counts them, since
        // comparing with NULL is never true. With logs of 600 without gold and 900 with gold, this
        // board must hold 600 and the gold board 900.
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
        // Here logs with and without gold count alike.
        Expect(faults, connection, "day rows that are not the player's furthest day", """
            SELECT COUNT(*) FROM (SELECT player_guid, MAX(day) AS furthest FROM day_logs GROUP BY player_guid) l
            LEFT JOIN rankings r ON r.board = 'day' AND r.player_guid = l.player_guid
            WHERE r.day IS NULL OR r.day <> l.furthest
            """);
        // The queries above start from the logs, so they cannot see a board row whose player has
        // none.
        Expect(faults, connection, "board rows without a log", """
            SELECT COUNT(*) FROM rankings r WHERE NOT EXISTS (SELECT 1 FROM day_logs l WHERE l.player_guid = r.player_guid)
            """);
        return faults;
    }

    public static long Count(string databaseFile, string table)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databaseFile, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        return long.Parse(Scalar(connection, table == "rankings" ? "SELECT COUNT(*) FROM rankings" : "SELECT COUNT(*) FROM day_logs"), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Expect(List<string> faults, SqliteConnection connection, string what, string countQuery)
    {
        var count = Scalar(connection, countQuery);
        if (count != "0") faults.Add($"{count} {what}");
    }

    /// <summary>
    /// Gives the first column of the first row as culture-independent text. No row or NULL becomes
    /// an empty string, which the checks in Run report as a fault because it is neither "ok" nor
    /// "0".
    /// </summary>
    private static string Scalar(SqliteConnection connection, string text)
    {
        using var command = new SqliteCommand(text, connection);
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }
}
