/*
 * Puts the bot in a scene that holds a single object and no button, then runs until the bot asks
 * the runtime to quit. The report must name the watchdog and the scene.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>A screen the bot cannot get past never hangs the run: the watchdog ends it and says where.</summary>
public sealed class BotWatchdogTests
{
    [Fact]
    public void A_screen_with_nothing_to_press_ends_the_run_with_the_watchdog_entry()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1));
        runtime.Scenes.Register("Nowhere", () => _ = new GameObject("Wall"));
        runtime.Scenes.LoadScene("Nowhere");
        var bot = PlaytestBot.Start(runtime, BotMode.Campaign, daysLimit: 1);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);

        // Ten seconds beyond the limit leave the watchdog time to act, yet still end the test if
        // it does not.
        var quit = runner.RunUntil(() => runtime.QuitRequested, PlaytestBot.WatchdogSeconds + 10f);

        Assert.True(quit, "the run went on past the watchdog");
        Assert.StartsWith("watchdog", bot.Report.StoppedBy);
        Assert.Contains("Nowhere", bot.Report.StoppedBy);
        Assert.Equal(["Nowhere: []"], bot.Report.Unrecognised);
        Assert.Empty(bot.Report.Days);
    }
}
