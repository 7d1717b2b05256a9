/*
 * Checks that a kinematic body keeps the pose of its transform while it moves, after it stops and
 * after it has gone to sleep. The tests place boxes, run frames so that the bodies move or settle,
 * and compare the body's position with the transform or with a known point. Gravity starts
 * switched off, and tests that need a body to fall or to rest on the ground turn it on before they
 * create any box.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>Kinematic bodies are looked at only when something moved, yet never lag behind or drift from their transforms.</summary>
public sealed class KinematicFollowTests : PhysicsFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each one and replaces any
    /// gravity an earlier test left behind.
    /// </summary>
    public KinematicFollowTests() => Physics.Gravity = Vector2.Zero;

    [Fact]
    public void A_body_that_stops_with_its_transform_stays_exactly_there()
    {
        var part = Box("Part", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        var rb = part.GetComponent<Rigidbody2D>()!;
        for (var i = 0; i < 10; i++)
        {
            part.Transform.Position += new Vector2(0.1f, 0.05f);
            part.Transform.Rotation += 3f;
            Frames(1);
        }
        // One more frame without a move lets the body finish its last one before the rest pose is
        // read.
        Frames(1);
        var rest = rb.Position;

        Frames(100);

        Assert.Equal(Vector2.Zero, rb.Velocity);
        Assert.Equal(0f, rb.AngularVelocity);
        // Compared without a tolerance, as even a tiny drift over the 100 frames must show. The
        // 1e-4 below only allows for rounding in ten additions.
        Assert.Equal(rest, rb.Position);
        Assert.True(Vector2.Distance(new Vector2(1f, 0.5f), rest) < 1e-4f, $"body at {rest}");
    }

    [Theory]
    [InlineData("velocity")]
    [InlineData("move position")]
    [InlineData("teleport")]
    public void A_body_at_rest_moves_again_when_told_and_the_shapes_it_reaches_hear_it(string how)
    {
        var part = Box("Part", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        // The part's right edge is at 0.5 and the crate's left edge at 1.25, so the part has to
        // travel 0.75 before they touch.
        var crate = Box("Crate", new Vector2(1.5f, 0f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic, trigger: true);
        var crateLog = Log(crate);
        var rb = part.GetComponent<Rigidbody2D>()!;
        // Long enough for the body to fall asleep, which the assert confirms; otherwise the test
        // would not cover waking.
        Frames(200);
        Assert.False(rb.IsAwake);

        switch (how)
        {
            case "velocity": rb.Velocity = new Vector2(2f, 0f); break;
            case "move position": rb.MovePosition(new Vector2(1f, 0f)); break;
            default: part.Transform.Position = new Vector2(1f, 0f); break;
        }
        // A velocity needs time, as 0.9 units at 2 units a second take 0.45 s, while the other two
        // ways name x = 1 as the goal directly.
        Frames(how == "velocity" ? 30 : 3);

        Assert.True(rb.Position.X > 0.9f, $"body at {rb.Position}");
        Assert.Equal(rb.Position, part.Transform.Position, new Vector2Comparer(1e-3f));
        Assert.Equal(["Crate:TriggerEnter:Part"], crateLog.entries);
    }

    [Fact]
    public void A_kinematic_child_keeps_up_with_a_dynamic_parent_that_writes_its_pose_back()
    {
        Physics.Gravity = new Vector2(0f, -9.81f);
        var cart = Box("Cart", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic);
        var arm = Box("Arm", new Vector2(2f, 10f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Kinematic, parent: cart.Transform);
        Frames(30);

        var armBody = arm.GetComponent<Rigidbody2D>()!;
        Assert.True(cart.Transform.Position.Y < 9f, $"cart at {cart.Transform.Position}");
        // One step behind at most: the child follows the pose its parent wrote after the last step.
        Assert.True(Vector2.Distance(arm.Transform.Position, armBody.Position) < 0.2f, $"arm body at {armBody.Position}, transform at {arm.Transform.Position}");
    }

    [Fact]
    public void A_kinematic_child_of_a_dynamic_body_at_rest_comes_to_rest_too()
    {
        Physics.Gravity = new Vector2(0f, -9.81f);
        // The ground's top and the cart's lower edge are both at y = 0, so the cart starts out
        // resting.
        Box("Ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        // Bodies of another hierarchy first: whatever they do, the child's hierarchy is judged on its own.
        Box("Lamp", new Vector2(-5f, 3f), Vector2.One, RigidbodyType2D.Kinematic);
        var cart = Box("Cart", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        var arm = Box("Arm", new Vector2(1f, 1f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Kinematic, parent: cart.Transform);
        Frames(200);

        // The cart writes its pose back every step; the arm follows that without taking it for a move.
        Assert.False(cart.GetComponent<Rigidbody2D>()!.IsAwake);
        Assert.False(arm.GetComponent<Rigidbody2D>()!.IsAwake);
        Assert.Equal(arm.Transform.Position, arm.GetComponent<Rigidbody2D>()!.Position, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void A_falling_body_made_kinematic_stops_where_its_transform_is()
    {
        Physics.Gravity = new Vector2(0f, -9.81f);
        var crate = Box("Crate", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic);
        var rb = crate.GetComponent<Rigidbody2D>()!;
        Frames(20);

        rb.BodyType = RigidbodyType2D.Kinematic;
        // Read before the frames run, so that any falling speed carried over into the kinematic
        // state shows up as a gap.
        var held = crate.Transform.Position;
        Frames(20);

        Assert.True(Vector2.Distance(held, rb.Position) < 1e-3f, $"body at {rb.Position}, held at {held}");
    }

    [Fact]
    public void A_still_crowd_wakes_when_a_script_moves_one_of_them()
    {
        var parts = Enumerable.Range(0, 20).Select(i => Box("Part" + i, new Vector2(i * 2f, 0f), Vector2.One, RigidbodyType2D.Kinematic)).ToList();
        Frames(5);

        // Part 7 already sits at x = 14, so only its y changes; part 8 at x = 16 is checked to
        // show that a neighbour stays put.
        parts[7].Transform.Position = new Vector2(14f, 1f);
        Frames(2);

        Assert.Equal(new Vector2(14f, 1f), parts[7].GetComponent<Rigidbody2D>()!.Position, new Vector2Comparer(1e-4f));
        Assert.Equal(new Vector2(16f, 0f), parts[8].GetComponent<Rigidbody2D>()!.Position, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void A_body_keeps_following_after_its_object_takes_a_rect_transform()
    {
        var part = Box("Part", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        Frames(10);

        part.AddComponent<RectTransform>();
        // The transform is read again after the component is added, so the body must follow
        // whatever transform the object has by then.
        part.Transform.Position = new Vector2(1f, 0f);
        Frames(2);

        Assert.Equal(new Vector2(1f, 0f), part.GetComponent<Rigidbody2D>()!.Position, new Vector2Comparer(1e-4f));
    }
}
