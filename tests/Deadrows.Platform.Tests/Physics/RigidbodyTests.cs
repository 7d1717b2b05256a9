/*
 * Checks how Rigidbody2D moves under gravity, forces, constraints, scripted movement and changes
 * of body type. Each test makes boxes with the fixture's Box, sets up the body, runs a number of
 * frames and compares position or velocity with a value worked out by hand. A frame runs one fixed
 * step of 0.02, so 50 frames make one second. Where gravity would disturb the numbers, it is
 * switched off.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

public sealed class RigidbodyTests : PhysicsFixture
{
    [Fact]
    public void A_dynamic_body_under_a_moving_parent_falls_in_world_space()
    {
        var parent = new GameObject("Cart");
        var crate = Box("Crate", new Vector2(2f, 5f), Vector2.One, RigidbodyType2D.Dynamic, parent: parent.Transform);
        for (var i = 0; i < 25; i++)
        {
            parent.Transform.Position += new Vector2(0.2f, 0f);
            Frames(1);
        }
        // The cart moves 25 * 0.2 = 5 to the right, but the crate stays at x 2, since a dynamic
        // body does not follow its parent.
        Assert.Equal(2f, crate.Transform.Position.X, 3);
        // Adding gravity to the speed before each move gives a drop of 9.81 * 0.02 * 0.02 * 325 =
        // 1.275, where 325 is the sum of 1 to 25, so y ends near 3.725.
        Assert.InRange(crate.Transform.Position.Y, 3.65f, 3.8f);
    }

    [Theory]
    [InlineData(1f, -9.81f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, -19.62f)]
    public void Gravity_scale_sets_how_fast_a_body_falls(float scale, float expectedVelocity)
    {
        var crate = Box("Crate", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        crate.GetComponent<Rigidbody2D>()!.GravityScale = scale;
        Frames(50);
        Assert.Equal(expectedVelocity, crate.GetComponent<Rigidbody2D>()!.Velocity.Y, 1);
    }

    [Fact]
    public void Forces_and_impulses_follow_the_mass()
    {
        Physics.Gravity = Vector2.Zero;
        var light = Box("Light", new Vector2(0f, 0f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        var heavy = Box("Heavy", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        heavy.Mass = 4f;
        Frames(1);
        light.AddForce(new Vector2(2f, 0f), ForceMode2D.Impulse);
        heavy.AddForce(new Vector2(2f, 0f), ForceMode2D.Impulse);
        // No frame has run since the impulses, so they must change the velocity at once: 2 / 1 for
        // the light body and 2 / 4 for the heavy one.
        Assert.Equal(2f, light.Velocity.X, 3);
        Assert.Equal(0.5f, heavy.Velocity.X, 3);

        for (var i = 0; i < 50; i++)
        {
            // A force lasts for one step and has to be given again each frame. 4 / 4 = 1 per
            // second, over one second, raises 0.5 to 1.5.
            heavy.AddForce(new Vector2(4f, 0f));
            Frames(1);
        }
        Assert.Equal(1.5f, heavy.Velocity.X, 2);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        var crate = Box("Crate", new Vector2(1f, 2f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        crate.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        crate.Velocity = new Vector2(1f, 0f);
        crate.AddTorque(5f, ForceMode2D.Impulse);
        Frames(50);
        Assert.Equal(2f, crate.Position.Y, 3);
        // Only y and the rotation are frozen, so a speed of 1 for one second takes x from 1 to 2.
        Assert.Equal(2f, crate.Position.X, 1);
        Assert.Equal(0f, crate.Rotation, 3);
    }

    [Fact]
    public void A_kinematic_body_turned_dynamic_keeps_its_speed_and_starts_falling()
    {
        var part = Box("Part", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        var rb = part.GetComponent<Rigidbody2D>()!;
        for (var i = 0; i < 10; i++)
        {
            part.Transform.Position += new Vector2(0.04f, 0f);
            Frames(1);
        }
        // The speed comes from the transform's own movement: 0.04 per step of 0.02 is 2.
        Assert.Equal(2f, rb.Velocity.X, 2);
        Assert.Equal(0f, part.Transform.Position.Y, 4);

        rb.BodyType = RigidbodyType2D.Dynamic;
        Frames(25);
        // The part starts at x 0.4 and keeps a speed of 2 for half a second, reaching about 1.4.
        Assert.True(part.Transform.Position.X > 1f, $"part at {part.Transform.Position}");
        Assert.True(part.Transform.Position.Y < -0.5f, $"part at {part.Transform.Position}");
    }

    [Fact]
    public void MovePosition_moves_a_kinematic_body_over_one_step()
    {
        var part = Box("Part", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic).GetComponent<Rigidbody2D>()!;
        Frames(1);
        part.MovePosition(new Vector2(1f, 0f));
        part.MoveRotation(45f);
        Frames(1);
        Assert.Equal(new Vector2(1f, 0f), part.Position, new Vector2Comparer(0.001f));
        Assert.Equal(45f, part.Rotation, 2);
    }
}
