/*
 * Fires a small box at 250 units a second at a wall 0.05 thick and checks that it stays on the
 * near side.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>Where a fast body is still swept against a thin wall now that kinematic bodies stay out of time-of-impact work.</summary>
public sealed class ContinuousCollisionTests : PhysicsFixture
{
    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, true, false)]
    [InlineData(RigidbodyType2D.Static, false, false)]
    [InlineData(RigidbodyType2D.Kinematic, true, true)]
    public void A_fast_body_does_not_pass_through_a_thin_wall(RigidbodyType2D wallType, bool bullet, bool wasKinematic)
    {
        Physics.Gravity = Vector2.Zero;
        Box("Wall", new Vector2(2f, 0f), new Vector2(0.05f, 3f), wallType);
        var shot = Box("Shot", Vector2.Zero, new Vector2(0.1f, 0.1f), wasKinematic ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        // One frame passes while the shot still has its first body type, so the last case covers a
        // kinematic body that turns dynamic after it has been simulated.
        Frames(1);
        shot.BodyType = RigidbodyType2D.Dynamic;
        shot.IsBullet = bullet;

        shot.Velocity = new Vector2(250f, 0f);
        Frames(3);

        Assert.True(shot.Position.X < 2f, $"the shot went through to {shot.Position.X}");
    }
}
