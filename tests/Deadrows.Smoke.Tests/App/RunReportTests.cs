/*
 * Checks the JSON that a headless run writes for --report: the full figures of a campaign day, the
 * bare scene name where there is no day, and the failure when the file cannot be written. Report
 * runs the game, insists on exit code 0 and returns the parsed root for the tests to query.
 */
using System.Text.Json;
using Deadrows.Platform;

namespace Deadrows.Smoke.Tests.App;

public sealed class RunReportTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("deadrows-report-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    private JsonElement Report(params string[] args)
    {
        var report = Path.Combine(dataFolder, "report.json");
        var result = AppProcess.Run(["--headless", "--data-dir", dataFolder, "--report", report, .. args]);
        Assert.True(result.ExitCode == 0, result.Error);
        // The document is left undisposed on purpose of use: the returned element reads from it
        // and would throw once it was disposed.
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement;
    }

    [Fact]
    public void A_campaign_day_with_nobody_fighting_reports_its_waves_and_the_game_over()
    {
        // A campaign that has seen its day-one story, so the day is the ordinary one, without the first mine on the street.
        File.WriteAllText(Path.Combine(dataFolder, "Campaign.data"), OpenSslSaltedCipher.Encrypt("{\"storyDone\":1,\"stageItems\":[]}", Deadrows.SaveLoad.encryptionKey) + "\n");
        var report = Report("--scene", "CampaignGame", "--seconds", "120");

        Assert.Equal("CampaignGame", report.GetProperty("scene").GetString());
        Assert.Equal(1, report.GetProperty("day").GetInt32());
        Assert.Equal(3, report.GetProperty("waveTotal").GetInt32());
        Assert.True(report.GetProperty("waveCount").GetInt32() >= 1, "no wave started");
        // With no bot playing nobody shoots, so kills and income stay at zero while the zombies
        // live on and the player's health runs out.
        Assert.Equal(0, report.GetProperty("kills").GetInt32());
        Assert.Equal(0, report.GetProperty("dayIncome").GetInt32());
        Assert.True(report.GetProperty("playerHealth").GetSingle() <= 0f, "the player survived a day nobody fought");
        Assert.True(report.GetProperty("liveZombies").GetInt32() > 0);
        Assert.True(report.GetProperty("gameOver").GetBoolean());
    }

    [Fact]
    public void A_scene_without_a_day_reports_only_its_name()
    {
        var report = Report("--seconds", "1");

        // Compares the whole list of property names, so an extra day property fails it as well.
        Assert.Equal(["scene"], report.EnumerateObject().Select(property => property.Name));
    }

    [Fact]
    public void A_report_that_cannot_be_written_fails_the_run_with_a_message()
    {
        // Calls AppProcess directly because Report demands success. The folder "missing" is never
        // created, so the path cannot be opened for writing.
        var result = AppProcess.Run(["--headless", "--seconds", "1", "--data-dir", dataFolder, "--report", Path.Combine(dataFolder, "missing", "r.json")]);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("Cannot write the report", result.Error);
    }
}
