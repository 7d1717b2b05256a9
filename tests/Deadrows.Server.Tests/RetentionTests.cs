/*
 * Checks what PruneAsync removes and how ServiceSettings reads the number of days to keep. Pruning
 * goes by the received_at column, so the test stores rows, moves their time back with
 * AgeEverythingAsync and then adds fresh ones. The settings tests build an in-memory configuration
 * and need no database.
 */
using Microsoft.Extensions.Configuration;

namespace Deadrows.Server.Tests;

/// <summary>Day logs and usage events are kept for the set days and then pruned; the boards stay.</summary>
public sealed class RetentionTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task Logs_and_events_received_before_the_cutoff_are_pruned_and_the_boards_kept(string kind)
    {
        await using var test = await TestDatabase.CreateAsync(kind);
        await using var database = Database.Open(test.Settings);
        await Migrations.ApplyAsync(database);
        var store = new GameStore(database);
        var old = DateTimeOffset.UtcNow.AddDays(-100);
        await store.AddLogAsync(DayLogs.Log(DayLogs.Campaign("Old", totalIncome: 5000)), "");
        await store.AddEventsAsync([new UsageEvent("t", "s", "CampaignBuy", "{}")]);
        // Must come before the new rows are added, because it changes every row in both tables.
        await AgeEverythingAsync(database, old);
        await store.AddLogAsync(DayLogs.Log(DayLogs.Campaign("New", totalIncome: 10)), "");
        await store.AddEventsAsync([new UsageEvent("t", "s", "CampaignBuy", "{}"), new UsageEvent("t", "s", "CampaignGameStart", "{}")]);

        // The cutoff lies DefaultKeepDays back, and the aged rows are 100 days old, so they fall
        // before it only while that default is under 100.
        var removed = await store.PruneAsync(DateTimeOffset.UtcNow.AddDays(-ServiceSettings.DefaultKeepDays));

        // The result adds up both tables: one old log and one old event. One log and two events
        // remain.
        Assert.Equal(2, removed);
        Assert.Equal((1, 2), (await store.CountAsync("day_logs"), await store.CountAsync("usage_events")));
        // Old's log is gone, but its board row with 5000 still ranks above New's 10.
        Assert.Equal(["Old", "New"], (await store.GetRankingAsync(Board.Income)).Select(row => row.playerName));
    }

    /// <summary>
    /// A null value counts as unset and gives the default, while "0" is a real setting and is kept
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(null, ServiceSettings.DefaultKeepDays)]
    [InlineData("30", 30)]
    [InlineData("0", 0)]
    public void The_kept_days_are_a_setting_of_90_unless_set(string? value, int days)
    {
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?> { [ServiceSettings.KeepDaysVariable] = value }).Build();

        Assert.Equal(days, ServiceSettings.From(configuration).KeepDays);
    }

    [Fact]
    public void Kept_days_that_are_not_a_whole_number_stop_the_start_with_the_settings_name()
    {
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?> { [ServiceSettings.KeepDaysVariable] = "ninety" }).Build();

        var refused = Assert.Throws<InvalidOperationException>(() => ServiceSettings.From(configuration));

        // The message has to name the variable, so whoever starts the service knows which setting
        // to correct.
        Assert.Contains(ServiceSettings.KeepDaysVariable, refused.Message);
    }

    /// <summary>
    /// Sets the time of every row, since the UPDATE has no WHERE, as Unix milliseconds. Table names
    /// can't be SQL parameters, so they come from the fixed list here. The returned 0 only
    /// satisfies the delegate, which must give a value.
    /// </summary>
    private static Task AgeEverythingAsync(Database database, DateTimeOffset when) =>
        database.InTransactionAsync(async (connection, transaction) =>
        {
            foreach (var table in (string[])["day_logs", "usage_events"])
                await Sql.ExecuteAsync(connection, transaction, $"UPDATE {table} SET received_at = @when", default, ("when", when.ToUnixTimeMilliseconds()));
            return 0;
        }, default);
}
