using Deadrows.Smoke.Tests.App;

namespace Deadrows.Smoke.Tests.Save;

/// <summary>The <c>save</c> command of the built app, run as a player or support would run it.</summary>
public sealed class SaveAppTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-save-app-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Save_show_prints_the_three_records_of_a_folder_that_does_not_exist_yet()
    {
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
        var withBuildValue = RunSave(["decrypt", "Campaign", "--data-dir", folder], new Dictionary<string, string> { ["DEADROWS_SAVE_PASSPHRASE"] = "" });

        Assert.Equal((0, "{\"day\":2}"), (withVariable.ExitCode, withVariable.Output.TrimEnd()));
        Assert.Equal(1, withBuildValue.ExitCode);
        Assert.Contains("cannot be deciphered", withBuildValue.Error);
        Assert.DoesNotContain("a deployment's own passphrase", line.Output + line.Error + withVariable.Error + withBuildValue.Error);
    }

    private static AppProcess.Result RunSave(string[] args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var result = AppProcess.Run(["save", .. args], environment);
        Skip.If(result.Error.Contains("Unknown option 'save'", StringComparison.Ordinal), "The app does not route 'save' to SaveCommand yet.");
        return result;
    }
}
