/*
 * Loads the physics lab in a headless runtime and checks where the figure's bodies, the fan of
 * rays and the blood drops end up, measured against the height of a ground strip. xUnit builds a
 * new instance of the class for each test case, so each has its own runtime, released in Dispose.
 * A test registers a scene builder, loads the scene, advances simulated time through the runner
 * and then reads the components. Load does this for a single figure, and AssertRaysEndAtTheFigure
 * compares each ray's hit with the line drawn for it.
 */
using System.Numerics;
using Deadrows.Content;
using Deadrows.Content.Lab;
using Deadrows.Lab;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Lab;

/// <summary>The physics lab run headless: the ragdoll, the rays and the blood all keep to the figure's depth row.</summary>
public sealed class PhysicsLabTests : IDisposable
{
    /// <summary>
    /// Slack in world units for resting contacts and for hit points on the edge of a collider's
    /// bounds, where the simulation does not land on exact values.
    /// </summary>
    private const float Tolerance = 0.03f;
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());
    private readonly HeadlessRunner runner;

    public PhysicsLabTests()
    {
        GameContent.RegisterAll(runtime);
        runner = new HeadlessRunner(runtime);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_fallen_figure_comes_to_rest_on_its_own_strip(int strip)
    {
        var walker = Load(strip);
        var standingX = walker.Transform.Position.X;
        // Stops shortly after the moment of the fall, so the position still shows the walk to the
        // left. The longer run that follows gives the bodies time to settle.
        runner.RunSeconds(PhysicsLabScene.FallAfter + 0.2f);
        Assert.True(walker.HasFallen);
        Assert.True(walker.Transform.Position.X < standingX, "the figure walked left before it fell");

        runner.RunSeconds(3.5f);

        var stripY = PhysicsLabScene.StripY(strip);
        // Starts at the largest float so that the first body replaces it; afterwards it holds the
        // lowest bottom edge of the whole figure.
        var lowest = float.MaxValue;
        foreach (var body in walker.Bodies)
        {
            Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
            Assert.True(body.Velocity.Length() < 0.3f, $"{body.Name} still moves at {body.Velocity}");
            var bounds = body.GetComponent<Collider2D>()!.Bounds;
            lowest = MathF.Min(lowest, bounds.Min.Y);
            Assert.True(bounds.Min.Y > stripY - Tolerance, $"{body.Name} sank through its strip to {bounds.Min.Y}");
            // With the bottom edge limited from below, this keeps each part in a band from 0.03
            // under the strip to 0.9 above it, which a part still held upright at standing height
            // would leave.
            Assert.True(bounds.Max.Y < stripY + 0.9f, $"{body.Name} is not lying down (top at {bounds.Max.Y})");
        }
        // The checks in the loop would also pass for a figure hanging just above the strip. This
        // one needs the lowest part to touch it, within 0.03 either way.
        Assert.InRange(lowest, stripY - Tolerance, stripY + Tolerance);
    }

    [Fact]
    public void Rays_stop_at_the_nearest_part_of_the_figure_and_miss_nothing_else()
    {
        var walker = Load(PhysicsLabScene.FigureStrip);
        var rays = GameObject.Find("RayFan")!.GetComponent<LabRays>()!;
        runner.RunSeconds(0.6f);
        // The expected hits are minimums, not exact counts: more rays may meet the figure, but
        // each one that does is checked.
        AssertRaysEndAtTheFigure(rays, walker, expectHits: 5);

        runner.RunSeconds(4f);
        AssertRaysEndAtTheFigure(rays, walker, expectHits: 1);
    }

    [Fact]
    public void Blood_drops_land_and_rest_on_the_figure_s_strip()
    {
        Load(PhysicsLabScene.FigureStrip);
        var blood = GameObject.Find("BloodBurst")!;
        var emitter = blood.GetComponent<ParticleSystem>()!;
        runner.RunSeconds(4f);

        var stripY = PhysicsLabScene.StripY(PhysicsLabScene.FigureStrip);
        var landings = blood.GetComponent<LabBlood>()!.Landings;
        Assert.True(landings.Count >= 20, $"only {landings.Count} drops landed");
        Assert.All(landings, point => Assert.InRange(point.Y, stripY - 0.01f, stripY + 0.01f));
        // Besides checking that drops survive, this keeps the loop below from passing on an empty
        // emitter.
        Assert.True(emitter.ParticleCount >= 30, $"only {emitter.ParticleCount} drops are left");
        foreach (var drop in emitter.Particles)
        {
            Assert.InRange(drop.Position.Y, stripY - 0.01f, stripY + 0.01f);
            Assert.True(drop.Velocity.Length() < 0.5f, $"a drop still moves at {drop.Velocity}");
        }
    }

    [Fact]
    public void The_benchmark_crowd_stands_walking_on_all_eight_strips()
    {
        runtime.Scenes.Register("Crowd", () => PhysicsLabScene.Build(figures: 16));
        runtime.Scenes.LoadScene("Crowd");
        runner.RunSeconds(2f);

        var walkers = EngineObject.FindObjectsOfType<LabWalker>();
        Assert.Equal(16, walkers.Count);
        for (var i = 0; i < walkers.Count; i++)
        {
            Assert.False(walkers[i].HasFallen);
            // Strips count from 1 and repeat through the crowd: with eight strips, index 0 is on
            // strip 1, index 7 on strip 8 and index 8 on strip 1 again. This relies on
            // FindObjectsOfType returning the walkers in the order they were built.
            var strip = 1 + i % GroundStrips.Count;
            Assert.Equal(PhysicsLabScene.StripY(strip), walkers[i].Transform.Position.Y, 3);
            Assert.All(walkers[i].Bodies, body => Assert.Equal(GroundStrips.StandingLayer(strip), body.GameObject.Layer));
        }
    }

    public void Dispose() => runtime.Dispose();

    private LabWalker Load(int strip)
    {
        runtime.Scenes.Register("Lab", () => PhysicsLabScene.Build(figureStrip: strip));
        runtime.Scenes.LoadScene("Lab");
        // One frame runs before the figure is looked up, so callers get a scene that has already
        // been updated once.
        runner.RunFrames(1);
        return GameObject.Find("Figure")!.GetComponent<LabWalker>()!;
    }

    /// <summary>
    /// Checks hits and misses separately, pairing Hits[i] with Lines[i], so both lists must keep
    /// the same order. Point 1 of a line is its far end.
    /// </summary>
    private static void AssertRaysEndAtTheFigure(LabRays rays, LabWalker walker, int expectHits)
    {
        var origin = rays.Transform.Position;
        var hitCount = 0;
        for (var i = 0; i < rays.Hits.Count; i++)
        {
            var hit = rays.Hits[i];
            var end = rays.Lines[i].GetPosition(1);
            // A ray that met nothing must be drawn at its full length. It is left out of the hit
            // count.
            if (!hit)
            {
                Assert.Equal(rays.Length, Vector2.Distance(origin, end), 3);
                continue;
            }
            hitCount++;
            Assert.True(hit.Collider!.Transform.IsChildOf(walker.Transform), $"ray {i} stopped at {hit.Collider.Name}");
            Assert.Equal(hit.Point, end);
            Assert.Equal(hit.Distance, Vector2.Distance(origin, end), 3);
            var bounds = hit.Collider.Bounds;
            Assert.InRange(hit.Point.X, bounds.Min.X - Tolerance, bounds.Max.X + Tolerance);
            Assert.InRange(hit.Point.Y, bounds.Min.Y - Tolerance, bounds.Max.Y + Tolerance);
            // Nothing of the figure lies on the ray before the point where it stopped.
            var before = Physics2D.Raycast(origin, Vector2.Normalize(end - origin), hit.Distance - 0.01f, rays.LayerMask);
            // The second cast uses the same layers but stops 0.01 short of the reported hit, so a
            // hit at distance 2 is probed to 1.99. Anything found there would be nearer than the
            // hit the fan reported.
            Assert.False(before, $"ray {i} passed {before.Collider?.Name} before stopping");
        }
        Assert.True(hitCount >= expectHits, $"only {hitCount} rays met the figure");
    }
}
