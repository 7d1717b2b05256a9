/*
 * Times program starts by launching fresh child processes through StartupChild and collecting the
 * seconds each one reports under a name. Run finds the game's build, does untimed starts, then
 * takes the variants in turn each round and prints medians at the end. The limits in the printed
 * text are not tested here: the result is 1 when the build is missing and 0 once the runs
 * complete.
 */
namespace Deadrows.StartupBenchmarks;

/// <summary>The interleaved runs and their medians.</summary>
internal static class StartupBenchmark
{
    public static int Run(int runs, bool window)
    {
        var appDll = FindAppBuild();
        if (appDll is null)
        {
            Console.Error.WriteLine("Build the game first: dotnet build -c Release (app/bin/Release/net10.0/Deadrows.App.dll).");
            return 1;
        }
        var folder = Directory.CreateTempSubdirectory("deadrows-startup-").FullName;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var figures = new Dictionary<string, List<double>>();
        void Add(string name, double seconds)
        {
            if (!figures.TryGetValue(name, out var list)) figures[name] = list = new List<double>();
            list.Add(seconds);
        }
        try
        {
            // One start of each first, untimed: the files the runs read come into the disk cache.
            if (window) StartupChild.RunSelf("bare", display);
            // Without a window the game is started headless here too, so no display is needed.
            StartupChild.RunGame(appDll, headless: !window, display, folder);
            for (var run = 1; run <= runs; run++)
            {
                if (window)
                {
                    Add("bare window", StartupChild.RunSelf("bare", display));
                    Add("game window", StartupChild.RunGame(appDll, headless: false, display, folder));
                }
                Add("hello-world", StartupChild.RunSelf("hello", null));
                Add("game headless", StartupChild.RunGame(appDll, headless: true, null, folder));
                // Each round adds one figure to each list in use, so the last entry is this
                // round's.
                Console.WriteLine($"run {run,2}: " + string.Join(", ", figures.Select(pair => $"{pair.Key} {pair.Value[^1]:F3} s")));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"medians of {runs}: " + string.Join(", ", figures.Select(pair => $"{pair.Key} {Median(pair.Value):F3} s")));
        // The two window entries exist only when window is set; looking them up otherwise would
        // throw.
        if (window) Console.WriteLine($"the main menu's first frame in a window: {Median(figures["game window"]) / Median(figures["bare window"]):F2}× the bare MonoGame window's (held to at most 2×)");
        Console.WriteLine($"the headless start: {Median(figures["game headless"]):F3} s (held to at most 0.3 s), a hello-world {Median(figures["hello-world"]):F3} s");
        return 0;
    }

    /// <summary>
    /// Sorts a copy, so the figures stay in run order. An even count averages the middle two: 0.2,
    /// 0.3, 0.4 and 0.9 give 0.35. The list must not be empty, which holds as long as runs is at
    /// least 1.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string? FindAppBuild()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // The solution file marks the repository root. The search ends at the first folder
            // that has it, so a missing build there gives null and no higher folder is tried.
            if (!File.Exists(Path.Combine(dir.FullName, "Deadrows.slnx"))) continue;
            var dll = Path.Combine(dir.FullName, "app", "bin", "Release", "net10.0", "Deadrows.App.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }
}
