using Deadrows.Content;
using Deadrows.Content.Lab;
using Deadrows.Lab;
using Deadrows.Platform;
using Deadrows.RenderBenchmarks;

// Draws the physics lab's walking crowd, or the game's real zombies on the real street, in a window of its
// own (run it under Xvfb) and prints our world renderer beside a bare SpriteBatch loop drawing the same
// sprites, from one run.
// Usage: Deadrows.RenderBenchmarks [count=100] [--real-zombies] [--blocks N=40] [--block-frames N=20] [--frozen] [--seed N]
// count lab figures walk the street, or with --real-zombies count zombies of the real kinds in turn, round-robin over the eight rows.
// --frozen stops game time, so nothing moves and only drawing is left in a frame.
var count = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 100;
var blocks = Option("--blocks", 40);
var blockFrames = Option("--block-frames", 20);
var seed = Option("--seed", 1);
var frozen = args.Contains("--frozen");
var realZombies = args.Contains("--real-zombies");

var collectionsText = "";
using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed) with { LogToConsole = true, LogLevel = LogLevel.Warning });
GameContent.RegisterAll(runtime);
runtime.Scenes.Register("Bench", () =>
{
    if (realZombies)
    {
        RealZombieStreet.Build(count);
        return;
    }
    PhysicsLabScene.Build(count);
    foreach (var walker in EngineObject.FindObjectsOfType<LabWalker>()) walker.GameObject.AddComponent<CrowdWrap>();
});
runtime.Scenes.LoadScene("Bench");

var schedule = new BlockSchedule(blockFrames, blocks, seed);
int bareSprites, bareEmitters;
try
{
    using var game = new RenderBenchGame(runtime, schedule, frozen);
    game.Run();
    CollectionWatch.Settle();
    collectionsText = game.Collections.Describe();
    game.Collections.Dispose();
    bareSprites = game.BareSprites;
    bareEmitters = game.BareEmitters;
}
catch (Exception exception) when (exception is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or InvalidOperationException)
{
    Console.Error.WriteLine($"No window for the benchmark: {exception.Message} (on Linux: Xvfb :92 & DISPLAY=:92)");
    return 1;
}

var world = runtime.Module<WorldRenderer>();
var crowd = realZombies ? $"real zombies {count}" : $"figures {count}";
var emitters = realZombies ? $", bare emitters {bareEmitters}" : "";
Console.WriteLine($"{crowd}{(frozen ? " (frozen)" : "")}: renderers {world.RendererCount}, bare sprites {bareSprites}{emitters}; " +
                  $"warm-up {schedule.WarmupFrames} frames ({(schedule.Stable ? "stable" : "NOT stable")}), {blocks} blocks of {blockFrames} frames per side");
Report.SideBySide(schedule.Ours, schedule.Bare);
Console.WriteLine($"the measured frames (both sides, with the game's own update between them): {collectionsText}");
return 0;

int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) && value > 0 ? value : fallback;
}
