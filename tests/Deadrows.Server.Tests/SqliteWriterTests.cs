/*
 * Starts twenty writes at once on one SQLite database, one of them bound to fail, and checks that
 * the other nineteen are kept.
 */
namespace Deadrows.Server.Tests;

public sealed class SqliteWriterTests
{
    [Fact]
    public async Task A_failing_write_among_queued_ones_fails_alone()
    {
        await using var test = await TestDatabase.CreateAsync("sqlite");
        await using var database = Database.Open(test.Settings);
        await Migrations.ApplyAsync(database);
        var store = new GameStore(database);

        // ToArray starts each write once, before any is awaited; left lazy, the later Count would
        // run them all again.
        var writes = Enumerable.Range(0, 20).Select(i => i == 7
            ? database.InTransactionAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, "INSERT INTO no_such_table VALUES (1)", default), default)
            : store.SetSettingAsync($"key{i}", "value")).ToArray();
        // WhenAll finishes only after all twenty have ended, so the states read below are final.
        await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => Task.WhenAll(writes));

        Assert.Equal(1, writes.Count(write => write.IsFaulted));
        Assert.True(writes[7].IsFaulted);
        Assert.Equal(19, (await store.GetSettingsAsync()).Count);
    }
}
