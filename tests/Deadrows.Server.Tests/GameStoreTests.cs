/*
 * Checks what GameStore keeps from day logs and how each Board ranks them. Each theory runs for
 * the database kinds in TestDatabase.Kinds, on a test database created for that run. OpenAsync
 * applies the migrations before it hands out a store, while the migration test calls Migrations
 * directly. Logs go in through AddLogAsync, GetRankingAsync reads the boards, and CountAsync shows
 * how many raw logs were stored.
 */
namespace Deadrows.Server.Tests;

/// <summary>The boards' rules, on SQLite and on PostgreSQL alike.</summary>
public sealed class GameStoreTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_replayed_or_worse_log_never_changes_the_players_one_row(string kind)
    {
        await using var database = await TestDatabase.CreateAsync(kind);
        await using var store = await OpenAsync(database);
        var player = Guid.NewGuid().ToString("D");
        var best = DayLogs.Log(DayLogs.Campaign("Ada", day: 5, totalIncome: 4000, playerGuid: player));

        // The second call replays the same log. The third is better by day, 6 against 5, but worse
        // by income, 3000 against 4000, so it should move one board and not the other.
        await store.Store.AddLogAsync(best, "DE");
        await store.Store.AddLogAsync(best, "DE");
        await store.Store.AddLogAsync(DayLogs.Log(DayLogs.Campaign("Ada", day: 6, totalIncome: 3000, playerGuid: player)), "FR");

        var row = Assert.Single(await store.Store.GetRankingAsync(Board.Income));
        // The whole row stays from the best log: day 5 and DE, with nothing mixed in from the FR
        // log.
        Assert.Equal(new RankingRow(Deadrows.Platform.PublicTag.Of(player), "Ada", "5", "DE", 4000), row);
        Assert.Equal("6", Assert.Single(await store.Store.GetRankingAsync(Board.Day)).day);
        // Three calls leave two logs, because the replay isn't stored again.
        Assert.Equal(2, await store.Store.CountAsync("day_logs"));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task Each_board_ranks_by_its_own_rule(string kind)
    {
        await using var database = await TestDatabase.CreateAsync(kind);
        await using var store = await OpenAsync(database);
        await store.Store.AddLogAsync(DayLogs.Log(DayLogs.Campaign("Rich", day: 4, totalIncome: 9000)), "");
        await store.Store.AddLogAsync(DayLogs.Log(DayLogs.Campaign("Far", day: 20, totalIncome: 5000)), "");
        await store.Store.AddLogAsync(DayLogs.Log(DayLogs.Campaign("Farther", day: 20, totalIncome: 6000)), "");
        await store.Store.AddLogAsync(DayLogs.Log(DayLogs.Campaign("Buyer", day: 30, totalIncome: 99000, goldUsed: 10)), "");

        // Buyer has the highest income, 99000, but used gold, so that income counts on the gold
        // board and not here.
        Assert.Equal(["Rich", "Farther", "Far"], Names(await store.Store.GetRankingAsync(Board.Income)));
        Assert.Equal(["Buyer"], Names(await store.Store.GetRankingAsync(Board.Gold)));
        // The day board takes players with and without gold. Farther and Far tie on day 20, and
        // the higher income, 6000 against 5000, decides.
        Assert.Equal(["Buyer", "Farther", "Far", "Rich"], Names(await store.Store.GetRankingAsync(Board.Day)));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_board_gives_at_most_its_row_cap_best_first(string kind)
    {
        await using var database = await TestDatabase.CreateAsync(kind);
        await using var store = await OpenAsync(database);
        // Stored from worst to best, so insertion order can't pass for ranking order.
        for (var i = 1; i <= Board.MaxRows + 5; i++)
            await store.Store.AddLogAsync(DayLogs.Log(DayLogs.Campaign($"P{i}", totalIncome: i * 10)), "");

        var rows = await store.Store.GetRankingAsync(Board.Income);

        Assert.Equal(Board.MaxRows, rows.Count);
        Assert.Equal((Board.MaxRows + 5) * 10, rows[0].totalIncome);
        // Incomes are 10, 20, 30 and so on, for five players more than fit. The five lowest, 10 to
        // 50, fall off, which leaves the sixth player's 60 in last place.
        Assert.Equal(60, rows[^1].totalIncome);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task Migrations_run_once_and_a_newer_schema_is_refused(string kind)
    {
        await using var test = await TestDatabase.CreateAsync(kind);
        await using var database = Database.Open(test.Settings);
        // The last entry of Migrations.All is taken as the newest version, so the list has to stay
        // in ascending order.
        var last = Migrations.All[^1].Version;
        Assert.Equal(last, await Migrations.ApplyAsync(database));
        // The second call finds nothing left to do and returns the same version; running a step
        // again would break on what it had already created.
        Assert.Equal(last, await Migrations.ApplyAsync(database));
        var future = new Migration(last + 1, "a later step", "CREATE TABLE later (id INTEGER)", "CREATE TABLE later (id INTEGER)");
        // Passing a list with one extra step brings the schema to last + 1, as a later build
        // would. The plain call below knows steps only up to last and must refuse.
        Assert.Equal(last + 1, await Migrations.ApplyAsync(database, [.. Migrations.All, future], default));

        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => Migrations.ApplyAsync(database));

        Assert.Contains("newer", refused.Message);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task A_setting_set_again_keeps_its_last_value(string kind)
    {
        await using var database = await TestDatabase.CreateAsync(kind);
        await using var store = await OpenAsync(database);

        await store.Store.SetSettingAsync("urlMoreGameAndroid", "https://a.example/");
        await store.Store.SetSettingAsync("urlMoreGameAndroid", "https://b.example/");

        // Single also proves that the second call replaced the row and didn't add one beside it.
        Assert.Equal("https://b.example/", Assert.Single(await store.Store.GetSettingsAsync()).Value);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task Logs_of_one_player_stored_at_once_leave_the_best_on_each_board(string kind)
    {
        await using var database = await TestDatabase.CreateAsync(kind);
        await using var store = await OpenAsync(database);
        var player = Guid.NewGuid().ToString("D");
        // The multiplication scatters incomes over the days: day 1 gives 919, day 2 gives 838, day
        // 3 gives 757. The highest is 975 on day 25, while the best day is 30, so the two boards
        // must settle on different logs.
        var logs = Enumerable.Range(1, 30).Select(i => DayLogs.Log(DayLogs.Campaign("Ada", day: i, totalIncome: (i * 7919) % 1000, playerGuid: player))).ToArray();

        // Task.Run lets the calls overlap on the thread pool. A read followed by an unguarded
        // write could then let a worse log overwrite a better one.
        await Task.WhenAll(logs.Select(log => Task.Run(() => store.Store.AddLogAsync(log, ""))));

        Assert.Equal(logs.Max(log => log.TotalIncome), Assert.Single(await store.Store.GetRankingAsync(Board.Income)).totalIncome);
        Assert.Equal("30", Assert.Single(await store.Store.GetRankingAsync(Board.Day)).day);
        Assert.Equal(30, await store.Store.CountAsync("day_logs"));
    }

    private static string[] Names(IReadOnlyList<RankingRow> rows) => [.. rows.Select(row => row.playerName)];

    /// <summary>
    /// The returned OpenStore owns the database opened here. Callers declare it after the
    /// TestDatabase, so it's disposed first and its connections close before the test database
    /// goes.
    /// </summary>
    private static async Task<OpenStore> OpenAsync(TestDatabase test)
    {
        var database = Database.Open(test.Settings);
        await Migrations.ApplyAsync(database);
        return new OpenStore(new GameStore(database));
    }

    private sealed record OpenStore(GameStore Store) : IAsyncDisposable
    {
        public ValueTask DisposeAsync() => Store.Database.DisposeAsync();
    }
}
