using System.Diagnostics;
using Deadrows;
using Deadrows.Content;
using Deadrows.Content.Sandbox;
using Deadrows.Platform;

namespace Deadrows.CrowdBenchmarks;

/// <summary>
/// The sandbox scene run headless with the real content, its own waves switched off so the benchmark
/// alone brings zombies in, through the day's AddZombie as the waves do.
/// </summary>
public sealed class SandboxStreet : IDisposable
{
    private readonly GameRuntime runtime;
    private readonly Stopwatch clock = new();

    private SandboxStreet(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>While fewer zombies than this are on the street, each frame brings one more in (0: never).</summary>
    public int TopUpTo { get; set; }

    /// <summary>The fewest and the most zombies on the street at a frame's start since <see cref="ResetCrowdRange"/>.</summary>
    public int FewestZombies { get; private set; } = int.MaxValue;

    public int MostZombies { get; private set; }

    public void ResetCrowdRange() => (FewestZombies, MostZombies) = (int.MaxValue, 0);

    public static SandboxStreet Open()
    {
        var runtime = GameRuntime.Create(RuntimeOptions.ForTests() with { LogToConsole = false });
        GameContent.RegisterAll(runtime);
        DO.Playground.totalZombiePreWave = 0;
        runtime.Scenes.LoadScene(DayScenes.Playground);
        var street = new SandboxStreet(runtime);
        street.Run(5);
        return street;
    }

    /// <summary>The heaviest sandbox instead, its waves running as a player's would.</summary>
    public static SandboxStreet OpenAtMax(int seed)
    {
        var runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed) with { LogToConsole = false });
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(SandboxAtMaxScene.Name);
        return new SandboxStreet(runtime);
    }

    private static CampaignGame Game => CampaignGame.Instance ?? throw new InvalidOperationException("The sandbox did not start.");

    /// <summary>Brings zombies in, one a frame.</summary>
    public void Bring(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Game.AddZombie();
            Run(1);
        }
    }

    /// <summary>Milliseconds of the last fixed step's physics.</summary>
    public double LastPhysicsMilliseconds => runtime.Module<PhysicsModule>().LastStepMilliseconds;

    /// <summary>Milliseconds the day's AddZombie took to bring one zombie in (the copy of its template).</summary>
    public double TimeOneSpawn()
    {
        clock.Restart();
        Game.AddZombie();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Kills the given number of the street's zombies, nearest the survivor first.</summary>
    public void Kill(int count)
    {
        var x = Game.player!.Transform.Position.X;
        var living = Game.zombies.Where(zombie => zombie.body is { isDead: false }).OrderBy(zombie => Math.Abs(zombie.Transform.Position.X - x)).Take(count).ToList();
        foreach (var zombie in living) zombie.body!.Die();
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            TopUp();
            runtime.Loop.Tick(Clock.FixedStep);
        }
    }

    /// <summary>Times whole frames; with bring, each frame starts by bringing one zombie in.</summary>
    public double[] Measure(int frames, bool bring)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            if (bring) Game.AddZombie();
            TopUp();
            runtime.Loop.Tick(Clock.FixedStep);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return times;
    }

    private void TopUp()
    {
        if (TopUpTo == 0 || CampaignGame.Instance is not { } game) return;
        var onStreet = game.zombies.Count;
        FewestZombies = Math.Min(FewestZombies, onStreet);
        MostZombies = Math.Max(MostZombies, onStreet);
        if (onStreet < TopUpTo) game.AddZombie();
    }

    public void Dispose() => runtime.Dispose();
}
