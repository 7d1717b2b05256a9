using Deadrows.Content;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>A day scene run headless with a seed: the game's content, optional test templates, records set up before the load.</summary>
public sealed class DayFixture : IDisposable
{
    public DayFixture(Action<CampaignModel>? campaign = null, Action<GameRuntime>? register = null, string scene = DayScenes.Campaign, int seed = 3, RuntimeOptions? options = null)
    {
        Runtime = GameRuntime.Create(options ?? RuntimeOptions.ForTests(seed));
        GameContent.RegisterAll(Runtime);
        register?.Invoke(Runtime);
        // Day one opens with its story until it has been seen; these days are the ordinary day.
        DO.Campaign.storyDone = 1;
        campaign?.Invoke(DO.Campaign);
        Runner = new HeadlessRunner(Runtime, Clock.FixedStep);
        Runtime.Scenes.LoadScene(scene);
        Runner.RunFrames(1);
    }

    public GameRuntime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public CampaignGame Game => CampaignGame.Instance ?? throw new InvalidOperationException("No day controller runs.");

    public Player Player => Game.player!;

    /// <summary>The stand-in walker as the day's only zombie kind.</summary>
    public static void WithWalker(GameRuntime runtime)
    {
        WithoutRealKinds(runtime);
        runtime.Resources.Register(TestWalker.Path, TestWalker.Build);
    }

    /// <summary>Keeps the game's zombie kinds out of the day's pool (their weight is 0 on every day).</summary>
    public static void WithoutRealKinds(GameRuntime runtime)
    {
        foreach (var kind in runtime.Resources.LoadAll("Zombies/"))
            kind.GetComponent<Zombie>()!.deployPriority = AnimationCurve.Constant(0f);
    }

    public List<TestWalker> Walkers() => EngineObject.FindObjectsOfType<TestWalker>();

    /// <summary>Kills every walker on the street, one frame at a time, until the condition holds.</summary>
    public bool FightUntil(Func<bool> condition, float seconds) =>
        Runner.RunUntil(() =>
        {
            foreach (var walker in Walkers())
                if (!walker.IsDestroyed && !walker.body!.isDead) walker.Kill();
            return condition();
        }, seconds);

    public void Dispose() => Runtime.Dispose();
}
