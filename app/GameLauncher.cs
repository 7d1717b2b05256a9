using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.App;

/// <summary>Creates the runtime, registers the game's content, opens the first scene and runs the loop.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        // Before anything is loaded, so a run without a display ends at once.
        if (!options.Headless && DisplayCheck.BeforeWindow(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()) is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }
        if ((options.Scene ?? GameContent.StartScene) == GameContent.StartScene) GameContent.PrepareStartInBackground();
        GameRuntime runtime;
        try
        {
            runtime = GameRuntime.Create(new RuntimeOptions
            {
                DataDirectory = options.DataDirectory,
                Seed = options.Seed,
                Headless = options.Headless,
                RecordAudioPath = options.RecordAudioPath,
                FontPath = options.FontPath,
                LogLevel = options.Verbose ? LogLevel.Debug : LogLevel.Info,
            });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder: {exception.Message}");
            return 1;
        }

        using (runtime)
        {
            runtime.Log.Info($"Deadrows {Application.Version} on {Application.PlatformName}; data in {runtime.DataDirectory}.");
            // Audio starts with the game, so a recording covers the whole run even before the first sound.
            runtime.Module<AudioModule>();
            GameContent.RegisterAll(runtime);
            // Long before the first fight the whole game is compiled.
            GameContent.CompileInBackground(typeof(PlaytestBot).Assembly);
            OnlineEndpoints.Apply(runtime);
            // The player's language before the first screen is built; the window takes the stored fullscreen.
            DisplayPreferences.ApplyStored();
            AccessibilityPreferences.ApplyStored();
            var scene = options.Scene ?? GameContent.StartScene;
            if (!runtime.Scenes.IsRegistered(scene))
            {
                Console.Error.WriteLine($"There is no scene named '{scene}'. Scenes: {string.Join(", ", runtime.Scenes.SceneNames)}.");
                return 2;
            }
            string? unbuilt = null;
            runtime.Scenes.BuildFailed += (name, _) => unbuilt ??= name;
            if (options.ReplayPath is { } replayPath)
            {
                if (ReplayLaunch.Start(runtime, replayPath, options.Headless) is { } refusal)
                {
                    Console.Error.WriteLine(refusal);
                    return 2;
                }
            }
            else runtime.Scenes.LoadScene(scene);
            var bot = options.Bot is { } mode ? PlaytestBot.Start(runtime, mode, options.Days, options.Skill, options.Story, options.Seed ?? 0, options.Device) : null;
            var exitCode = options.Headless ? RunHeadless(runtime, options, bot is not null || options.ReplayPath is not null) : RunWindowed(runtime, options);
            if (bot is not null) exitCode = BotSummary.Print(bot, exitCode, options.Seconds is null ? "closed" : "time");
            if (options.ReportPath is { } report && !RunReport.Write(report, runtime) && exitCode == 0) exitCode = 1;
            if (unbuilt is null || exitCode != 0) return exitCode;
            // The game went on without the scene, but a run that lost one is not a clean run.
            Console.Error.WriteLine($"The scene '{unbuilt}' could not be built; the log says why.");
            return 1;
        }
    }

    private static int RunHeadless(GameRuntime runtime, LaunchOptions options, bool bot)
    {
        // A bot (or a replay, which takes its frame times from the recording) plays as fast as the machine allows, one fixed step a frame.
        var runner = bot ? new HeadlessRunner(runtime, Clock.FixedStep) : new HeadlessRunner(runtime);
        if (options.Seconds is { } seconds)
        {
            runner.RunSeconds(seconds);
            return 0;
        }
        if (bot)
        {
            while (!runtime.QuitRequested) runner.RunFrames(1);
            return 0;
        }
        // Without a time limit, keep real time so the game behaves as it would in a window.
        var frame = System.Diagnostics.Stopwatch.StartNew();
        while (!runtime.QuitRequested)
        {
            runner.RunFrames(1);
            var wait = runner.FrameSeconds - frame.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            frame.Restart();
        }
        return 0;
    }

    private static int RunWindowed(GameRuntime runtime, LaunchOptions options)
    {
        var failure = DesktopHost.Launch(runtime, new DesktopHostOptions
        {
            Seconds = options.Seconds,
            ScreenshotPath = options.ScreenshotPath,
            WindowSize = options.WindowSize,
            Fullscreen = options.Fullscreen || DisplayPreferences.Fullscreen,
            FullscreenSwitched = DisplayPreferences.StoreFullscreen,
            FrameStats = options.FrameStats,
            Title = "Deadrows",
            Icon = Content.Art.GameIcon.Recipe(),
        });
        if (failure is null) return 0;
        Console.Error.WriteLine(failure);
        return 1;
    }
}
