using System.Diagnostics;
using System.Numerics;
using Deadrows;
using Deadrows.Content;
using Deadrows.Content.Art;
using Deadrows.Content.World;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.ZombieBenchmarks;

/// <summary>
/// Whole headless frames of the real zombies among 400 blood stains: a crowd of mixed kinds walking
/// their rows spread along the street; the same crowd pressed against a wall of tools across all eight
/// rows, biting it; then with as many more that died and froze.
/// </summary>
public static class ZombieFrameBenchmark
{
    private const float GroundY = 0f;
    private const float WallX = -3f;

    /// <summary>The three cases with a crowd of count zombies, each measured over frames frames.</summary>
    public static FrameTimes[] Run(int count, int frames)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        GameContent.RegisterAll(runtime);
        runtime.Scenes.Register("ZombieBench", () => Build(count));
        runtime.Scenes.LoadScene("ZombieBench");
        var loop = runtime.Loop;
        Run(loop, 10);
        var walking = Measure("walking", loop, frames);

        var zombies = EngineObject.FindObjectsOfType<Zombie>();
        for (var i = 0; i < zombies.Count; i++) zombies[i].rb!.Position = new Vector2(WallX + 0.5f + i / GroundStrips.Count * 0.08f, zombies[i].Transform.Position.Y);
        Run(loop, 100);
        var biting = Measure("biting a wall", loop, frames);

        var dead = new List<Zombie>();
        for (var i = 0; i < count; i++) dead.Add(ZombieLabScene.Place(ZombieKinds.All[i % ZombieKinds.All.Length], 1 + i % GroundStrips.Count, 9f + i % 12 * 0.4f, null));
        Run(loop, 5);
        foreach (var zombie in dead) zombie.body!.Die();
        // Past the ragdoll's five seconds, before the bodies are removed at fifteen.
        Run(loop, (int)((Body.FreezeAfter + 1f) / Clock.FixedStep));
        return [walking, biting, Measure("biting, frozen dead too", loop, frames)];
    }

    private static void Build(int count)
    {
        StreetScenery.CreateCamera(GroundY);
        EngineObject.Instantiate(Resources.Load(GroundTemplate.Path)!, new Vector2(0f, GroundY), 0f);
        var player = ZombieLabScene.CreatePlayer();
        player.Transform.Position = new Vector2(-40f, GroundY + GroundStrips.LocalY(4));
        var wall = new GameObject("Roadblock(Clone)") { Tag = Tags.Player, Layer = WorldLayers.Default };
        wall.Transform.Position = new Vector2(WallX, GroundY - GroundStrips.Height / 2f);
        wall.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, GroundStrips.Height + 2f);
        for (var i = 0; i < count; i++)
            ZombieLabScene.Place(ZombieKinds.All[i % ZombieKinds.All.Length], 1 + i % GroundStrips.Count, WallX + 1f + 40f * i / count, player);
        var stain = Resources.Load(ZombieEffects.StainPath)!;
        for (var i = 0; i < 400; i++)
            EngineObject.Instantiate(stain, new Vector2(-8f + i % 40 * 0.4f, GroundY + GroundStrips.LocalY(1 + i % 8) - 0.4f), 0f);
    }

    private static void Run(GameLoop loop, int frames)
    {
        for (var i = 0; i < frames; i++) loop.Tick(Clock.FixedStep);
    }

    private static FrameTimes Measure(string what, GameLoop loop, int frames)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        using var watch = new CollectionWatch();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            loop.Tick(Clock.FixedStep);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        CollectionWatch.Settle();
        return FrameTimes.Of(what, times, bytes, watch.Describe());
    }
}
