/*
 * Checks the events that overlapping boxes raise when something changes between two physics steps.
 * A test builds its scene with Box, attaches a ContactLog through Log, runs Frames so the first
 * contacts are logged, then makes changes with more frames between them and compares the log with
 * an exact list. Logs have to be attached before the frames whose events they should hold. Crowd
 * fills the shared bystanders list, and AssertBystandersHeardNothingBut reads those logs
 * afterwards to catch events for unrelated pairs.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>
/// The kinematic overlap search keeps its sorted boxes from step to step: whatever changes between two
/// steps, each pair's enter and exit arrive once, and a crowd standing by hears nothing.
/// </summary>
public sealed class OverlapSearchTests : PhysicsFixture
{
    private readonly List<GameObject> bystanders = new();

    /// <summary>
    /// Without gravity a body that turns dynamic stays where it was put, so no event comes from
    /// falling.
    /// </summary>
    public OverlapSearchTests() => Physics.Gravity = Vector2.Zero;

    [Fact]
    public void A_shape_that_jumps_far_in_one_step_leaves_and_enters_once_and_meets_nothing_on_the_way()
    {
        // The crowd spans x from -15 to 14, between the two zones, but 5 above the mover, so
        // overlap in x alone must not count as a touch.
        Crowd(count: 30, y: 5f);
        var start = Box("Start", new Vector2(-20f, 0f), new Vector2(2f, 2f), trigger: true);
        var end = Box("End", new Vector2(20f, 0f), new Vector2(2f, 2f), trigger: true);
        var mover = Box("Mover", new Vector2(-20f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        var log = Log(mover);
        Frames(2);

        // Past every bystander's box in x, and far beyond what a step may push.
        mover.Transform.Position = new Vector2(20f, 0f);
        Frames(2);
        mover.Transform.Position = new Vector2(-20f, 0f);
        Frames(2);

        Assert.Equal(
            // Within a step the enters come before the exits.
            ["Mover:TriggerEnter:Start", "Mover:TriggerEnter:End", "Mover:TriggerExit:Start", "Mover:TriggerEnter:Start", "Mover:TriggerExit:End"],
            log.entries);
        AssertBystandersHeardNothingBut(mover.Name, start.Name, end.Name);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("stop simulating")]
    [InlineData("move to a layer that meets nothing")]
    public void A_shape_that_leaves_between_steps_exits_once_and_enters_once_when_it_returns(string how)
    {
        // An empty mask makes layer 5 meet nothing; only the layer case moves the part there.
        Physics.Layers.SetCollisionMask(5, 0);
        // At y 0.2 the bystanders at x -1, 0 and 1 reach into the zone, and the one at 0 also
        // overlaps the part. These are real contacts, so the checks below filter the zone's log
        // and allow both names.
        Crowd(count: 20, y: 0.2f);
        var zone = Box("Zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true);
        var part = Box("Part", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        var zoneLog = Log(zone);
        Frames(2);

        Leave(part, how, leave: true);
        Frames(3);
        Leave(part, how, leave: false);
        Frames(3);

        Assert.Equal(["Zone:TriggerEnter:Part", "Zone:TriggerExit:Part", "Zone:TriggerEnter:Part"], zoneLog.entries.Where(e => e.EndsWith(":Part", StringComparison.Ordinal)));
        AssertBystandersHeardNothingBut(part.Name, zone.Name);
    }

    [Fact]
    public void A_destroyed_shape_exits_once_and_the_others_go_on_touching()
    {
        var zone = Box("Zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true);
        var doomed = Box("Doomed", new Vector2(-0.5f, 0f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        Box("Stays", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        var zoneLog = Log(zone);
        Frames(2);

        EngineObject.Destroy(doomed);
        Frames(3);

        // Both enters may come in either order, so they are sorted first. What follows must be the
        // one exit, which also shows that Stays was neither left nor entered again.
        Assert.Equal(["Zone:TriggerEnter:Doomed", "Zone:TriggerEnter:Stays"], zoneLog.entries.Take(2).Order());
        Assert.Equal(["Zone:TriggerExit:Doomed"], zoneLog.entries.Skip(2));
    }

    [Fact]
    public void A_pair_handed_from_the_search_to_the_library_when_a_body_turns_dynamic_stays_one_touch()
    {
        var zone = Box("Zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true);
        var part = Box("Part", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        var zoneLog = Log(zone);
        Frames(2);

        // The boxes overlap throughout, so changing which side finds the pair must raise no exit
        // and no second enter, in either direction.
        part.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Dynamic;
        Frames(3);
        part.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        Frames(3);

        Assert.Equal(["Zone:TriggerEnter:Part"], zoneLog.entries);
    }

    [Fact]
    public void Changing_the_layer_matrix_ends_and_restarts_a_pair_without_anything_moving()
    {
        var zone = Box("Zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true, layer: 3);
        var part = Box("Part", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic, layer: 4);
        var zoneLog = Log(zone);
        Frames(2);

        Physics.Layers.SetCollision(3, 4, false);
        Frames(2);
        Physics.Layers.SetCollision(3, 4, true);
        Frames(2);

        Assert.Equal(["Zone:TriggerEnter:Part", "Zone:TriggerExit:Part", "Zone:TriggerEnter:Part"], zoneLog.entries);
        Assert.True(part.GetComponent<Collider2D>()!.IsTouching(zone.GetComponent<Collider2D>()!));
    }

    [Fact]
    public void A_shape_added_among_still_ones_is_found_once_and_nobody_else_hears_a_thing()
    {
        Crowd(count: 40, y: 0f);
        Frames(3);
        var before = bystanders.Sum(b => b.GetComponent<ContactLog>()!.entries.Count);

        // Over the middle of the still crowd, touching exactly two of its boxes.
        var newcomer = Box("Newcomer", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic, trigger: true);
        // The newcomer spans 0.25 to 0.75 in x. Bystander20 ends at 0.3 and Bystander21 begins at
        // 0.7, so it overlaps each by 0.05 and reaches no other.
        var log = Log(newcomer);
        Frames(3);

        Assert.Equal(["Newcomer:TriggerEnter:Bystander20", "Newcomer:TriggerEnter:Bystander21"], log.entries.Order());
        Assert.Equal(before + 2, bystanders.Sum(b => b.GetComponent<ContactLog>()!.entries.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_collider_moved_by_script_enters_and_leaves_still_kinematic_shapes(bool withStaticBody)
    {
        var left = Box("Left", new Vector2(-6f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        var right = Box("Right", new Vector2(6f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        // Two statics whose order along x swaps when the wall moves past the post.
        Box("Post", new Vector2(-3f, 0f), new Vector2(0.2f, 0.2f), withStaticBody ? RigidbodyType2D.Static : null, trigger: true);
        var wall = Box("Wall", new Vector2(-6f, 3f), new Vector2(1f, 1f), withStaticBody ? RigidbodyType2D.Static : null, trigger: true);
        var wallLog = Log(wall);
        var leftLog = Log(left);
        var rightLog = Log(right);
        Frames(2);

        wall.Transform.Position = new Vector2(-6f, 0.2f);
        Frames(2);
        // One jump takes the wall off Left, past the post and onto Right, so the enter for Right
        // is logged before the exit for Left.
        wall.Transform.Position = new Vector2(6f, -0.2f);
        Frames(2);

        Assert.Equal(["Wall:TriggerEnter:Left", "Wall:TriggerEnter:Right", "Wall:TriggerExit:Left"], wallLog.entries);
        Assert.Equal(["Left:TriggerEnter:Wall", "Left:TriggerExit:Wall"], leftLog.entries);
        Assert.Equal(["Right:TriggerEnter:Wall"], rightLog.entries);
    }

    [Fact]
    public void A_hinge_made_or_removed_between_still_shapes_ends_and_restarts_their_pair()
    {
        Crowd(count: 20, y: 0f);
        // Upper spans y 2.5 to 3.5 and Lower 2 to 3, so they overlap by 0.5 while staying clear of
        // the crowd, whose tops are at 0.3.
        var upper = Box("Upper", new Vector2(0.3f, 3f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true);
        var lower = Box("Lower", new Vector2(0.3f, 2.5f), Vector2.One, RigidbodyType2D.Kinematic);
        var log = Log(upper);
        Frames(2);

        var hinge = upper.AddComponent<HingeJoint2D>();
        // The hinge ends the pair while EnableCollision is off, as it is here at first. Turning it
        // on, turning it off and destroying the hinge then give enter, exit and enter with nothing
        // moving.
        hinge.ConnectedBody = lower.GetComponent<Rigidbody2D>();
        Frames(2);
        hinge.EnableCollision = true;
        Frames(2);
        hinge.EnableCollision = false;
        Frames(2);
        EngineObject.Destroy(hinge);
        Frames(2);

        Assert.Equal(
            ["Upper:TriggerEnter:Lower", "Upper:TriggerExit:Lower", "Upper:TriggerEnter:Lower", "Upper:TriggerExit:Lower", "Upper:TriggerEnter:Lower"],
            log.entries);
        // With no names given, a single entry in a bystander's log fails the check.
        AssertBystandersHeardNothingBut();
    }

    [Fact]
    public void A_still_shape_that_stops_and_starts_being_a_trigger_changes_the_kind_of_its_pair()
    {
        Crowd(count: 20, y: 0f);
        Box("Floor", new Vector2(0f, 3f), new Vector2(4f, 1f));
        var part = Box("Part", new Vector2(0.3f, 3.5f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true);
        var log = Log(part);
        Frames(2);

        // The overlap itself does not change, so the pair has to close under its old kind before
        // it opens under the new one: TriggerExit, then CollisionEnter.
        part.GetComponent<BoxCollider2D>()!.IsTrigger = false;
        Frames(2);
        part.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        Frames(2);

        Assert.Equal(
            ["Part:TriggerEnter:Floor", "Part:TriggerExit:Floor", "Part:CollisionEnter:Floor", "Part:CollisionExit:Floor", "Part:TriggerEnter:Floor"],
            log.entries);
    }

    /// <summary>Still kinematic boxes side by side along x, 1 apart, each small enough to touch no neighbour.</summary>
    private void Crowd(int count, float y)
    {
        for (var i = 0; i < count; i++)
        {
            // Integer division centres the row: a count of 20 gives x from -10 to 9, with
            // Bystander10 at 0. A width of 0.6 leaves gaps of 0.4.
            var go = Box("Bystander" + i, new Vector2(i - count / 2, y), new Vector2(0.6f, 0.6f), RigidbodyType2D.Kinematic);
            Log(go);
            bystanders.Add(go);
        }
    }

    /// <summary>
    /// Passes when each entry in the bystanders' logs names one of the given objects as the other
    /// side. Splitting "Bystander3:TriggerEnter:Part" at the colons gives Part at index 2. An empty
    /// log passes.
    /// </summary>
    private void AssertBystandersHeardNothingBut(params string[] names)
    {
        foreach (var bystander in bystanders)
            Assert.All(bystander.GetComponent<ContactLog>()!.entries, e => Assert.Contains(e.Split(':')[2], names));
    }

    /// <summary>
    /// Takes the part out of contact in the way named by how, or undoes that when leave is false.
    /// The layer case is the default branch, so any text not listed above it also lands there; it
    /// returns the part to layer 0, where Box put it.
    /// </summary>
    private static void Leave(GameObject part, string how, bool leave)
    {
        var rb = part.GetComponent<Rigidbody2D>()!;
        switch (how)
        {
            case "disable collider": part.GetComponent<BoxCollider2D>()!.Enabled = !leave; break;
            case "deactivate object": part.SetActive(!leave); break;
            case "stop simulating": rb.Simulated = !leave; break;
            default: part.Layer = leave ? 5 : 0; break;
        }
    }
}
