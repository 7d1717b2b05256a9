/*
 * Runs the campaign bot through a whole first day without a display and reads what it reports.
 * Each test creates a runtime on a temporary data folder, registers the content, loads the start
 * scene, starts the bot and then steps the game until the bot asks to quit. One test lets the bot
 * use its default way with the story and checks the report in detail; the other has it play the
 * story.
 */
using Deadrows.Content;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>The campaign bot from a fresh data folder: through the menu's naming into day 1, fought to its result with the real zombies.</summary>
public sealed class BotDayOneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test begins with an empty
    /// folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-bot-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declaration has already disposed the
    /// runtime that works in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_bot_names_itself_wins_day_one_and_stands_both_roadblocks_in_the_rests_through_the_interface()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        var bot = PlaytestBot.Start(runtime, BotMode.Campaign, daysLimit: 1);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);

        // The result is not checked here: a run that reaches the limit of 400 goes on to the
        // assertions, where StoppedBy has to say that the bot ended because its days were played.
        runner.RunUntil(() => runtime.QuitRequested, 400f);

        var report = bot.Report;
        Assert.Equal("days", report.StoppedBy);
        var day = Assert.Single(report.Days);
        Assert.Equal((1, BotDayRecord.Won, 6), (day.Day, day.Result, day.Kills));
        Assert.Equal(PlaytestBot.DefaultName, DO.Player.playerName);
        Assert.True(day.DayIncome > 0, "the day booked no income");
        Assert.Equal(DO.Campaign.balance, day.Balance);
        Assert.InRange(day.Health, 1f, 100f);
        Assert.InRange(day.SimulatedSeconds, 10.0, 300.0);
        // Only the order of the frame times is checked, since their size depends on the machine.
        Assert.True(day.FrameMs.Frames > 0 && day.FrameMs.MedianMs <= day.FrameMs.P99Ms && day.FrameMs.P99Ms <= day.FrameMs.MaxMs);
        Assert.Empty(report.Unrecognised);
        // The second stands beside the first: the player still stands where the first went down.
        Assert.Equal(2, DO.Campaign.stageItems.Count(item => item.name == "Roadblock"));
    }

    [Fact]
    public void Playing_the_story_the_bot_shoots_its_first_zombie_down_and_wins_day_one()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        var bot = PlaytestBot.Start(runtime, BotMode.Campaign, daysLimit: 1, story: BotStory.Play);
        // A fixed step makes game time independent of real time, so a long day can be played
        // quickly.
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);

        runner.RunUntil(() => runtime.QuitRequested, 400f);

        Assert.Equal("days", bot.Report.StoppedBy);
        Assert.Equal(BotDayRecord.Won, Assert.Single(bot.Report.Days).Result);
    }
}
