/*
 * Damages a SQLite file in one of two ways, starts the service as a separate process on its data
 * folder, and checks the exit code, the output and the file's bytes. DamageAsync must finish, with
 * its database closed, before the process starts. A real process is needed because the exit code
 * and the console text are what is tested.
 */
using Deadrows.ServerBenchmarks;

namespace Deadrows.Server.Tests;

/// <summary>A damaged SQLite file stops the service with a message naming it, and is left exactly as it was.</summary>
public sealed class DamagedStoreTests
{
    public static TheoryData<string> Damages => ["text where the file should be", "pages overwritten after the header"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task The_service_exits_naming_the_file_and_what_to_do_and_never_writes_over_it(string damage)
    {
        await using var test = await TestDatabase.CreateAsync("sqlite");
        var file = test.Settings.SqliteFile;
        await DamageAsync(test, file, damage);
        // Taken after the damage and before the start, so any write by the service shows up as a
        // difference.
        var before = await File.ReadAllBytesAsync(file);

        using var service = ServiceProcess.Start(test.Settings.DataFolder);
        var exited = service.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.True(exited, "the service kept running on a damaged file");
        var said = string.Join("\n", service.Output);
        // The message carries the process output, so a wrong exit code can be diagnosed from the
        // test result.
        Assert.True(service.ExitCode == StoreStartException.NeedsOperator, $"exit {service.ExitCode}: {said}");
        Assert.Contains(file, said);
        Assert.Contains("damaged", said);
        Assert.Contains("backup", said);
        Assert.DoesNotContain("Unhandled exception", said);
        Assert.Equal(before, await File.ReadAllBytesAsync(file));
    }

    private static async Task DamageAsync(TestDatabase test, string file, string damage)
    {
        if (damage.StartsWith("text", StringComparison.Ordinal))
        {
            await File.WriteAllTextAsync(file, "these are not the rows you are looking for\n");
            return;
        }
        await using (var database = Database.Open(test.Settings))
        {
            await Migrations.ApplyAsync(database);
            for (var i = 0; i < 50; i++) await new GameStore(database).AddLogAsync(DayLogs.Log(DayLogs.Campaign($"P{i}")), "");
        }
        // Lets go of file handles still held after the database is disposed, so the file can be
        // rewritten.
        SqliteDatabase.ReleaseFile(file);
        var bytes = await File.ReadAllBytesAsync(file);
        // The first 4096 bytes stay, so the file still begins as a SQLite database. After them
        // each byte is the low eight bits of its offset times 37: 0 at 4096, 37 at 4097, 74 at
        // 4098.
        for (var i = 4096; i < bytes.Length; i++) bytes[i] = (byte)(i * 37);
        await File.WriteAllBytesAsync(file, bytes);
        // A leftover write-ahead log could supply intact pages in place of the damaged ones.
        // File.Delete does nothing if the file is absent.
        foreach (var side in (string[])["-wal", "-shm"]) File.Delete(file + side);
    }
}
