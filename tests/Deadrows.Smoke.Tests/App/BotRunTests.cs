/*
 * Runs the game with --bot in a process of its own and checks what the run leaves behind. The two
 * playing tests read the JSON report for the outcome and then the console output or the log for
 * steps the test looks up by their wording. The last test feeds in wrong option combinations and
 * expects a refusal. Since these checks match names and phrases literally, rewording a message or
 * renaming a report property in the game breaks them.
 */
using System.Text.Json;

namespace Deadrows.Smoke.Tests.App;

/// <summary>The playtest bot run as players and CI run the game: the command line, the report, the exit code.</summary>
public sealed class BotRunTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("deadrows-bot-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [Fact]
    public void The_campaign_bot_plays_day_one_from_a_fresh_folder_and_reports_it()
    {
        var reportPath = Path.Combine(dataFolder, "r.json");

        // The seed is fixed because exact results, such as the 6 kills below, are asserted.
        var result = AppProcess.Run(["--bot", "campaign", "--headless", "--days", "1", "--seed", "1", "--data-dir", dataFolder, "--report", reportPath]);

        Assert.True(result.ExitCode == 0, result.Error);
        var report = JsonDocument.Parse(File.ReadAllText(reportPath)).RootElement;
        // The scene is the one the run ended in: winning the day has led on to the finish screen.
        Assert.Equal("CampaignFinish", report.GetProperty("scene").GetString());
        var bot = report.GetProperty("bot");
        // stoppedBy separates a run that reached its --days limit from one cut off by time, which
        // the sandbox test expects as "time".
        Assert.Equal(("campaign", "days", 1), (bot.GetProperty("bot").GetString(), bot.GetProperty("stoppedBy").GetString(), bot.GetProperty("daysWon").GetInt32()));
        // Single also fails if a second day was begun and reported, so the limit of one day is
        // checked here too.
        var day = Assert.Single(bot.GetProperty("days").EnumerateArray());
        Assert.Equal((1, "won", 6), (day.GetProperty("day").GetInt32(), day.GetProperty("result").GetString(), day.GetProperty("kills").GetInt32()));
        Assert.True(day.GetProperty("dayIncome").GetInt32() > 0);
        Assert.True(day.GetProperty("frameMs").GetProperty("frames").GetInt32() > 0);
        // A factor above 1 means more game time than real time passed, which is what headless runs
        // are for.
        Assert.True(bot.GetProperty("speedFactor").GetDouble() > 1.0, "the headless bot ran no faster than real time");
        Assert.Contains("Day 1: won", result.Output);
    }

    [Fact]
    public void The_sandbox_bot_sets_the_street_up_with_a_gun_and_plays_until_the_time_is_up()
    {
        var reportPath = Path.Combine(dataFolder, "r.json");

        var result = AppProcess.Run(["--bot", "sandbox", "--headless", "--seconds", "9", "--data-dir", dataFolder, "--report", reportPath]);

        Assert.True(result.ExitCode == 0, result.Error);
        var report = JsonDocument.Parse(File.ReadAllText(reportPath)).RootElement;
        Assert.Equal("PlaygroundGame", report.GetProperty("scene").GetString());
        Assert.Equal(("sandbox", "time"), (report.GetProperty("bot").GetProperty("bot").GetString(), report.GetProperty("bot").GetProperty("stoppedBy").GetString()));
        // The log is read for the setup steps: the report checks above cover only the scene and
        // why the bot stopped.
        var log = File.ReadAllText(Path.Combine(dataFolder, "deadrows.log"));
        Assert.Contains("drags the zombies per wave", log);
        // The sandbox's own guns are in the catalogue, so the survivor has them and the bot keeps them.
        Assert.DoesNotContain("which the catalogue cannot hand over", log);
        Assert.Contains("presses ApplyButton", log);
    }

    [Theory]
    [InlineData(new[] { "--days", "2" }, "--days needs --bot campaign")]
    [InlineData(new[] { "--bot", "sandbox", "--days", "2" }, "--days needs --bot campaign")]
    [InlineData(new[] { "--bot", "arcade" }, "campaign or sandbox")]
    [InlineData(new[] { "--bot", "campaign", "--days", "0" }, "from 1")]
    [InlineData(new[] { "--bot", "campaign", "--skill", "expert" }, "perfect or human")]
    [InlineData(new[] { "--bot", "campaign", "--story", "watch" }, "skip or play")]
    [InlineData(new[] { "--skill", "human" }, "--skill and --story need --bot")]
    [InlineData(new[] { "--bot", "campaign", "--device", "keyboard" }, "mouse or pad")]
    [InlineData(new[] { "--device", "pad" }, "--device needs --bot")]
    public void A_wrong_bot_command_line_says_what_is_wrong(string[] args, string expected)
    {
        // --headless is added to each row, so no case needs a display. The rows cover options that
        // need another option as well as values outside the accepted set.
        var result = AppProcess.Run([.. args, "--headless", "--data-dir", dataFolder]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(expected, result.Error);
    }
}
