using Deadrows.Content;
using Deadrows.Content.Lab;
using Deadrows.Lab;
using Deadrows.Platform;
using Deadrows.RenderBenchmarks;

// Draws the physics lab's walking crowd in a window of its own (run it under Xvfb) and prints our world
// renderer beside a bare SpriteBatch loop drawing the same sprites, from one run.
// Usage: Deadrows.RenderBenchmarks [figures=100] [--blocks N=40] [--block-frames N=20] [--frozen] [--seed N]
// --frozen stops game time, so nothing moves and only drawing is left in a frame.
var figures = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 100;
var blocks = Option("--blocks", 40);
var blockFrames = Option("--block-frames", 20);
var seed = Option("--seed", 1);
var frozen = args.Contains("--frozen");

using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed) with { LogToConsole = true, LogLevel = LogLevel.Warning });
GameContent.RegisterAll(runtime);
runtime.Scenes.Register("Bench", () =>
{
    PhysicsLabScene.Build(figures);
    foreach (var walker in EngineObject.FindObjectsOfType<LabWalker>()) walker.GameObject.AddComponent<CrowdWrap>();
});
runtime.Scenes.LoadScene("Bench");

var schedule = new BlockSchedule(blockFrames, blocks, seed);
int bareSprites;
try
{
    using var game = new RenderBenchGame(runtime, schedule, frozen);
    game.Run();
    bareSprites = game.BareSprites;
}
catch (Exception exception) when (exception is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or InvalidOperationException)
{
    Console.Error.WriteLine($"No window for the benchmark: {exception.Message} (on Linux: Xvfb :92 & DISPLAY=:92)");
    return 1;
}

var world = runtime.Module<WorldRenderer>();
Console.WriteLine($"figures {figures}{(frozen ? " (frozen)" : "")}: renderers {world.RendererCount}, bare sprites {bareSprites}; " +
                  $"warm-up {schedule.WarmupFrames} frames ({(schedule.Stable ? "stable" : "NOT stable")}), {blocks} blocks of {blockFrames} frames per side");
Report.SideBySide(schedule.Ours, schedule.Bare);
return 0;

int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) && value > 0 ? value : fallback;
}
