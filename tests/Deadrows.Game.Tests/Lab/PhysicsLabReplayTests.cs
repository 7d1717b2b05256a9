/*
 * Plays the physics lab headless for three seconds at a time and compares the recordings. Play
 * makes its own runtime from a seed, steps it frame by frame and returns a Replay with the path of
 * the hips and the final bodies, drops and stains. Two runs with one seed must match exactly; a
 * different seed must change the drops and the stains.
 */
using Deadrows.Content;
using Deadrows.Content.Lab;
using Deadrows.Lab;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Lab;

/// <summary>The physics lab played twice: a seed decides everything, from the ragdoll's fall to every blood drop.</summary>
public sealed class PhysicsLabReplayTests
{
    private const float Seconds = 3f;

    [Fact]
    public void The_same_seed_replays_the_same_fall_and_the_same_blood()
    {
        var first = Play(seed: 7);
        var second = Play(seed: 7);

        // Two empty lists would be equal too, so the comparison needs a fair number of drops to
        // mean anything.
        Assert.True(first.Drops.Count >= 30, $"only {first.Drops.Count} drops to compare");
        // The values are compared without a tolerance and in list order, so even a change in the
        // order of random draws or of objects can fail the test.
        Assert.Equal(first.HipsPath, second.HipsPath);
        Assert.Equal(first.Bodies, second.Bodies);
        Assert.Equal(first.Drops, second.Drops);
        Assert.Equal(first.Stains, second.Stains);
    }

    [Fact]
    public void Another_seed_sprays_the_blood_differently()
    {
        var first = Play(seed: 7);
        var other = Play(seed: 8);

        Assert.NotEqual(first.Drops, other.Drops);
        Assert.NotEqual(first.Stains, other.Stains);
    }

    private static Replay Play(int seed)
    {
        // Disposed when Play returns, so the two runs never overlap; GameObject.Find below takes
        // no runtime and relies on that.
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed));
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(PhysicsLabScene.Name);
        var runner = new HeadlessRunner(runtime);
        runner.RunFrames(1);
        var walker = GameObject.Find("Figure")!.GetComponent<LabWalker>()!;
        var hips = walker.Bodies[0].Transform;

        var replay = new Replay();
        // The cast drops any part of a frame, and both runs get the same number of steps.
        var frames = (int)(Seconds / runner.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            runner.RunFrames(1);
            replay.HipsPath.Add(hips.Position);
        }
        // Makes sure that the recording covers the fall and not just a walk.
        Assert.True(walker.HasFallen);
        foreach (var body in walker.Bodies)
            replay.Bodies.Add((body.Name, body.Position, body.Rotation, body.Velocity));
        foreach (var drop in GameObject.Find("BloodBurst")!.GetComponent<ParticleSystem>()!.Particles)
            replay.Drops.Add((drop.Position, drop.Velocity, drop.RemainingLifetime));
        // Stains are separate objects in the scene, picked out by the name of their copies, unlike
        // the drops, which live inside the particle system.
        foreach (var stain in EngineObject.FindObjectsOfType<SpriteRenderer>())
            if (stain.Name == "BloodStain(Clone)") replay.Stains.Add((stain.Transform.Position, stain.Transform.LocalScale));
        return replay;
    }

    /// <summary>
    /// Holds plain values, not scene objects, so it can still be compared after its runtime is
    /// disposed.
    /// </summary>
    private sealed class Replay
    {
        public List<Vector2> HipsPath { get; } = new();

        public List<(string Name, Vector2 Position, float Rotation, Vector2 Velocity)> Bodies { get; } = new();

        public List<(Vector2 Position, Vector2 Velocity, float Lifetime)> Drops { get; } = new();

        public List<(Vector2 Position, Vector2 Scale)> Stains { get; } = new();
    }
}
