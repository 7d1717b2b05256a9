using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>
/// Kinematic and static shapes that join the overlap sweep, or change layer, between steps are taken into
/// its sorted lists as they come: every step's enters and exits, in their order, are those of a sweep
/// whose lists are made afresh before every step.
/// </summary>
public sealed class SweepJoinTests
{
    private const int Steps = 120;

    [Fact]
    public void Shapes_that_join_or_change_layer_between_steps_are_heard_as_after_a_fresh_sweep()
    {
        var kept = Play(freshListsEveryStep: false);
        var fresh = Play(freshListsEveryStep: true);

        Assert.True(fresh.Count(entry => entry.Contains("Enter", StringComparison.Ordinal)) > 100, $"only {fresh.Count} events");
        Assert.Equal(fresh, kept);
    }

    /// <summary>A seeded street: boxes walk left and right, a new one joins every few steps, some step into another layer.</summary>
    private static List<string> Play(bool freshListsEveryStep)
    {
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        var physics = runtime.Module<PhysicsModule>();
        physics.Gravity = Vector2.Zero;
        for (var layer = 1; layer <= 3; layer++) physics.Layers.SetCollisionMask(layer, 0);
        physics.Layers.SetCollision(1, 1, true);
        physics.Layers.SetCollision(1, 2, true);
        physics.Layers.SetCollision(2, 3, true);
        physics.Layers.SetCollision(3, 3, true);
        var random = new Random(5);
        var walkers = new List<(GameObject Go, float Speed)>();
        var log = new List<string>();
        var runner = new HeadlessRunner(runtime, Clock.FixedStep);
        for (var i = 0; i < 12; i++) Zone(i, random, log);
        for (var step = 0; step < Steps; step++)
        {
            if (step % 3 == 0) walkers.Add((Walker(walkers.Count, random, log), (float)(random.NextDouble() * 2 - 1) * 0.3f));
            if (step % 5 == 0 && walkers.Count > 0) walkers[random.Next(walkers.Count)].Go.Layer = 1 + random.Next(3);
            foreach (var (go, speed) in walkers) go.Transform.Position += new Vector2(speed, 0f);
            if (freshListsEveryStep) physics.Contacts.StillPairs.Invalidate();
            runner.RunFrames(1);
            log.Add($"-- step {step}");
        }
        return log;
    }

    private static GameObject Walker(int index, Random random, List<string> log)
    {
        var go = new GameObject("Walker" + index) { Layer = 1 + random.Next(3) };
        go.Transform.Position = new Vector2((float)(random.NextDouble() * 20 - 10), (float)(random.NextDouble() * 2));
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.6f);
        box.IsTrigger = random.Next(3) == 0;
        go.AddComponent<SharedLog>().log = log;
        return go;
    }

    private static void Zone(int index, Random random, List<string> log)
    {
        var go = new GameObject("Zone" + index) { Layer = 1 + random.Next(3) };
        go.Transform.Position = new Vector2(index * 2f - 12f, (float)(random.NextDouble() * 2));
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.2f, 1.2f);
        box.IsTrigger = true;
        go.AddComponent<SharedLog>().log = log;
    }

    /// <summary>Writes the trigger callbacks of its object into one log shared by the whole street.</summary>
    private sealed class SharedLog : Behaviour
    {
        public List<string> log = new();

        protected override void OnTriggerEnter2D(Collider2D other) => log.Add($"{Name}:TriggerEnter:{other.Name}");

        protected override void OnTriggerExit2D(Collider2D other) => log.Add($"{Name}:TriggerExit:{other.Name}");
    }
}
