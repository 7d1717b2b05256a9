using Deadrows.Content;
using Deadrows.Content.Lab;
using Deadrows.Platform;
using Deadrows.RenderBenchmarks;

// Draws the physics lab with many figures in the real window (run under Xvfb) and reports the
// milliseconds per drawn frame. Usage: Deadrows.RenderBenchmarks [figures] [seconds] [--cpu-only] [--frozen]
// --headless steps the walking crowd without a window and reports the time of a frame with one physics step.
// --frozen sets the time scale to 0, so no physics step or walk runs and only drawing is left in the frame.
var figures = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 100;
var seconds = args.Length > 1 && float.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 6f;

if (args.Contains("--headless")) return StepHeadless(figures, seconds);

using var runtime = GameRuntime.Create(RuntimeOptions.ForTests() with { Headless = false, LogToConsole = true, LogLevel = LogLevel.Warning });
runtime.TargetFrameRate = 240;
GameContent.RegisterAll(runtime);
runtime.Scenes.Register("Bench", () => PhysicsLabScene.Build(figures));
runtime.Scenes.LoadScene("Bench");
if (args.Contains("--frozen")) Time.Scale = 0f;
var timer = runtime.Module<DrawTimer>();
timer.ReadBack = !args.Contains("--cpu-only");
var failure = DesktopHost.Launch(runtime, new DesktopHostOptions { Seconds = seconds, Title = "Deadrows draw benchmark" });
if (failure is not null)
{
    Console.Error.WriteLine(failure);
    return 1;
}

var world = runtime.Module<WorldRenderer>();
Console.WriteLine($"figures {figures}, renderers {world.RendererCount}, quads drawn {world.LastQuads}, draw calls {world.LastDrawCalls}");
Report(timer.ReadBack ? "world draw (CPU + GPU, read back)" : "world draw (CPU submit only)", timer.DrawMilliseconds);
Report("whole frame (tick + all layers + present)", timer.FrameMilliseconds);
return 0;

// Without a window: the walking crowd's frames at one fixed step each, so a frame's time is one physics step plus the walk.
static int StepHeadless(int figures, float seconds)
{
    using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
    GameContent.RegisterAll(runtime);
    runtime.Scenes.Register("Bench", () => PhysicsLabScene.Build(figures));
    runtime.Scenes.LoadScene("Bench");
    var runner = new HeadlessRunner(runtime, Clock.FixedStep);
    runner.RunFrames(25);
    var samples = new List<double>();
    var watch = new System.Diagnostics.Stopwatch();
    for (var i = 0; i < (int)(seconds / Clock.FixedStep); i++)
    {
        watch.Restart();
        runner.RunFrames(1);
        samples.Add(watch.Elapsed.TotalMilliseconds);
    }
    Console.WriteLine($"figures {figures}, headless");
    Report("frame with one physics step (walk + kinematic sync + step + events)", samples);
    return 0;
}

static void Report(string what, IReadOnlyList<double> samples)
{
    if (samples.Count == 0)
    {
        Console.WriteLine($"{what}: no frames");
        return;
    }
    var sorted = samples.Order().ToArray();
    Console.WriteLine($"{what}: median {sorted[sorted.Length / 2]:0.00} ms, p90 {sorted[(int)(sorted.Length * 0.9)]:0.00} ms, mean {samples.Average():0.00} ms over {samples.Count} frames");
}
