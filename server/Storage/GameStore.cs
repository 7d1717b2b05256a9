using System.Data.Common;
using System.Globalization;
using Deadrows.Platform;

namespace Deadrows.Server;

/// <summary>
/// What the service keeps: day logs and the boards they feed, remote settings and usage events. Each
/// write is one transaction; the service answers only after it is committed.
/// </summary>
public sealed class GameStore(Database database)
{
    public Database Database => database;

    /// <summary>
    /// Stores the log and raises the player's row on each of its boards where it does better, unless the
    /// player is bound to another install's secret (nothing stored) or the same record was stored before
    /// (stored once). A log with a secret binds a player who has none yet.
    /// </summary>
    public Task<LogOutcome> AddLogAsync(DayLog log, string country, string? secretHash = null, CancellationToken token = default) =>
        database.InTransactionAsync(async (connection, transaction) =>
        {
            var now = Sql.Now();
            if (!await IsOwnerAsync(connection, transaction, log.PlayerGuid, secretHash, now, token)) return LogOutcome.NotOwner;
            var inserted = await Sql.ExecuteAsync(connection, transaction,
                """
                INSERT INTO day_logs (received_at, player_guid, campaign_guid, player_name, day, total_income, gold_used, country, record, record_hash)
                VALUES (@now, @player, @campaign, @name, @day, @income, @gold, @country, @record, @hash)
                ON CONFLICT (record_hash) DO NOTHING
                """, token,
                ("now", now), ("player", log.PlayerGuid), ("campaign", log.CampaignGuid), ("name", log.PlayerName),
                ("day", log.Day), ("income", (long)log.TotalIncome), ("gold", (long)log.GoldUsed), ("country", country), ("record", log.RecordJson),
                ("hash", RecordHash(log.RecordJson)));
            if (inserted == 0) return LogOutcome.Replayed;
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
            return LogOutcome.Stored;
        }, token);

    /// <summary>Binds a player without a secret to the one given; true when the log may change the player's rows.</summary>
    private static async Task<bool> IsOwnerAsync(DbConnection connection, DbTransaction transaction, string player, string? secretHash, long now, CancellationToken token)
    {
        // Two first logs of one player at once: the second insert waits for the first and then does nothing.
        if (secretHash is not null)
            await Sql.ExecuteAsync(connection, transaction,
                "INSERT INTO players (player_guid, secret_hash, bound_at) VALUES (@player, @hash, @now) ON CONFLICT (player_guid) DO NOTHING", token,
                ("player", player), ("hash", secretHash), ("now", now));
        var stored = await Sql.ScalarAsync(connection, transaction, "SELECT secret_hash FROM players WHERE player_guid = @player", token, ("player", player));
        if (stored is not string bound) return true;
        return secretHash is not null && InstallSecret.SameHash(bound, secretHash);
    }

    private static string RecordHash(string recordJson) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(recordJson)));

    /// <summary>Deletes day logs and usage events received before the cutoff, a batch at a time; returns how many went.</summary>
    public async Task<long> PruneAsync(DateTimeOffset cutoff, CancellationToken token = default)
    {
        const int batch = 5000;
        var before = cutoff.ToUnixTimeMilliseconds();
        long removed = 0;
        foreach (var table in (string[])["day_logs", "usage_events"])
        {
            int gone;
            do
            {
                gone = await database.InTransactionAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction,
                    $"DELETE FROM {table} WHERE id IN (SELECT id FROM {table} WHERE received_at < @before LIMIT {batch})", token, ("before", before)), token);
                removed += gone;
            }
            while (gone == batch && !token.IsCancellationRequested);
        }
        return removed;
    }

    /// <summary>The board's best rows, at most <see cref="Board.MaxRows"/>, best first.</summary>
    public async Task<IReadOnlyList<RankingRow>> GetRankingAsync(Board board, CancellationToken token = default)
    {
        await using var connection = await database.OpenAsync(token);
        await using var command = Sql.Command(connection, null,
            $"SELECT player_guid, player_name, day, country, total_income FROM rankings WHERE board = @board ORDER BY {board.Order} LIMIT {Board.MaxRows}",
            ("board", board.Name));
        await using var reader = await command.ExecuteReaderAsync(token);
        var rows = new List<RankingRow>();
        while (await reader.ReadAsync(token))
            rows.Add(new RankingRow(PublicTag.Of(reader.GetString(0)), reader.GetString(1),
                reader.GetInt32(2).ToString(CultureInfo.InvariantCulture), reader.GetString(3), reader.GetInt64(4)));
        return rows;
    }

    public async Task<IReadOnlyDictionary<string, string>> GetSettingsAsync(CancellationToken token = default)
    {
        await using var connection = await database.OpenAsync(token);
        await using var command = Sql.Command(connection, null, "SELECT key, value FROM settings ORDER BY key");
        await using var reader = await command.ExecuteReaderAsync(token);
        var settings = new SortedDictionary<string, string>(StringComparer.Ordinal);
        while (await reader.ReadAsync(token)) settings[reader.GetString(0)] = reader.GetString(1);
        return settings;
    }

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
            var now = Sql.Now();
            foreach (var usage in events)
                await Sql.ExecuteAsync(connection, transaction,
                    "INSERT INTO usage_events (received_at, time, session, name, parameters) VALUES (@now, @time, @session, @name, @parameters)", token,
                    ("now", now), ("time", usage.Time), ("session", usage.Session), ("name", usage.Name), ("parameters", usage.ParametersJson));
            return 0;
        }, token);

    public async Task<long> CountAsync(string table, CancellationToken token = default)
    {
        if (table is not ("day_logs" or "rankings" or "settings" or "usage_events" or "players")) throw new ArgumentOutOfRangeException(nameof(table));
        await using var connection = await database.OpenAsync(token);
        var value = await Sql.ScalarAsync(connection, null, $"SELECT COUNT(*) FROM {table}", token);
        return Convert.ToInt64(value, CultureInfo.InvariantCulture);
    }
}
