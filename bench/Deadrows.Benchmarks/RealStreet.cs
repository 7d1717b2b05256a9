using System.Numerics;
using Deadrows.Content;
using Deadrows.Content.Art;
using Deadrows.Content.World;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Benchmarks;

/// <summary>
/// The game's street with its eight strips and a crowd of the real zombie kinds spread over the rows,
/// walking left toward a survivor standing too far away to be reached during a run, in the engine as
/// the game runs it: one frame per fixed step.
/// </summary>
internal sealed class RealStreet : IDisposable
{
    private const string SceneName = "RealPhysicsBench";
    private const float GroundY = 0f;

    // The real strips stretched forty times (to ±800): the fastest kind covers about 720 units in the
    // longest run (warm-up cap and measured blocks, 10 000 frames), so the crowd keeps walking on ground.
    private const float StreetStretch = 40f;
    private const float PlayerX = -790f;

    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());
    private readonly List<Zombie> zombies = new();

    public RealStreet(int zombieCount)
    {
        Physics = runtime.Module<PhysicsModule>();
        GameContent.RegisterAll(runtime);
        runtime.Scenes.Register(SceneName, () => Build(zombieCount));
        runtime.Scenes.LoadScene(SceneName);
    }

    public PhysicsModule Physics { get; }

    /// <summary>Zombies whose root is not moving left: they reached something and the run no longer measures a walking crowd.</summary>
    public int Stopped => zombies.Count(zombie => !EngineObject.IsAlive(zombie.rb) || zombie.rb.Velocity.X > -0.1f);

    /// <summary>One frame of the game loop with one fixed step.</summary>
    public void Frame() => runtime.Loop.Tick(Clock.FixedStep);

    public void Dispose() => runtime.Dispose();

    private void Build(int count)
    {
        StreetScenery.CreateCamera(GroundY);
        var ground = EngineObject.Instantiate(Resources.Load(GroundTemplate.Path)!, new Vector2(0f, GroundY), 0f);
        ground.Transform.LocalScale = new Vector2(StreetStretch, 1f);
        var player = ZombieLabScene.CreatePlayer();
        player.Transform.Position = new Vector2(PlayerX, GroundY + GroundStrips.LocalY(ZombieLabScene.PlayerStrip));
        for (var i = 0; i < count; i++)
        {
            var kind = ZombieKinds.All[i % ZombieKinds.All.Length];
            var x = StreetScenery.HalfWidth * (2f * i / count - 1f);
            zombies.Add(ZombieLabScene.Place(kind, 1 + i % GroundStrips.Count, x, player));
        }
    }
}
