/*
 * Plays the zombie lab headless for a fixed stretch and compares what two runs leave behind. Play
 * builds a runtime from the seed, loads the scene, listens for each zombie's death and at the end
 * gathers deaths, loose objects and stains into a Replay. The facts compare those lists one by
 * one, because equality of the record itself would compare list references.
 */
using Deadrows.Content;
using Deadrows.Content.Zombies;
using Deadrows.Lab;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Lab;

/// <summary>The zombie lab played twice: one seed gives the same deaths, the same drops and the same stains.</summary>
public sealed class ZombieLabReplayTests
{
    private const float Seconds = 15f;

    [Fact]
    public void The_same_seed_replays_the_same_deaths_drops_and_stains()
    {
        var first = Play(seed: 5);
        var second = Play(seed: 5);

        // The minimum counts keep the comparisons below from passing on two empty lists.
        Assert.True(first.Deaths.Count >= 2, $"only {first.Deaths.Count} zombies died");
        Assert.True(first.Stains.Count >= 20, $"only {first.Stains.Count} stains");
        Assert.Equal(first.Deaths, second.Deaths);
        Assert.Equal(first.Loose, second.Loose);
        Assert.Equal(first.Stains, second.Stains);
    }

    [Fact]
    public void Another_seed_plays_another_fight()
    {
        var first = Play(seed: 5);
        var other = Play(seed: 6);

        Assert.NotEqual(first.Stains, other.Stains);
    }

    private static Replay Play(int seed)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed));
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(ZombieLabScene.Name);
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);
        var deaths = new List<string>();
        var zombies = new List<Zombie>();
        // Zombies are gathered once, after this frame; one that appears later gets no listener, so
        // its death goes unrecorded.
        runner.RunFrames(1);
        zombies.AddRange(EngineObject.FindObjectsOfType<Zombie>());
        foreach (var zombie in zombies)
        {
            var name = zombie.Name;
            zombie.body!.onDie.AddListener(() => deaths.Add($"{name}@{Time.Current:0.00}"));
        }
        runner.RunSeconds(Seconds);
        Assert.True(EngineObject.FindObjectOfType<ZombieLabGun>()!.Struck > 0);
        var transforms = EngineObject.FindObjectsOfType<Transform>();
        var stains = transforms.Where(t => t.Name == "BloodStain(Clone)").Select(t => t.Position).ToList();
        // Loose means a root clone that is neither a zombie nor a stain.
        var loose = transforms.Where(t => t.Parent is null && t.Name.EndsWith("(Clone)") && t.GetComponent<Zombie>() is null && t.Name != "BloodStain(Clone)")
            .Select(t => $"{t.Name} {t.Position}").ToList();
        return new Replay(deaths, loose, stains);
    }

    private sealed record Replay(List<string> Deaths, List<string> Loose, List<Vector2> Stains);
}
