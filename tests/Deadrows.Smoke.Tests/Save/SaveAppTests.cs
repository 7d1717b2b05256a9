/*
 * Runs the built app with its save command and checks exit codes, output and the files left
 * behind. Each test goes through RunSave, which starts the app by way of AppProcess and skips the
 * test when the app does not know the command. Runs within a test share nothing but the temporary
 * folder, so a record reaches the next run only as a file there.
 */
using Deadrows.Platform;
using Deadrows.Smoke.Tests.App;

namespace Deadrows.Smoke.Tests.Save;

/// <summary>The <c>save</c> command of the built app, run as a player or support would run it.</summary>
public sealed class SaveAppTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's records.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-save-app-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Save_show_prints_the_three_records_of_a_folder_that_does_not_exist_yet()
    {
        // The path is only composed, not created, so all three records must be reported as new.
        var missing = Path.Combine(folder, "not-yet");

        var result = RunSave(["show", "--data-dir", missing]);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Equal(3, result.Output.Split('\n').Count(line => line.StartsWith("# ", StringComparison.Ordinal) && line.EndsWith("(new record, none stored)", StringComparison.Ordinal)));
    }

    [SkippableFact]
    public void The_passphrase_variable_changes_the_passphrase_of_the_records()
    {
        var json = Path.Combine(folder, "record.json");
        File.WriteAllText(json, "{\"day\":2}");
        var deployment = new Dictionary<string, string> { ["DEADROWS_SAVE_PASSPHRASE"] = "a deployment's own passphrase" };

        var line = RunSave(["encrypt", json], deployment);
        File.WriteAllText(Path.Combine(folder, "Campaign.data"), line.Output);
        var withVariable = RunSave(["decrypt", "Campaign", "--data-dir", folder], deployment);
        // Only the variable differs from the run before, so a failure here comes from the
        // passphrase and not from the file.
        var withBuildValue = RunSave(["decrypt", "Campaign", "--data-dir", folder], new Dictionary<string, string> { ["DEADROWS_SAVE_PASSPHRASE"] = "" });

        Assert.Equal((0, "{\"day\":2}"), (withVariable.ExitCode, withVariable.Output.TrimEnd()));
        Assert.Equal(1, withBuildValue.ExitCode);
        Assert.Contains("cannot be deciphered", withBuildValue.Error);
        Assert.DoesNotContain("a deployment's own passphrase", line.Output + line.Error + withVariable.Error + withBuildValue.Error);
    }

    [SkippableTheory]
    [InlineData("a record holding 1e39")]
    [InlineData("a record that is a link to /dev/zero")]
    [InlineData("a pipe named Campaign.data")]
    public void Save_show_answers_within_ten_seconds_for_an_unreadable_campaign_and_loses_nothing(string entry)
    {
        var record = Path.Combine(folder, "Campaign.data");
        // The line deciphers properly, so the trouble lies in the number: 1e39 is above the
        // largest float, about 3.4e38.
        var line = OpenSslSaltedCipher.Encrypt("{\"day\":9,\"playerHealth\":1e39}", Deadrows.SaveLoad.encryptionKey) + "\n";
        switch (entry)
        {
            case "a record holding 1e39": File.WriteAllText(record, line); break;
            // Reading /dev/zero never reaches an end, and opening a pipe that has no writer
            // blocks, so a plain read would run into the timeout.
            case "a record that is a link to /dev/zero": File.CreateSymbolicLink(record, "/dev/zero"); break;
            default: System.Diagnostics.Process.Start("mkfifo", [record]).WaitForExit(); break;
        }

        var result = RunSave(["show", "--data-dir", folder], timeoutSeconds: 10);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Contains("# Campaign: " + record + " (new record, the stored", result.Output);
        // Exactly one entry may be set aside. How it is checked depends on its kind: a file by its
        // text, a link by its target, a pipe by its kind alone, because reading it would block.
        var aside = new FileInfo(Assert.Single(Directory.GetFileSystemEntries(folder, "Campaign.data.damaged-*")));
        if (entry == "a record holding 1e39") Assert.Equal(line, File.ReadAllText(aside.FullName));
        else if (entry == "a record that is a link to /dev/zero") Assert.Equal("/dev/zero", aside.LinkTarget);
        else Assert.Equal(FileEntryKind.Other, FileEntries.KindOf(aside.FullName));
    }

    private static AppProcess.Result RunSave(string[] args, IReadOnlyDictionary<string, string>? environment = null, int timeoutSeconds = 120)
    {
        var result = AppProcess.Run(["save", .. args], environment, timeoutSeconds);
        // Skip.If throws, so callers need a Skippable attribute; under a plain Fact the skip would
        // count as a failure.
        Skip.If(result.Error.Contains("Unknown option 'save'", StringComparison.Ordinal), "The app does not route 'save' to SaveCommand yet.");
        return result;
    }
}
