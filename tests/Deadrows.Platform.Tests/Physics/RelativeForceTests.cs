/*
 * Checks that AddRelativeForce turns a force given in the body's frame into the right world
 * direction, and that its default mode pushes for one step. The theory takes its cases from Axes,
 * which combine rotation, a mirrored body and a mirrored parent. Both tests switch gravity off, so
 * the velocity read at the end comes from the push alone.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>A relative force points along the body's own axes, mirroring included: forward stays forward, up stays up.</summary>
public sealed class RelativeForceTests : PhysicsFixture
{
    /// <summary>
    /// Mirroring flips x before the rotation is applied. In the last case (1, 0) becomes (-1, 0),
    /// and turning that by 30 degrees gives (-cos 30, -sin 30).
    /// </summary>
    public static TheoryData<float, float, bool, Vector2, Vector2> Axes => new()
    {
        // x scale, rotation, under a mirrored parent, force in the body's frame, expected world direction
        { 1f, 0f, false, new Vector2(1f, 0f), new Vector2(1f, 0f) },
        { 1f, 90f, false, new Vector2(1f, 0f), new Vector2(0f, 1f) },
        { 1f, 90f, false, new Vector2(0f, 1f), new Vector2(-1f, 0f) },
        { -1f, 0f, false, new Vector2(1f, 0f), new Vector2(-1f, 0f) },
        { -1f, 0f, false, new Vector2(0f, 1f), new Vector2(0f, 1f) },
        { 1f, 0f, true, new Vector2(1f, 0f), new Vector2(-1f, 0f) },
        { 1f, 0f, true, new Vector2(0f, 1f), new Vector2(0f, 1f) },
        { -1f, 30f, false, new Vector2(1f, 0f), new Vector2(-MathF.Cos(MathF.PI / 6f), -MathF.Sin(MathF.PI / 6f)) },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void The_push_follows_the_body_s_axes(float scaleX, float rotation, bool mirroredParent, Vector2 local, Vector2 expected)
    {
        Physics.Gravity = Vector2.Zero;
        Transform? parent = null;
        if (mirroredParent)
        {
            parent = new GameObject("Zombie").Transform;
            parent.LocalScale = new Vector2(-1f, 1f);
        }
        var crate = Box("Crate", Vector2.Zero, new Vector2(1f, 0.5f), RigidbodyType2D.Dynamic, parent: parent);
        crate.Transform.LocalScale = new Vector2(scaleX, 1f);
        crate.Transform.LocalRotation = rotation;
        var rb = crate.GetComponent<Rigidbody2D>()!;
        // With mass 2, an impulse of 4 changes the speed by 4 / 2 = 2, hence the factor 2 on the
        // expected direction below.
        rb.Mass = 2f;
        Frames(1);

        rb.AddRelativeForce(local * 4f, ForceMode2D.Impulse);
        Frames(1);

        Assert.Equal(expected.X * 2f, rb.Velocity.X, 3);
        Assert.Equal(expected.Y * 2f, rb.Velocity.Y, 3);
    }

    [Fact]
    public void A_relative_force_acts_for_one_step_like_a_world_force()
    {
        Physics.Gravity = Vector2.Zero;
        var crate = Box("Crate", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        crate.Transform.LocalScale = new Vector2(-1f, 1f);
        var rb = crate.GetComponent<Rigidbody2D>()!;
        Frames(1);

        rb.AddRelativeForce(new Vector2(10f, 0f));
        // Three steps run, yet the expected speed is that of a single one, so a force that stayed
        // on would give three times as much. The sign is negative because the crate is mirrored.
        Frames(3);

        Assert.Equal(-10f * Clock.FixedStep, rb.Velocity.X, 3);
        Assert.Equal(0f, rb.Velocity.Y, 3);
    }
}
