/*
 * Checks hinge and target joints by running the simulation and then reading angles, positions and
 * whether the joint still exists. The tests of a single hinge start from Pendulum, whose geometry
 * gives the expected numbers: the pin is at the origin, the plank's centre 1 unit from it and its
 * free end 2 units. The last test instead drops a whole Figure through layered ground strips.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

public sealed class JointTests : PhysicsFixture
{
    /// <summary>A 2×0.2 plank whose left end is pinned to the world at the origin; gravity swings it down.</summary>
    private (GameObject Plank, HingeJoint2D Hinge) Pendulum(bool useLimits, Transform? parent = null)
    {
        var plank = Box("Plank", new Vector2(1f, 0f), new Vector2(2f, 0.2f), RigidbodyType2D.Dynamic, parent: parent);
        // Under a parent that mirrors x, this local position puts the plank at world x = -1, and
        // the local anchor of -1 still lands on the origin.
        if (parent is not null) plank.Transform.LocalPosition = new Vector2(1f, 0f);
        var hinge = plank.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-1f, 0f);
        hinge.UseLimits = useLimits;
        hinge.Limits = new JointAngleLimits2D(-30f, 20f);
        return (plank, hinge);
    }

    [Fact]
    public void A_limited_hinge_stops_at_its_limit_and_reports_the_angle()
    {
        var (plank, hinge) = Pendulum(useLimits: true);
        Runner.RunSeconds(3f);

        // The solver lets a limit give by a couple of degrees.
        Assert.InRange(hinge.JointAngle, -33f, -29f);
        Assert.Equal(hinge.JointAngle, plank.Transform.Rotation, 2);
        // Local x = 1 is the free end, 2 units from the pin, so at -30 degrees it should be near
        // (1.73, -1).
        var tip = plank.Transform.TransformPoint(new Vector2(1f, 0f));
        Assert.Equal(2f * Mathf.Direction(hinge.JointAngle), tip, new Vector2Comparer(0.02f));
    }

    [Fact]
    public void An_unlimited_hinge_swings_past_the_limits()
    {
        var (_, hinge) = Pendulum(useLimits: false);
        Runner.RunSeconds(0.6f);
        Assert.True(hinge.JointAngle < -60f, $"angle {hinge.JointAngle}");
    }

    [Fact]
    public void Under_a_mirrored_parent_the_hinge_mirrors_its_limits_and_angle()
    {
        var parent = new GameObject("Facing right");
        parent.Transform.LocalScale = new Vector2(-1f, 1f);
        var (plank, hinge) = Pendulum(useLimits: true, parent.Transform);
        Runner.RunSeconds(3f);

        // The plank hangs to the left, turned the mirrored way, while its angle reads as before the flip.
        Assert.InRange(hinge.JointAngle, -33f, -29f);
        Assert.Equal(hinge.JointAngle, plank.Transform.Rotation, 2);
        var tip = plank.Transform.TransformPoint(new Vector2(1f, 0f));
        // Only x changes sign, so at -30 degrees the expected tip is near (-1.73, -1).
        var mirrored = Mathf.Direction(hinge.JointAngle) * new Vector2(-1f, 1f);
        Assert.Equal(2f * mirrored, tip, new Vector2Comparer(0.02f));
    }

    [Fact]
    public void Destroying_the_hinge_lets_the_body_fall_free()
    {
        var (plank, hinge) = Pendulum(useLimits: true);
        Runner.RunSeconds(1f);
        EngineObject.Destroy(hinge);
        Runner.RunSeconds(1f);
        // While pinned, the plank's centre cannot get lower than y = -1, so -3 shows that it is
        // falling.
        Assert.True(plank.Transform.Position.Y < -3f, $"plank at {plank.Transform.Position}");
        Assert.Equal(0f, hinge.JointAngle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hinge_breaks_when_pulled_harder_than_its_break_force(bool setOnceJoined)
    {
        var (plank, hinge) = Pendulum(useLimits: false);
        // One case sets the force before the joint has been through a frame and the other after,
        // so a change to a running joint must count too.
        if (setOnceJoined) Frames(1);
        hinge.BreakForce = 5f;
        Runner.RunSeconds(1f);
        Assert.True(hinge.IsDestroyed);
        Assert.True(plank.Transform.Position.Y < -1.5f, $"plank at {plank.Transform.Position}");
    }

    [Fact]
    public void A_hinge_whose_break_force_is_lifted_again_holds()
    {
        var (_, hinge) = Pendulum(useLimits: false);
        hinge.BreakForce = 5f;
        // The low limit is in force for one frame only; once it is infinite, the swing that breaks
        // the hinge in the test above must leave it whole.
        Frames(1);
        hinge.BreakForce = float.PositiveInfinity;
        Runner.RunSeconds(1f);
        Assert.False(hinge.IsDestroyed);
    }

    [Fact]
    public void A_target_joint_pulls_its_body_to_the_target()
    {
        // Without gravity the joint has no steady load to carry, which could hold the ball off its
        // target.
        Physics.Gravity = Vector2.Zero;
        var ball = Box("Ball", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic);
        var joint = ball.AddComponent<TargetJoint2D>();
        joint.Target = new Vector2(3f, 1f);
        joint.MaxForce = 1000f;
        Runner.RunSeconds(3f);
        Assert.Equal(new Vector2(3f, 1f), ball.Transform.Position, new Vector2Comparer(0.05f));
    }

    [Fact]
    public void A_ragdoll_of_hinged_parts_turned_dynamic_lands_on_its_own_strip()
    {
        const float spacing = 2.5f / 9f;
        var layers = Physics.Layers;
        for (var a = 0; a < 32; a++) layers.SetCollisionMask(a, 0);
        for (var i = 0; i < 8; i++)
        {
            layers.SetCollision(16 + i, 24 + i, true);
            layers.SetCollision(24 + i, 24 + i, true);
        }
        for (var i = 1; i <= 8; i++) Box("Ground" + i, new Vector2(0f, -spacing * i), new Vector2(40f, 0.1f), layer: 15 + i);

        // Layer 26 is 24 + 2, so of the strips the figure meets only layer 18, which is Ground3,
        // and it has to fall past the first two.
        var figure = Figure.Build(new Vector2(0f, 0.6f), layer: 26);
        Runner.RunSeconds(1f);
        var standing = figure.Root.Transform.Position;
        foreach (var part in figure.Parts) part.BodyType = RigidbodyType2D.Dynamic;
        Runner.RunSeconds(4f);

        // Strip 3 is centred at -0.833 with its top at -0.783. The next top is at -1.061, so a
        // part that slipped through would fail the lower bound.
        var stripTop = -spacing * 3 + 0.05f;
        foreach (var part in figure.Parts)
        {
            var bounds = part.GetComponent<Collider2D>()!.Bounds;
            Assert.True(bounds.Min.Y > stripTop - 0.05f, $"{part.Name} sank to {bounds.Min.Y}");
            Assert.True(bounds.Min.Y < stripTop + 0.6f, $"{part.Name} hangs at {bounds.Min.Y}");
        }
        Assert.True(figure.Parts.Min(p => p.GetComponent<Collider2D>()!.Bounds.Min.Y) < stripTop + 0.05f);
        Assert.True(figure.Parts.All(p => p.Transform.Position.Y < standing.Y + 1f));
    }
}
