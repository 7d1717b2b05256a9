/*
 * Loads the heaviest sandbox scene without a window, lets it run for ten simulated seconds and
 * checks that the load is really there: the size of the wave, the mix of kinds, the weapons at
 * work and a full pool of stains. The constructor prepares the runtime for the test and Dispose
 * takes it down again.
 */
using Deadrows.Content;
using Deadrows.Content.Sandbox;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Lab;

/// <summary>The heaviest sandbox, as the benchmarks and the window measure it, really is that heavy.</summary>
public sealed class SandboxAtMaxTests : IDisposable
{
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests(3));
    private readonly HeadlessRunner frames;

    public SandboxAtMaxTests()
    {
        // Content is registered before the scene is loaded, because the scene is looked up by name
        // and built from registered resources.
        GameContent.RegisterAll(runtime);
        frames = new HeadlessRunner(runtime, Clock.FixedStep);
        runtime.Scenes.LoadScene(SandboxAtMaxScene.Name);
    }

    public void Dispose()
    {
        // The instance is static and would otherwise outlive this runtime and be seen by later
        // tests.
        CampaignGame.Instance = null;
        runtime.Dispose();
    }

    [Fact]
    public void A_hundred_zombies_of_every_kind_come_at_a_firing_survivor_turret_and_drone_on_a_stained_street()
    {
        var kinds = new HashSet<string>();
        // Collects the kinds second by second, because zombies are being killed all the while and
        // a look at the end would miss those already gone.
        for (var second = 0; second < 10; second++)
        {
            frames.RunSeconds(1f);
            foreach (var zombie in CampaignGame.Instance!.zombies) kinds.Add(zombie.Name.Replace("(Clone)", ""));
        }
        var game = CampaignGame.Instance!;

        Assert.True(game.isPlayground);
        Assert.True(game.zombieTotal >= 100, $"the wave wants {game.zombieTotal}");
        // Two kinds may be missing, since the mix is drawn at random.
        Assert.True(kinds.Count >= ZombieKinds.All.Length - 2, $"kinds seen: {string.Join(", ", kinds)}; mix {string.Join(" ", DO.Playground.zombiesWeight)}; seed {game.zombieSeed.Count}");
        Assert.Equal("M4A1", game.player!.weapon!.Name.Replace("(Clone)", ""));
        Assert.True(CampaignGame.zombieKillCount > 10, $"{CampaignGame.zombieKillCount} killed");
        Assert.Contains(EngineObject.FindObjectsOfType<Turret>(), turret => turret.tool is { placed: true });
        Assert.NotNull(PetButtons.StandingDrone());

        var stains = SwapPool.pool[Resources.Load(ZombieEffects.StainPath)!];
        // A count equal to the quota means the pool is full, the state in which stains cost the
        // most.
        Assert.Equal(SwapPool.quota, stains.Count);
        var strips = Ground.groundColliders.Select(strip => strip.Transform.Position.Y).ToList();
        Assert.All(stains, stain => Assert.InRange(stain.Transform.Position.Y, strips.Min() - 0.6f, strips.Max()));
    }
}
