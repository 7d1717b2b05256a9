/*
 * Checks that a kinematic part walking to the right meets a resting crate exactly once, after the
 * crate has changed body type or been moved far. Each test lets the shapes register for a few
 * frames, makes its change, runs 100 frames so the crate comes to rest, and only then walks the
 * part in. The log must hold one enter event and nothing else.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>
/// A moved kinematic or static shape looks for partners only among the dynamic bodies' shapes: a body
/// that changed type must be found (or no longer be) as its new type, and a resting one is still met.
/// </summary>
public sealed class BroadPhaseTests : PhysicsFixture
{
    /// <summary>
    /// Without gravity a dynamic crate stays where it was put, so only the walking part can cause a
    /// meeting.
    /// </summary>
    public BroadPhaseTests() => Physics.Gravity = Vector2.Zero;

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Static, RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Dynamic, RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Dynamic, RigidbodyType2D.Static)]
    [InlineData(RigidbodyType2D.Dynamic, RigidbodyType2D.Dynamic)]
    public void A_shape_that_changed_type_and_rests_is_met_once_by_a_kinematic_part_that_arrives(RigidbodyType2D from, RigidbodyType2D to)
    {
        // As a trigger the crate reports the meeting without being pushed, so its position can be
        // checked afterwards.
        var crate = Box("Crate", new Vector2(3f, 0f), new Vector2(0.5f, 0.5f), from, trigger: true);
        var part = Box("Part", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        var log = Log(part);
        // The crate has to be registered under its old type first; otherwise the change below
        // would be no change for the physics world.
        Frames(3);
        crate.GetComponent<Rigidbody2D>()!.BodyType = to;
        Frames(100);

        WalkRight(part, steps: 30);

        Assert.Equal(["Part:TriggerEnter:Crate"], log.entries);
        Assert.Equal(new Vector2(3f, 0f), crate.Transform.Position, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void A_dynamic_body_moved_far_and_left_to_rest_is_still_met_where_it_is()
    {
        // Starts 40 units to the left, away from the part's path, so a lookup at the old place
        // would find nothing.
        var crate = Box("Crate", new Vector2(-40f, 0f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic, trigger: true);
        var part = Box("Part", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        var log = Log(part);
        Frames(3);
        crate.GetComponent<Rigidbody2D>()!.Position = new Vector2(3f, 0f);
        Frames(100);

        WalkRight(part, steps: 30);

        Assert.Equal(["Part:TriggerEnter:Crate"], log.entries);
    }

    private void WalkRight(GameObject part, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            // Steps of 0.1 are shorter than the 0.5 wide boxes, so the part cannot jump over the
            // crate. Thirty steps bring it to x = 3, and overlap begins after about 25.
            part.Transform.Position += new Vector2(0.1f, 0f);
            Frames(1);
        }
    }
}
