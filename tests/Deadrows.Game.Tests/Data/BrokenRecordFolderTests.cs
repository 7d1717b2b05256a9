using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

/// <summary>
/// Data folders whose campaign record play could never have written, played by the campaign bot from the
/// menu through the prepare screen into the day: each day ends, the record is repaired or set aside with
/// one warning, and nothing throws.
/// </summary>
public sealed class BrokenRecordFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-broken-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("playerSpeed-3.4e38", 7, "playerSpeed 3.4E+38 set to 5")]
    [InlineData("day-0", 1, "its day 0 is below 1")]
    [InlineData("availableItems-null", 7, "availableItems: 1 empty entries left out")]
    [InlineData("stageItems-null", 7, "stageItems: 1 empty or surplus entries left out")]
    [InlineData("availableItems-10000", 7, "availableItems: 9999 repeated entries left out")]
    public void The_bot_plays_the_first_day_of_a_broken_record_to_its_end(string fixture, int firstDay, string warned)
    {
        RecordFixtures.CopyInto(fixture, folder);
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1) with { InMemory = false, DataDirectory = folder });
        var warnings = new List<string>();
        runtime.Log.LineWritten += (level, text) =>
        {
            if (level >= LogLevel.Warning && text.Contains("record Campaign", StringComparison.Ordinal)) warnings.Add(text);
        };
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        var bot = PlaytestBot.Start(runtime, BotMode.Campaign, daysLimit: firstDay);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);

        var quit = runner.RunUntil(() => runtime.QuitRequested, 400f);

        Assert.True(quit, "the run did not end");
        Assert.Equal("days", bot.Report.StoppedBy);
        var day = Assert.Single(bot.Report.Days);
        Assert.Equal((firstDay, BotDayRecord.Won), (day.Day, day.Result));
        Assert.Contains(warned, Assert.Single(warnings));
    }
}
