/*
 * Calls SaveCommand.Run inside the test process, with string writers for output and error, and
 * checks the exit code, both texts and the files in a temporary folder. WriteRecord and LoadRecord
 * reach the same folder through a real GameRuntime and SaveLoad, so the tests show that the
 * command and the game read each other's records. Damaged, misplaced and mistyped input is covered
 * as well, including a folder locked with chattr so that setting a record aside fails.
 */
using Deadrows.App.Commands;
using Deadrows.Platform;

namespace Deadrows.Smoke.Tests.Save;

public sealed class SaveCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-save-command-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Show_prints_three_new_records_for_an_empty_folder_and_writes_none()
    {
        var (exitCode, output, error) = Run("show", "--data-dir", folder);

        Assert.Equal(0, exitCode);
        Assert.Equal("", error);
        Assert.Contains($"# Player: {Path.Combine(folder, "Player.data")} (new record, none stored)", output);
        Assert.Contains("# Campaign: ", output);
        Assert.Contains("# Playground: ", output);
        Assert.Contains("\"balance\": 1200", output);
        Assert.Contains("\"zombiesWeight\": [", output);
        // The trailing star also matches names such as Player.data.damaged-1, so neither a record
        // nor a set-aside copy may appear.
        Assert.Empty(Directory.GetFiles(folder, "*.data*"));
    }

    [Fact]
    public void Show_loads_stored_records_and_sets_a_damaged_one_aside()
    {
        WriteRecord(DO.CampaignId, "{\"day\":8,\"balance\":42}");
        // Campaign is valid and Player is not, so one run must load the first and still carry on
        // past the second.
        File.WriteAllText(Path.Combine(folder, "Player.data"), "not a record\n");

        // The option stands before the command here and after it in other tests; both orders must
        // work.
        var (exitCode, output, error) = Run("--data-dir", folder, "show");

        Assert.Equal(0, exitCode);
        Assert.Contains("(stored)", output);
        Assert.Contains("\"day\": 8", output);
        Assert.Contains("# Player: " + Path.Combine(folder, "Player.data") + " (new record, the stored file was set aside)", output);
        Assert.StartsWith("warning: The record Player", error);
        Assert.Single(Directory.GetFiles(folder, "Player.data.damaged-*"));
    }

    [Fact]
    public void A_folder_named_like_a_record_is_reported_and_set_aside_so_the_record_saves_again()
    {
        // The inner folder makes the entry non-empty, and finding it again under the new name
        // proves the contents moved along.
        Directory.CreateDirectory(Path.Combine(folder, "Campaign.data", "inside"));

        var (exitCode, output, error) = Run("show", "--data-dir", folder);
        // Saving has to come after show: the name Campaign.data is free for a file only once the
        // folder has been moved away.
        WriteRecord(DO.CampaignId, "{\"day\":2}");

        Assert.Equal(0, exitCode);
        Assert.Contains("# Campaign: " + Path.Combine(folder, "Campaign.data") + " (new record, the stored entry, a folder, was set aside)", output);
        Assert.Contains("a folder", error);
        Assert.True(Directory.Exists(Path.Combine(Assert.Single(Directory.GetDirectories(folder, "Campaign.data.damaged-*")), "inside")));
        Assert.Equal("{\"day\":2}", LoadRecord(DO.CampaignId));
    }

    [SkippableFact]
    public void A_damaged_record_that_cannot_be_set_aside_is_not_called_stored()
    {
        File.WriteAllText(Path.Combine(folder, "Player.data"), "not a record\n");
        // The damaged file must be written before the lock, since an immutable folder takes no new
        // entries. A failed lock skips before the try, when there is nothing to undo.
        Skip.IfNot(Immutable(folder, true), "chattr cannot lock a folder here.");
        try
        {
            var (exitCode, output, _) = Run("show", "--data-dir", folder);

            Assert.Equal(0, exitCode);
            Assert.Contains("# Player: " + Path.Combine(folder, "Player.data") + " (new record; the stored file cannot be used and could not be set aside", output);
            Assert.DoesNotContain("(stored)", output);
        }
        finally
        {
            // Unlocking must happen even when an assertion fails, or Dispose could not delete the
            // folder.
            Immutable(folder, false);
        }
        Assert.Equal("not a record\n", File.ReadAllText(Path.Combine(folder, "Player.data")));
    }

    [Fact]
    public void Decrypt_prints_the_clear_json_of_a_record_the_game_wrote()
    {
        // The ë takes two bytes in UTF-8, so a wrong encoding on the way out or back would change
        // the text.
        const string json = "{\"day\":3,\"playerName\":\"Zoë\"}";
        WriteRecord(DO.CampaignId, json);

        Assert.Equal((0, json + Environment.NewLine, ""), Run("decrypt", Path.Combine(folder, "Campaign.data")));
        Assert.Equal((0, json + Environment.NewLine, ""), Run("decrypt", "Campaign", "--data-dir", folder));
    }

    [Fact]
    public void Encrypt_makes_a_line_the_game_loads_and_decrypt_gives_the_json_back()
    {
        const string json = "{\"day\":12,\"availableItems\":[\"Clone\",\"Clone\"]}";
        var jsonFile = Path.Combine(folder, "edited.json");
        // The file ends in a newline, yet the game must load the JSON without it.
        File.WriteAllText(jsonFile, json + "\n");

        var (exitCode, line, error) = Run("encrypt", jsonFile);
        File.WriteAllText(Path.Combine(folder, "Campaign.data"), line);

        Assert.Equal((0, ""), (exitCode, error));
        Assert.Equal(json, LoadRecord(DO.CampaignId));
        // A record can be named by its file name too, besides the bare name and the full path used
        // in the test above.
        Assert.Equal(json + Environment.NewLine, Run("decrypt", "Campaign.data", "--data-dir", folder).Output);
    }

    /// <summary>
    /// Each row holds the arguments, the exit code and a part of the message. Code 2 stands for a
    /// command line that makes no sense, code 1 for a file that is missing or cannot be used. The
    /// rows are static and cannot know the folder of a test instance, so they carry the mark
    /// {folder}, which the test replaces.
    /// </summary>
    public static TheoryData<string[], int, string> Mistakes => new()
    {
        { [], 2, "Say what to do" },
        { ["frobnicate"], 2, "Unknown save command 'frobnicate'" },
        { ["decrypt"], 2, "takes one FILE" },
        { ["show", "extra"], 2, "takes no file" },
        { ["show", "--data-dir"], 2, "--data-dir needs a folder" },
        { ["--colour", "show"], 2, "Unknown option '--colour'" },
        { ["decrypt", "NoSuchRecord", "--data-dir", "{folder}"], 1, "No file 'NoSuchRecord'" },
        { ["decrypt", "{folder}/plain.json"], 1, "cannot be deciphered: The text is not Base64" },
        { ["decrypt", "{folder}/short.data"], 1, "cannot be deciphered: Only 8 bytes" },
        { ["decrypt", "{folder}/other-passphrase.data"], 1, "cannot be deciphered" },
        { ["encrypt", "{folder}/broken.json"], 1, "is not JSON" },
        { ["encrypt", "{folder}/list.json"], 1, "not an object" },
        { ["decrypt", "{folder}/pipe.data"], 1, "is not a regular file" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Mistakes_get_a_clear_message_and_an_exit_code_but_no_stack_trace(string[] args, int expectedExitCode, string message)
    {
        // Every case gets all the files, though a row names at most one of them.
        File.WriteAllText(Path.Combine(folder, "plain.json"), "{\"day\":1}\n");
        // Salted__ is 8 bytes long and nothing follows it, which gives the "Only 8 bytes" of the
        // expected message.
        File.WriteAllText(Path.Combine(folder, "short.data"), Convert.ToBase64String("Salted__"u8.ToArray()));
        // Passing fixed bytes keeps the ciphertext the same in each run, so the result of
        // deciphering it with the wrong passphrase cannot vary by chance.
        File.WriteAllText(Path.Combine(folder, "other-passphrase.data"), OpenSslSaltedCipher.Encrypt("{\"day\":1}", "another passphrase", new byte[8]));
        File.WriteAllText(Path.Combine(folder, "broken.json"), "{\"day\":");
        File.WriteAllText(Path.Combine(folder, "list.json"), "[1,2]");
        System.Diagnostics.Process.Start("mkfifo", [Path.Combine(folder, "pipe.data")]).WaitForExit();

        var (exitCode, output, error) = Run(args.Select(arg => arg.Replace("{folder}", folder)).ToArray());

        Assert.Equal(expectedExitCode, exitCode);
        Assert.Equal("", output);
        Assert.Contains(message, error);
        // Lines of a .NET stack trace begin with three spaces and "at", so this text would betray
        // an exception printed whole.
        Assert.DoesNotContain("   at ", error);
        Assert.DoesNotContain(SaveLoad.encryptionKey, error);
    }

    // Even root cannot rename inside an immutable folder: the one way to make setting aside fail for real.
    private static bool Immutable(string path, bool on)
    {
        try
        {
            // Returns true only if chattr exits with 0. Its own complaint is redirected, so a
            // refusal shows up as false and not as stray text in the test log.
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chattr", [on ? "+i" : "-i", path])
            {
                UseShellExecute = false,
                RedirectStandardError = true,
            })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for example where
            // chattr is not installed; the caller then skips.
            return false;
        }
    }

    /// <summary>
    /// The arguments are those that follow the word save, which the command itself does not
    /// receive.
    /// </summary>
    private static (int ExitCode, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var exitCode = SaveCommand.Run(args, output, error);
        return (exitCode, output.ToString(), error.ToString());
    }

    private void WriteRecord(string id, string json)
    {
        // The runtime lives only for this call and is disposed on return, so the command never
        // runs while one is open. The record is left in the folder as a file, and a failed save
        // stops the test here.
        using var runtime = GameRuntime.Create(new RuntimeOptions { DataDirectory = folder, LogToConsole = false, LogToFile = false, FailOnLoggedExceptions = true });
        Assert.True(SaveLoad.SaveString(id, json));
    }

    private string? LoadRecord(string id)
    {
        // A fresh runtime has to take the record from the folder, so the result reflects what is
        // stored there.
        using var runtime = GameRuntime.Create(new RuntimeOptions { DataDirectory = folder, LogToConsole = false, LogToFile = false, FailOnLoggedExceptions = true });
        return SaveLoad.LoadString(id);
    }
}
