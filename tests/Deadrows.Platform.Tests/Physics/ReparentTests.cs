/*
 * Checks which body a collider belongs to, and where it ends up, after its object moves to another
 * parent. A collider without a body of its own belongs to the nearest one found up the hierarchy.
 * The tests reparent an object, move the old or new carrier, run frames, and then read
 * AttachedRigidbody, bounds or point queries. One test also gives the detached object its own
 * body, and another puts one falling body under another.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

public sealed class ReparentTests : PhysicsFixture
{
    [Fact]
    public void A_part_detached_from_a_ragdoll_stays_behind_and_then_falls_on_a_body_of_its_own()
    {
        var figure = Figure.Build(Vector2.Zero, layer: 0);
        var head = figure.Parts.Find(part => part.GameObject.Name == "Head")!;
        // The helmet has no body type, so it is only a collider and joins the head's body.
        var helmet = Box("Helmet", head.Transform.Position + new Vector2(0f, 0.2f), new Vector2(0.3f, 0.1f), parent: head.Transform);
        var collider = helmet.GetComponent<BoxCollider2D>()!;
        Frames(1);
        Assert.Same(head, collider.AttachedRigidbody);
        var where = collider.Bounds.Center;

        helmet.Transform.SetParent(null);
        // Read before any frame runs, so the link to the head must be gone as soon as the parent
        // changes.
        Assert.Null(collider.AttachedRigidbody);
        figure.Root.Transform.Position += new Vector2(3f, 0f);
        Frames(2);
        Assert.Equal(where, collider.Bounds.Center, new Vector2Comparer(1e-3f));
        // The head has moved 3 to the right, so this is where the helmet would be had it stayed
        // attached.
        Assert.Empty(Physics2D.OverlapPointAll(head.Transform.Position + new Vector2(0f, 0.2f)));

        var own = helmet.AddComponent<Rigidbody2D>();
        // 25 steps of 0.02 make half a second, in which a free fall covers about 1.27, enough to
        // pass the limit of 1.
        Frames(25);
        Assert.Same(own, collider.AttachedRigidbody);
        Assert.True(collider.Bounds.Center.Y < where.Y - 1f, $"the helmet should fall, it is at {collider.Bounds.Center}");
    }

    [Theory]
    [InlineData("OtherBody", "Other")]
    [InlineData("ChildOfOtherBody", "Other")]
    [InlineData("PlainObject", null)]
    [InlineData("SceneRoot", null)]
    public void A_collider_moved_under_another_parent_belongs_to_the_body_found_there(string newParent, string? expectedBody)
    {
        var first = Box("First", new Vector2(0f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        var other = Box("Other", new Vector2(0f, 5f), Vector2.One, RigidbodyType2D.Kinematic);
        var otherChild = new GameObject("OtherChild");
        otherChild.Transform.SetParent(other.Transform, worldPositionStays: false);
        var plain = new GameObject("Plain");
        var probe = Box("Probe", new Vector2(10f, 0f), new Vector2(0.5f, 0.5f), parent: first.Transform);
        var collider = probe.GetComponent<BoxCollider2D>()!;
        Frames(1);
        Assert.Same(first.GetComponent<Rigidbody2D>(), collider.AttachedRigidbody);

        var parent = newParent switch
        {
            "OtherBody" => other.Transform,
            "ChildOfOtherBody" => otherChild.Transform,
            "PlainObject" => plain.Transform,
            _ => null,
        };
        probe.Transform.SetParent(parent);
        // The probe kept its world position at (10, 0). Had it stayed on First, this move would
        // carry it to (10, -4), the spot checked below.
        first.Transform.Position += new Vector2(0f, -4f);
        Frames(2);

        Assert.Equal(expectedBody, collider.AttachedRigidbody?.GameObject.Name);
        Assert.Contains(collider, Physics2D.OverlapPointAll(new Vector2(10f, 0f)));
        Assert.DoesNotContain(collider, Physics2D.OverlapPointAll(new Vector2(10f, -4f)));
        // Without a body there is no carrier whose movement could be followed.
        if (expectedBody is null) return;
        other.Transform.Position += new Vector2(0f, 1f);
        Frames(2);
        Assert.Contains(collider, Physics2D.OverlapPointAll(new Vector2(10f, 1f)));
    }

    [Fact]
    public void A_body_moved_under_a_falling_body_keeps_its_transform_on_its_body()
    {
        var rider = Box("Rider", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        var carrier = Box("Carrier", new Vector2(5f, 0f), Vector2.One, RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        Frames(1);

        rider.Transform.SetParent(carrier.Transform);
        Frames(30);

        // Both bodies fall while one is the other's child. The rider must not also inherit the
        // carrier's movement, or its transform would drift from its body.
        Assert.Equal(rider.Position, rider.Transform.Position, new Vector2Comparer(1e-3f));
    }
}
