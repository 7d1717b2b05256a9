using Deadrows.Content;
using Deadrows.Game.Tests.Data;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>
/// The campaign bot from a folder saved before day 6: on seed 16 a thrown phone slides off the end of the
/// street and falls, and the runner it lured once followed it down out of every row's reach.
/// </summary>
public sealed class BotLureOffStreetTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-lure-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(16)]
    [InlineData(5)]
    [InlineData(99)]
    public void Days_six_and_seven_end_won_whichever_seed(int seed)
    {
        RecordFixtures.CopyInto("stuck-day6-seed16", folder);
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        var bot = PlaytestBot.Start(runtime, BotMode.Campaign, daysLimit: 7);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);

        runner.RunUntil(() => runtime.QuitRequested, 600f);

        Assert.Equal("days", bot.Report.StoppedBy);
        Assert.Equal([(6, BotDayRecord.Won), (7, BotDayRecord.Won)], bot.Report.Days.Select(day => (day.Day, day.Result)));
    }
}
