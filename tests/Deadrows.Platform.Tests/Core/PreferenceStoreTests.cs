/*
 * Checks that preferences survive in a JSON file, and what the store does when that file is
 * damaged, unreadable or cannot be written. Most tests drive PreferenceStore directly: the
 * constructor reads the file, the setters change values, Save writes them, and a second store on
 * the same path stands for a restart. LockedDisk and FullDisk override single disk operations to
 * make failures happen on demand, and the log's warning count shows that a problem is reported
 * once. The last test takes the route through GameRuntime and the static Preferences instead.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-prefs-").FullName;

    private string FilePath => Path.Combine(folder, "preferences.json");

    [Fact]
    public void Values_survive_a_restart_and_keep_their_kind()
    {
        var log = new LogWriter(null, LogLevel.Debug, false);
        var store = new PreferenceStore(FilePath, log);
        store.SetInt("audioListenerVolume", 1);
        store.SetFloat("volume", 0.25f);
        store.SetString("urlMoreGameClicked", "yes");
        store.Save();

        var again = new PreferenceStore(FilePath, log);
        Assert.Equal(1, again.GetInt("audioListenerVolume"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("yes", again.GetString("urlMoreGameClicked"));
        // "volume" was stored as a float, so asking for an int finds nothing and returns the given
        // default of 7.
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.False(again.HasKey("missing"));
    }

    /// <summary>
    /// The three cases fail at different depths: text that is not JSON, JSON whose root is not an
    /// object, and the right shape holding a value of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Ints\": {\"a\": \"text\"}}")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new LogWriter(null, LogLevel.Debug, false);

        var store = new PreferenceStore(FilePath, log);

        Assert.False(store.HasKey("a"));
        Assert.Equal(1, log.WarningCount);
        var aside = Assert.Single(Directory.GetFiles(folder, "preferences.json.damaged-*"));
        // The old content must survive under the new name, so that damaged preferences can still
        // be recovered by hand.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    public static TheoryData<string> UnreadableEntries => ["a number beyond the float range", "a folder", "a pipe", "a link to /dev/zero", "a link to a folder"];

    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public async Task An_entry_that_cannot_be_read_as_preferences_is_set_aside_at_once_and_the_defaults_are_saved(string entry)
    {
        switch (entry)
        {
            // Valid JSON, but the largest float is about 3.4e38, so 1e39 does not fit.
            case "a number beyond the float range": File.WriteAllText(FilePath, "{\"Floats\": {\"volume\": 1e39}}"); break;
            case "a folder": Directory.CreateDirectory(Path.Combine(FilePath, "inside")); break;
            // Opening a pipe for reading normally waits until something opens it for writing,
            // which here never happens.
            case "a pipe": Diagnostics.Fifo.Make(FilePath); break;
            case "a link to a folder":
                Directory.CreateDirectory(FilePath + ".target");
                File.CreateSymbolicLink(FilePath, FilePath + ".target");
                break;
            // The device yields zeros without end, so a plain read to the end of the file would
            // never finish.
            default: File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
        }
        var log = new LogWriter(null, LogLevel.Debug, false);

        // Opened on another thread, so that a read that blocks fails the test after ten seconds
        // instead of hanging the whole run.
        var opening = Task.Run(() => new PreferenceStore(FilePath, log));
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))) == opening, "Reading the preferences blocked.");
        var store = await opening;
        store.SetFloat("volume", 0.5f);
        store.Save();

        Assert.Equal(1, log.WarningCount);
        // Looks for entries of any kind, since what was set aside may be a folder, a pipe or a
        // link and not a regular file.
        Assert.Single(Directory.GetFileSystemEntries(folder, "preferences.json.damaged-*"));
        Assert.Equal(0.5f, new PreferenceStore(FilePath, log).GetFloat("volume"));
    }

    [Fact]
    public void A_file_that_can_be_neither_read_nor_moved_gives_defaults_and_is_never_written_over()
    {
        File.WriteAllText(FilePath, "{\"Ints\": {\"a\": 4}}");
        var log = new LogWriter(null, LogLevel.Debug, false);

        // Reading and setting aside both fail, so the old file stays in place. The store must then
        // keep its changes in memory, because a save would destroy data it could not read.
        var store = new PreferenceStore(FilePath, log, new LockedDisk());
        store.SetInt("a", 5);
        store.Save();

        Assert.True(store.KeptInMemory);
        Assert.Equal(5, store.GetInt("a"));
        Assert.Contains("started with the defaults", log.LastWarning);
        Assert.Equal("{\"Ints\": {\"a\": 4}}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_said_once_and_the_changes_reach_the_disk_when_it_has_room_again()
    {
        var disk = new FullDisk();
        var log = new LogWriter(null, LogLevel.Debug, false);
        var store = new PreferenceStore(FilePath, log, disk);

        for (var i = 0; i < 3; i++)
        {
            store.SetInt("frame", i);
            store.Save();
        }
        disk.IsFull = false;
        // Nothing is set between the last failed save and this one, so the value 2 arrives only if
        // a failed save leaves the changes pending.
        store.Save();

        Assert.Equal(1, log.WarningCount);
        Assert.Equal(2, new PreferenceStore(FilePath, log).GetInt("frame"));
    }

    [Fact]
    public void A_runtime_writes_preferences_into_its_data_folder()
    {
        using (var runtime = GameRuntime.Create(RuntimeOptions.ForTests() with { InMemory = false, DataDirectory = folder }))
        {
            // The test never calls Save itself; the runtime has to write the value during the tick
            // or when it is disposed.
            Preferences.SetInt("PlaygroundPetState_Dog", 1);
            runtime.Loop.Tick(0.02f);
        }
        using (GameRuntime.Create(RuntimeOptions.ForTests() with { InMemory = false, DataDirectory = folder }))
        {
            Assert.Equal(1, Preferences.GetInt("PlaygroundPetState_Dog"));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class LockedDisk : DiskOperations
    {
        public override string ReadAllText(string path) => throw new UnauthorizedAccessException($"Access to {path} is denied.");

        public override string SetAside(string path) => throw new UnauthorizedAccessException($"Access to {path} is denied.");
    }

    /// <summary>
    /// Refuses writes until IsFull is cleared, then passes them to the real disk; the other
    /// operations work normally throughout.
    /// </summary>
    private sealed class FullDisk : DiskOperations
    {
        public bool IsFull { get; set; } = true;

        public override void WriteAllText(string path, string text)
        {
            if (IsFull) throw new IOException("No space left on device");
            base.WriteAllText(path, text);
        }
    }
}
