/*
 * Puts files and other directory entries that cannot be read as a campaign record in the data
 * folder, or makes the disk fail, and checks what loading and saving do about it. The theory
 * builds an entry with MakeEntry, loads it in a game of its own on another thread, saves, and
 * relaunches on the same folder to read the result back. The other tests use the fixture's
 * runtime, and two of them swap a FailingDisk into its DataFiles module so that writes or
 * set-asides throw on demand. In each case the old bytes must survive, either under the record's
 * name or set aside.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

public sealed class UnreadableRecordTests : DataFolderFixture
{
    /// <summary>
    /// The second value is a fragment the single warning must contain, so the log has to name the
    /// actual cause and not just report a failed load.
    /// </summary>
    public static TheoryData<string, string> UnreadableEntries => new()
    {
        { "a decimal beyond the float range", "beyond the range" },
        { "a position beyond the float range", "beyond the range" },
        { "a file over 16 MB", "larger than 16 MB" },
        { "a folder", "a folder" },
        { "a pipe", "a pipe" },
        { "a link to /dev/zero", "a device" },
        { "a broken link", "a broken link" },
        { "a link to a folder", "a folder" },
    };

    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public async Task An_entry_named_like_a_record_is_set_aside_without_blocking_and_the_new_record_saves(string entry, string reason)
    {
        var path = PathOf(DO.CampaignId);
        var original = MakeEntry(entry, path);

        // Loaded in a game of its own thread, so a read that blocks fails the test instead of hanging it.
        var loading = Task.Run(() =>
        {
            // Both launches share these options and so the same folder, which lets the second one
            // read what the first one saved.
            var options = new RuntimeOptions { DataDirectory = Folder, LogToConsole = false, LogToFile = false };
            var warnings = new List<string>();
            int day;
            bool saved;
            using (var game = GameRuntime.Create(options))
            {
                // Subscribed before the first touch of DO.Campaign, since that access loads the
                // record and raises the warning the test collects.
                game.Log.LineWritten += (level, text) =>
                {
                    if (level >= LogLevel.Warning) warnings.Add(text);
                };
                // Expected to be 1, the day of a new campaign. The out-of-range records hold day
                // 5, so a 5 here would mean part of a rejected record was used.
                day = DO.Campaign.day;
                DO.Campaign.day = 2;
                saved = DO.SaveCampaign();
            }
            using (GameRuntime.Create(options)) return (day, warnings, saved, dayAfterRelaunch: DO.Campaign.day);
        });
        // WhenAny returns whichever task ends first, so a read stuck on the pipe or the device
        // loses to the ten-second delay. Awaiting the load afterwards rethrows an exception from
        // inside it.
        Assert.True(await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(10))) == loading, $"Loading {entry} blocked.");

        var (day, warnings, saved, dayAfterRelaunch) = await loading;
        Assert.Equal((1, true, 2), (day, saved, dayAfterRelaunch));
        Assert.Contains(reason, Assert.Single(warnings));
        // GetFileSystemEntries also returns folders, where GetFiles would not, so one search
        // covers each kind of entry.
        var aside = Assert.Single(Directory.GetFileSystemEntries(Folder, "Campaign.data.damaged-*"));
        // Only entries made from text are read back. Opening the pipe would block and reading
        // /dev/zero would never end.
        if (original is not null) Assert.Equal(original, File.ReadAllText(aside));
        // A link is moved aside itself; what it points at stays where it is.
        if (entry == "a link to a folder") Assert.Equal((path + ".target", true), (new FileInfo(aside).LinkTarget, Directory.Exists(path + ".target")));
    }

    /// <summary>
    /// Infinity stands for a value the record cannot hold. Two saves in a row must both return
    /// false but log one warning between them, and the file must still hold the text saved with
    /// health 80.
    /// </summary>
    [Fact]
    public void A_value_that_cannot_be_stored_fails_the_save_once_without_throwing_and_keeps_the_file()
    {
        DO.Campaign.playerHealth = 80;
        DO.SaveCampaign();
        var kept = File.ReadAllText(PathOf(DO.CampaignId));

        DO.Campaign.playerHealth = float.PositiveInfinity;
        var results = new[] { DO.SaveCampaign(), DO.SaveCampaign() };

        Assert.Equal([false, false], results);
        Assert.Equal(kept, File.ReadAllText(PathOf(DO.CampaignId)));
        Assert.Contains("Campaign", Assert.Single(Warnings));
    }

    /// <summary>
    /// Day 3 is saved on the working disk first, so there is an old record to lose. Three failed
    /// saves must share one warning.
    /// </summary>
    [Fact]
    public void A_full_disk_keeps_the_old_record_says_so_once_and_the_next_save_after_it_succeeds()
    {
        DO.Campaign.day = 3;
        DO.SaveCampaign();
        var kept = File.ReadAllText(PathOf(DO.CampaignId));
        var disk = new FailingDisk { WritesFail = true };
        Runtime.Module<DataFiles>().Disk = disk;

        DO.Campaign.day = 4;
        var whileFull = Enumerable.Range(0, 3).Select(_ => DO.SaveCampaign()).ToArray();
        Assert.Equal(kept, File.ReadAllText(PathOf(DO.CampaignId)));
        disk.WritesFail = false;
        var afterwards = DO.SaveCampaign();
        // Reloading replaces the campaign in memory with the one on disk. Without it, the day 4
        // set above would pass the last assertion even if nothing had been written.
        DO.ReLoadCampaign();

        Assert.Equal([false, false, false], whileFull);
        Assert.Contains("No space left on device", Assert.Single(Warnings));
        Assert.True(afterwards);
        Assert.Equal(4, DO.Campaign.day);
    }

    /// <summary>
    /// Both the damaged text and the failing disk must be in place before DO.Campaign is read,
    /// because that read finds the damage and tries to move the file away. When the move fails, the
    /// game goes on with a new campaign at day 1 but refuses to save it.
    /// </summary>
    [Fact]
    public void A_damaged_record_that_cannot_be_set_aside_is_never_saved_over()
    {
        File.WriteAllText(PathOf(DO.CampaignId), "damaged\n");
        Runtime.Module<DataFiles>().Disk = new FailingDisk { SetAsideFails = true };

        var campaign = DO.Campaign;
        var saved = DO.SaveCampaign();

        Assert.Equal((1, false), (campaign.day, saved));
        Assert.True(SaveLoad.IsLeftInPlace(DO.CampaignId));
        Assert.Equal("damaged\n", File.ReadAllText(PathOf(DO.CampaignId)));
        Assert.Contains("could not be set aside", Warnings.First());
    }

    /// <summary>
    /// Creates the named entry at the record's path and returns its text, or null when there is no
    /// text to compare later. A name without a case of its own falls to the default and becomes a
    /// broken link, so a new entry needs its own case.
    /// </summary>
    private static string? MakeEntry(string entry, string path)
    {
        string? text = null;
        switch (entry)
        {
            case "a decimal beyond the float range":
                // The largest float is about 3.4e38, so 1e39 is a valid JSON number that does not
                // fit. The text is encrypted like a real record, so the number is what fails and
                // not the decoding.
                text = SaveLoad.Encrypt("{\"day\":5,\"playerHealth\":1e39}") + "\n";
                break;
            case "a position beyond the float range":
                text = SaveLoad.Encrypt("{\"day\":5,\"stageItems\":[{\"name\":\"Roadblock\",\"pos\":{\"x\":-1e39,\"y\":0}}]}") + "\n";
                break;
            case "a file over 16 MB":
                // One byte per character gives 17,825,792 bytes, above the 16,777,216 of 16 MB.
                text = new string('A', 17 * 1024 * 1024);
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a pipe":
                // Waits for mkfifo to exit so that the pipe exists before the load starts.
                System.Diagnostics.Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "a link to a folder":
                Directory.CreateDirectory(path + ".target");
                File.CreateSymbolicLink(path, path + ".target");
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
        }
        if (text is not null) File.WriteAllText(path, text);
        return text;
    }

    private sealed class FailingDisk : DiskOperations
    {
        /// <summary>
        /// Settable after construction, so a test can fill the disk and free it again.
        /// </summary>
        public bool WritesFail { get; set; }

        public bool SetAsideFails { get; init; }

        public override void WriteAllText(string path, string text)
        {
            if (WritesFail) throw new IOException("No space left on device");
            base.WriteAllText(path, text);
        }

        /// <summary>
        /// UnauthorizedAccessException does not derive from IOException, so a caller that catches
        /// only the latter would let this one through.
        /// </summary>
        public override string SetAside(string path) =>
            SetAsideFails ? throw new UnauthorizedAccessException($"Access to {path} is denied.") : base.SetAside(path);
    }
}
