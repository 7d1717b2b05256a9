/*
 * Plays whole runs of the game headless with a bot bound to one input device and checks its report
 * afterwards. Each run is built in the same order: runtime, content, start scene, bot, then a
 * runner that steps the clock until a condition holds or the time is up. Two tests use the
 * runner's condition as a probe that looks for keyboard or mouse input while the game advances.
 * The third plays the same campaign once per device through PlayThreeDays and compares the
 * purchases.
 */
using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>
/// The bot on the gamepad alone, from a fresh data folder: in the campaign it names itself on the on-screen
/// keyboard, starts a campaign, skips the story (Back, then the answer) or plays its lines (A) and wins day 1;
/// in the sandbox Back opens the settings and the d-pad takes the zombies per wave to the most. No key, mouse
/// button, pointer, wheel or typed text reaches the game. Over days its shop buys are the mouse bot's.
/// </summary>
public sealed class BotPadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case saves into its
    /// own empty folder and none continues another's campaign.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-padbot-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declaration has already disposed the
    /// runtime that worked in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(BotStory.Skip)]
    [InlineData(BotStory.Play)]
    public void The_pad_bot_names_itself_goes_through_the_story_and_wins_day_one_without_a_key_or_mouse_event(BotStory story)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        var bot = PlaytestBot.Start(runtime, BotMode.Campaign, daysLimit: 1, story: story, seed: 1, device: BotDevice.Pad);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);
        var input = runtime.Module<InputModule>();
        // The pointer's place before the first step is the reference: any later difference counts
        // as mouse use.
        var start = input.MousePosition;
        var keyboardOrMouse = new List<string>();
        var padPresses = 0;
        var scenes = new HashSet<string>();

        // The condition doubles as the probe and has to look while the run goes on, because held
        // and released states belong to the current frame and are gone by the end.
        runner.RunUntil(() =>
        {
            scenes.Add(runtime.Scenes.ActiveSceneName);
            if (PadOnly.KeyboardOrMouseUsed(input, start) is { } used) keyboardOrMouse.Add($"{used} at frame {runtime.Clock.FrameCount}");
            // Releases are counted, not held buttons, so a button kept down over several frames
            // adds one press.
            foreach (var button in Enum.GetValues<GamepadButton>())
                if (input.GetGamepadButtonUp(button)) padPresses++;
            return runtime.QuitRequested;
        }, 600f);

        Assert.Empty(keyboardOrMouse);
        Assert.False(input.Simulated.PointerMoved);
        var report = bot.Report;
        // Stopping by "days" shows that the day limit ended the run, not the 600 second cap.
        Assert.Equal("days", report.StoppedBy);
        var day = Assert.Single(report.Days);
        Assert.Equal((1, BotDayRecord.Won), (day.Day, day.Result));
        Assert.True(day.Kills > 0, "the day was won without a kill");
        Assert.Equal(PlaytestBot.DefaultName, DO.Player.playerName);
        Assert.Empty(report.Unrecognised);
        // Picking the name on the on-screen keyboard alone should take about a press per letter,
        // so a total no higher than its length would mean the pad was hardly used.
        Assert.True(padPresses > PlaytestBot.DefaultName.Length, $"only {padPresses} pad presses");
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
    }

    [Fact]
    public void The_pad_bot_sets_the_most_zombies_a_wave_and_fights_them_with_the_pad()
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(2) with { InMemory = false, DataDirectory = folder });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        PlaytestBot.Start(runtime, BotMode.Sandbox, daysLimit: null, seed: 2, device: BotDevice.Pad);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);
        var input = runtime.Module<InputModule>();
        var start = input.MousePosition;
        var keyboardOrMouse = new List<string>();

        // Returning false keeps the run going for its full 30 seconds; with no day limit there is
        // no end to wait for.
        runner.RunUntil(() =>
        {
            if (PadOnly.KeyboardOrMouseUsed(input, start) is { } used) keyboardOrMouse.Add(used);
            return false;
        }, 30f);

        Assert.Empty(keyboardOrMouse);
        Assert.Equal(Config.playgroundMaxTotalZombie, DO.Playground.totalZombiePreWave);
        Assert.True(DayState.Current.zombieKillCount > 0, "the pad bot killed nothing in half a minute");
    }

    [Fact]
    public void Over_three_days_the_pad_bot_buys_and_wins_what_the_mouse_bot_does()
    {
        // Each device gets its own subfolder, so the second run starts a new campaign instead of
        // loading the first one's save, and the seeds are the same for both.
        var mouse = PlayThreeDays(BotDevice.Mouse, "mouse");
        var pad = PlayThreeDays(BotDevice.Pad, "pad");

        Assert.Equal(3, pad.Count(day => day.Result == BotDayRecord.Won));
        Assert.Equal(mouse.Select(day => string.Join(",", day.ItemsBought)), pad.Select(day => string.Join(",", day.ItemsBought)));
        // Two runs without a single purchase would also compare equal, so at least one day must
        // have bought something.
        Assert.Contains(pad, day => day.ItemsBought.Count > 0);
    }

    private List<BotDayRecord> PlayThreeDays(BotDevice device, string subfolder)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, subfolder)).FullName;
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1) with { InMemory = false, DataDirectory = data });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        var bot = PlaytestBot.Start(runtime, BotMode.Campaign, daysLimit: 3, seed: 1, device: device);

        new HeadlessRunner(runtime, Clock.FixedStep).RunUntil(() => runtime.QuitRequested, 900f);

        Assert.Equal("days", bot.Report.StoppedBy);
        return bot.Report.Days;
    }
}
