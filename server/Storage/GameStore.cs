/*
 * Holds the SQL for day logs, rankings, settings and usage events on top of a Database, which
 * supplies connections and transactions. Writes go through InTransactionAsync, so the several
 * statements of one call succeed or fail together; reads open a connection of their own without a
 * transaction. The class keeps no data between calls. Values travel as parameters, and only text
 * from Board or a checked table name is put into the SQL itself.
 */
using System.Data.Common;
using System.Globalization;

namespace Deadrows.Server;

/// <summary>
/// What the service keeps: day logs and the boards they feed, remote settings and usage events. Each
/// write is one transaction; the service answers only after it is committed.
/// </summary>
public sealed class GameStore(Database database)
{
    public Database Database => database;

    /// <summary>Stores the log and raises the player's row on each of its boards where it does better.</summary>
    public Task AddLogAsync(DayLog log, string country, CancellationToken token = default) =>
        database.InTransactionAsync(async (connection, transaction) =>
        {
            // One time serves the log and its board rows, so they agree, and the boards use it to
            // break ties.
            var now = Sql.Now();
            // This insert does not depend on the boards, so a log that improves no ranking is
            // still kept.
            await Sql.ExecuteAsync(connection, transaction,
                """
                INSERT INTO day_logs (received_at, player_guid, campaign_guid, player_name, day, total_income, gold_used, country, record)
                VALUES (@now, @player, @campaign, @name, @day, @income, @gold, @country, @record)
                """, token,
                ("now", now), ("player", log.PlayerGuid), ("campaign", log.CampaignGuid), ("name", log.PlayerName),
                ("day", log.Day), ("income", (long)log.TotalIncome), ("gold", (long)log.GoldUsed), ("country", country), ("record", log.RecordJson));
            // A log with gold used 50 goes to "gold" and "day", one with 0 to "income" and "day".
            // The WHERE clause makes the upsert replace a row only by a better one: on "day",
            // stored day 10 with income 500 yields to day 10 with 600, but not to day 9 with 900.
            // An equal result changes nothing, so the earlier time keeps its place, and name and
            // country stay those of the best log.
            foreach (var board in Board.For(log))
                await Sql.ExecuteAsync(connection, transaction,
                    $"""
                    INSERT INTO rankings (board, player_guid, player_name, day, total_income, country, updated_at)
                    VALUES (@board, @player, @name, @day, @income, @country, @now)
                    ON CONFLICT (board, player_guid) DO UPDATE SET
                        player_name = excluded.player_name, day = excluded.day, total_income = excluded.total_income,
                        country = excluded.country, updated_at = excluded.updated_at
                    WHERE {board.BetterThanStored}
                    """, token,
                    ("board", board.Name), ("player", log.PlayerGuid), ("name", log.PlayerName), ("day", log.Day),
                    ("income", (long)log.TotalIncome), ("country", country), ("now", now));
            // The result is unused; InTransactionAsync just needs a value to return.
            return 0;
        }, token);

    /// <summary>The board's best rows, at most <see cref="Board.MaxRows"/>, best first.</summary>
    public async Task<IReadOnlyList<RankingRow>> GetRankingAsync(Board board, CancellationToken token = default)
    {
        await using var connection = await database.OpenAsync(token);
        // Each order ends in player_guid, which is unique within a board, so ties always come out
        // in the same sequence.
        await using var command = Sql.Command(connection, null,
            $"SELECT player_guid, player_name, day, country, total_income FROM rankings WHERE board = @board ORDER BY {board.Order} LIMIT {Board.MaxRows}",
            ("board", board.Name));
        await using var reader = await command.ExecuteReaderAsync(token);
        var rows = new List<RankingRow>();
        // Columns are read by position, so this must follow the SELECT list; the country in column
        // 3 fills the row's flag.
        while (await reader.ReadAsync(token))
            rows.Add(new RankingRow(reader.GetString(0), reader.GetString(1),
                reader.GetInt32(2).ToString(CultureInfo.InvariantCulture), reader.GetString(3), reader.GetInt64(4)));
        return rows;
    }

    public async Task<IReadOnlyDictionary<string, string>> GetSettingsAsync(CancellationToken token = default)
    {
        await using var connection = await database.OpenAsync(token);
        await using var command = Sql.Command(connection, null, "SELECT key, value FROM settings ORDER BY key");
        await using var reader = await command.ExecuteReaderAsync(token);
        // Sorts by ordinal comparison, so the order of keys does not depend on the database's
        // collation.
        var settings = new SortedDictionary<string, string>(StringComparer.Ordinal);
        while (await reader.ReadAsync(token)) settings[reader.GetString(0)] = reader.GetString(1);
        return settings;
    }

    /// <summary>
    /// Inserts a new key or overwrites the value and time of an existing one, in a single
    /// statement.
    /// </summary>
    public Task SetSettingAsync(string key, string value, CancellationToken token = default) =>
        database.InTransactionAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction,
            """
            INSERT INTO settings (key, value, updated_at) VALUES (@key, @value, @now)
            ON CONFLICT (key) DO UPDATE SET value = excluded.value, updated_at = excluded.updated_at
            """, token, ("key", key), ("value", value), ("now", Sql.Now())), token);

    /// <summary>Stores a batch whole or not at all.</summary>
    public Task AddEventsAsync(IReadOnlyList<UsageEvent> events, CancellationToken token = default) =>
        database.InTransactionAsync(async (connection, transaction) =>
        {
            // The whole batch shares one received_at, while each event keeps its own time beside
            // it.
            var now = Sql.Now();
            // One insert per event: if the third fails, the exception leaves the transaction
            // uncommitted and the first two are undone.
            foreach (var usage in events)
                await Sql.ExecuteAsync(connection, transaction,
                    "INSERT INTO usage_events (received_at, time, session, name, parameters) VALUES (@now, @time, @session, @name, @parameters)", token,
                    ("now", now), ("time", usage.Time), ("session", usage.Session), ("name", usage.Name), ("parameters", usage.ParametersJson));
            return 0;
        }, token);

    public async Task<long> CountAsync(string table, CancellationToken token = default)
    {
        // A table name cannot be an SQL parameter, so only these fixed names may reach the
        // interpolated query; anything else throws before a connection is opened.
        if (table is not ("day_logs" or "rankings" or "settings" or "usage_events")) throw new ArgumentOutOfRangeException(nameof(table));
        await using var connection = await database.OpenAsync(token);
        var value = await Sql.ScalarAsync(connection, null, $"SELECT COUNT(*) FROM {table}", token);
        return Convert.ToInt64(value, CultureInfo.InvariantCulture);
    }
}
