/*
 * Checks that a log file which cannot be written or opened in the usual way does not disturb the
 * program. On Linux /dev/full refuses writes as a full disk would, and a named pipe plays a file
 * whose opening could block. Each test has its own temporary folder, which Dispose deletes with
 * its contents.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Diagnostics;

public sealed class LogWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_log_file_on_a_full_disk_never_throws_and_the_lines_still_count()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var log = new LogWriter("/dev/full", LogLevel.Info, toConsole: false);

        for (var i = 0; i < 3; i++) log.Warning("Could not save the record Campaign");

        Assert.Equal(3, log.WarningCount);
    }

    [Fact]
    public void A_game_starts_and_ends_when_its_log_file_lies_on_a_full_disk()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Only the log's name is linked to /dev/full, so preferences.json in the same folder can
        // still be written and shows that the runtime carried on.
        File.CreateSymbolicLink(Path.Combine(folder, "deadrows.log"), "/dev/full");
        var options = RuntimeOptions.ForTests() with { InMemory = false, DataDirectory = folder, LogToFile = true };

        using (var runtime = GameRuntime.Create(options))
        {
            Log.Warning("a warning while the disk is full");
            Preferences.SetInt("volume", 1);
            runtime.Loop.Tick(0.02f);
        }

        Assert.Contains("\"volume\": 1", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }

    [Fact]
    public async Task A_pipe_named_like_the_log_file_is_left_alone_instead_of_waiting_for_a_reader()
    {
        if (OperatingSystem.IsWindows()) return;
        var pipe = Path.Combine(folder, "deadrows.log");
        Fifo.Make(pipe);

        var opening = Task.Run(() =>
        {
            using var log = new LogWriter(pipe, LogLevel.Info, toConsole: false);
            log.Info("started");
            return log.FilePath;
        });

        // Opening a pipe for writing can block until a reader comes. The race against five seconds
        // turns such a hang into a failed test.
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(5))) == opening, "Opening the log waited on the pipe.");
        Assert.Null(await opening);
    }
}
