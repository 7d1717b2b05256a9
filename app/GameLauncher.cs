using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.App;

/// <summary>Creates the runtime, registers the game's content, opens the first scene and runs the loop.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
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
            var scene = options.Scene ?? GameContent.StartScene;
            if (!runtime.Scenes.IsRegistered(scene))
            {
                Console.Error.WriteLine($"There is no scene named '{scene}'. Scenes: {string.Join(", ", runtime.Scenes.SceneNames)}.");
                return 2;
            }
            runtime.Scenes.LoadScene(scene);
            var exitCode = options.Headless ? RunHeadless(runtime, options) : RunWindowed(runtime, options);
            if (options.ReportPath is { } report && !RunReport.Write(report, runtime)) return exitCode == 0 ? 1 : exitCode;
            return exitCode;
        }
    }

    private static int RunHeadless(GameRuntime runtime, LaunchOptions options)
    {
        var runner = new HeadlessRunner(runtime);
        if (options.Seconds is { } seconds)
        {
            runner.RunSeconds(seconds);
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
        });
        if (failure is null) return 0;
        Console.Error.WriteLine(failure);
        return 1;
    }
}
