using Deadrows.Content;
using Deadrows.Content.Sandbox;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.World;

/// <summary>
/// The heaviest sandbox's crowd (every zombie kind, ragdolls falling, the survivor's gun, the turret and
/// the drone, their trigger areas) is played twice from one seed: once with the triggers sensed by the
/// physics library's own sensor contacts and once by the platform's own search. Every step, every pair
/// of colliders must be touching as a trigger in both runs or in neither.
/// </summary>
public sealed class CrowdTriggerTests
{
    private const int Steps = 700;

    [Fact]
    public void Every_trigger_touch_of_a_heavy_sandbox_crowd_is_decided_as_the_library_decided_it()
    {
        var library = Record(triggersFromLibrary: true);
        var ours = Record(triggersFromLibrary: false);

        Assert.True(library.Sum(step => step.Length) > 20_000, $"only {library.Sum(step => step.Length)} trigger touches recorded");
        for (var step = 0; step < Steps; step++)
        {
            var missing = library[step].Except(ours[step]).ToList();
            var extra = ours[step].Except(library[step]).ToList();
            Assert.True(missing.Count == 0 && extra.Count == 0,
                $"step {step}: {missing.Count} touches missing ({string.Join(", ", missing.Take(5))}), {extra.Count} extra ({string.Join(", ", extra.Take(5))})");
        }
    }

    /// <summary>Each step's touching trigger pairs, as "collider id–collider id" sorted.</summary>
    private static List<string[]> Record(bool triggersFromLibrary)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(7));
        try
        {
            GameContent.RegisterAll(runtime);
            var physics = runtime.Module<PhysicsModule>();
            physics.TriggersFromLibrary = triggersFromLibrary;
            runtime.Scenes.LoadScene(SandboxAtMaxScene.Name);
            var steps = new List<string[]>();
            for (var step = 0; step < Steps; step++)
            {
                runtime.Loop.Tick(Clock.FixedStep);
                steps.Add(physics.Contacts.TouchingTriggers().Order().ToArray());
            }
            return steps;
        }
        finally
        {
            CampaignGame.Instance = null;
        }
    }
}
