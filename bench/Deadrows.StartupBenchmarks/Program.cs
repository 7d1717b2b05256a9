using Deadrows.StartupBenchmarks;

// Start-up, each measured from the process's start to the end of its first frame, in fresh processes run
// in turn (so a busy machine weighs on all alike): the game's main menu in a window beside a bare MonoGame
// window, and the game's headless start beside a hello-world .NET program. Prints every run and the
// medians. Needs a display for the window (e.g. Xvfb) and the developer build (dotnet build -c Release).
// Usage: Deadrows.StartupBenchmarks [runs] [--no-window].
switch (args.FirstOrDefault())
{
    case "bare":
        using (var bare = new BareWindow()) bare.Run();
        return 0;
    case "hello":
        Console.WriteLine(StartupChild.FirstFrameLine(BareWindow.SecondsSinceStart()));
        return 0;
}
var runs = args.Length > 0 && int.TryParse(args[0], out var r) ? Math.Max(1, r) : 10;
var window = !args.Contains("--no-window") && Environment.GetEnvironmentVariable("DISPLAY") is not null;
return StartupBenchmark.Run(runs, window);
