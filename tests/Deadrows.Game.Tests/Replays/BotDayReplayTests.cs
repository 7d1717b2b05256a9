/*
 * A bot plays in one runtime and leaves its replay in a temporary folder, then a second runtime on
 * the same folder plays it back. The first runtime has to be disposed before the second is
 * created. Each test compares the replay's outcome with the recorded one, and the two campaign
 * tests also check that the record files kept their bytes. PlayDayOne supplies the recorded day
 * for those two.
 */
using Deadrows.Content;
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Replays;

/// <summary>The bot's day one, recorded as a player's day is, played back headless in a new run of the game.</summary>
public sealed class BotDayReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_replayed_bot_day_ends_with_the_same_kills_income_deaths_and_positions_and_leaves_the_records_as_they_were()
    {
        var (replayName, recorded) = PlayDayOne();
        var replayPath = Path.Combine(folder, ReplayStore.FolderName, replayName);
        // Taken before the second runtime exists, so anything that runtime writes to the records,
        // even at startup, shows up as a difference.
        var before = RecordBytes();

        // The seed differs from the 1 used for recording, so a match cannot come from both runs
        // sharing the runtime's seed.
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(99) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        var watch = runtime.Module<ReplayWatch>();
        // With no scene to leave to, the end of the replay shows as a quit request, which is what
        // the loop below waits for.
        Assert.Equal(ReplayRefusal.None, watch.WatchFile(replayPath, leaveToScene: null));
        var runner = new HeadlessRunner(runtime, 1f / 60f);
        Assert.True(runner.RunUntil(() => runtime.QuitRequested, 600f), "the replay never ended");

        var outcome = watch.Outcome!;
        Assert.Equal(ReplayEnd.Finished, outcome.End);
        // These figures come from the bot's own report, a second source beside the end state
        // stored in the replay that Matches relies on.
        Assert.Equal(recorded, (outcome.Replayed!.kills, outcome.Replayed.income, outcome.Replayed.playerDead));
        Assert.True(outcome.Matches, $"recorded {outcome.Recorded} but replayed {outcome.Replayed}");
        Assert.InRange(new FileInfo(replayPath).Length, 1, 100 * 1024);
        Assert.Equal(before, RecordBytes());
        Assert.False(watch.IsWatching);
    }

    [Fact]
    public void A_replayed_sandbox_fight_with_its_settings_panel_ends_where_the_bot_left_it()
    {
        // The block disposes the playing runtime before the next one opens the folder.
        using (var playing = GameRuntime.Create(RuntimeOptions.ForTests(2) with { InMemory = false, DataDirectory = folder }))
        {
            GameContent.RegisterAll(playing);
            playing.Scenes.LoadScene(GameContent.StartScene);
            PlaytestBot.Start(playing, BotMode.Sandbox, daysLimit: null);
            new HeadlessRunner(playing, Clock.FixedStep).RunSeconds(40f);
        }
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(8) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        var store = runtime.Module<ReplayStore>();
        var watch = runtime.Module<ReplayWatch>();

        Assert.Equal(ReplayRefusal.None, watch.Watch(store.Latest!, leaveToScene: null));
        Assert.True(new HeadlessRunner(runtime, 1f / 60f).RunUntil(() => runtime.QuitRequested, 600f), "the replay never ended");

        Assert.Equal(DayScenes.Playground, store.Load(store.Latest!)!.scene);
        // Without a kill, two empty results would match and prove little.
        Assert.True(watch.Outcome!.Recorded!.kills > 0, "the bot killed nothing to compare");
        Assert.True(watch.Outcome.Matches, $"recorded {watch.Outcome.Recorded} but replayed {watch.Outcome.Replayed}");
    }

    [Fact]
    public void Watch_replay_on_the_results_screen_plays_the_day_at_four_times_and_goes_on_to_the_shop_with_the_records_as_they_were()
    {
        PlayDayOne();
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(5) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        var runner = new HeadlessRunner(runtime, 1f / 60f);
        runtime.Scenes.LoadScene(DayScenes.Finish);
        runner.RunFrames(5);
        // Read once the results screen has opened, so whatever opening it saves is not blamed on
        // the replay.
        var before = RecordBytes();
        var balance = DO.Campaign.balance;
        var watchButton = EngineObject.FindObjectsOfType<WatchReplayButton>().Single().button!;
        Assert.True(watchButton.GameObject.ActiveInHierarchy);

        new SimulatedClicks(runtime, runner).Click(watchButton);
        var watch = runtime.Module<ReplayWatch>();
        Assert.True(watch.IsWatching);
        // The key goes down only after watching has begun, and it picks the fourfold speed that
        // the frame count below depends on.
        runtime.Module<InputModule>().Simulated.PressKey(Key.D4);
        var shownFrames = 0;
        // The condition doubles as a frame counter, as it is evaluated once for each frame shown.
        Assert.True(runner.RunUntil(() => { shownFrames++; return !watch.IsWatching; }, 120f), "the replay never ended");

        Assert.True(watch.Outcome!.Matches, $"recorded {watch.Outcome.Recorded} but replayed {watch.Outcome.Replayed}");
        // Four recorded frames a shown frame: the day took about a quarter of its frames to watch.
        Assert.InRange(shownFrames, watch.Outcome.Frames / 4, watch.Outcome.Frames / 4 + 5);
        // The scene change needs a moment after watching stops before the shop is the active
        // scene.
        runner.RunFrames(2);
        Assert.Equal("CampaignShop", runtime.Scenes.ActiveSceneName);
        Assert.Equal(balance, DO.Campaign.balance);
        Assert.Equal(before, RecordBytes());
    }

    /// <summary>The bot from a fresh folder through day one; the name of the day's replay and its kills, income and death.</summary>
    private (string Name, (int Kills, int Income, bool Dead) End) PlayDayOne()
    {
        // Disposed on return, so callers can open the same folder straight away.
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        var bot = PlaytestBot.Start(runtime, BotMode.Campaign, daysLimit: 1);
        // A timeout is not checked here; it would surface below as a missing or unwon day.
        new HeadlessRunner(runtime, Clock.FixedStep).RunUntil(() => runtime.QuitRequested, 400f);
        var day = Assert.Single(bot.Report.Days);
        Assert.Equal(BotDayRecord.Won, day.Result);
        var name = runtime.Module<ReplayStore>().Latest!;
        // The death flag can be a plain false because the day was just asserted as won.
        return (name, (day.Kills, day.DayIncome, false));
    }

    /// <summary>
    /// Only files directly in the folder are read. Replays live in a subfolder, so they do not
    /// count as records.
    /// </summary>
    private Dictionary<string, byte[]> RecordBytes() =>
        Directory.EnumerateFiles(folder)
            .Where(path => path.EndsWith(".data", StringComparison.Ordinal) || path.EndsWith(".json", StringComparison.Ordinal))
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
}
