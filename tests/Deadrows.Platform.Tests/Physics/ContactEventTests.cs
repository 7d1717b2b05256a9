/*
 * Checks which contact events reach which object: enter and exit for pairs of body types, layer
 * masks, kinematic parts without solid contacts, objects that leave the world, and the data of a
 * solid landing. Tests place boxes, attach a log, run frames so the world knows the shapes, then
 * move something and run frames again. Most compare the complete list of entries, so a repeated or
 * missing event fails as surely as a wrong one. Many switch gravity off, so that only the test's
 * own moves bring bodies together.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

public sealed class ContactEventTests : PhysicsFixture
{
    /// <summary>
    /// The trigger flag goes to the mover alone; one trigger in a pair is enough for both sides to
    /// hear trigger events in place of collision events.
    /// </summary>
    public static TheoryData<RigidbodyType2D?, RigidbodyType2D?, bool> Pairs => new()
    {
        // mover, other (null: a collider without a rigid body), trigger
        { RigidbodyType2D.Kinematic, null, true },
        { RigidbodyType2D.Kinematic, null, false },
        { RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic, true },
        { RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic, false },
        { RigidbodyType2D.Kinematic, RigidbodyType2D.Static, true },
        { RigidbodyType2D.Dynamic, null, true },
        { RigidbodyType2D.Dynamic, null, false },
        { RigidbodyType2D.Dynamic, RigidbodyType2D.Kinematic, true },
        { RigidbodyType2D.Dynamic, RigidbodyType2D.Kinematic, false },
        { RigidbodyType2D.Dynamic, RigidbodyType2D.Dynamic, true },
        { RigidbodyType2D.Dynamic, RigidbodyType2D.Dynamic, false },
    };

    [Theory]
    [InlineData(null, false, 0)]
    [InlineData(RigidbodyType2D.Kinematic, false, 0)]
    [InlineData(null, true, 1)]
    [InlineData(RigidbodyType2D.Kinematic, true, 1)]
    [InlineData(RigidbodyType2D.Dynamic, false, 1)]
    public void A_kinematic_body_without_solid_contacts_still_hears_triggers_and_dynamic_bodies(RigidbodyType2D? otherType, bool trigger, int expected)
    {
        // A mover without solid contacts stays silent towards a plain collider or a kinematic
        // body, but a trigger or a dynamic partner brings the event back.
        Physics.Gravity = Vector2.Zero;
        var mover = QuietMover(trigger, layer: 0);
        Box("Other", new Vector2(0f, 0f), Vector2.One, otherType);

        // The mover is still overlapping when the log is read, so the 1 expected is an enter with
        // no exit.
        Assert.Equal(expected, HeardWhenMovedOver(mover).Count);
    }

    [Theory]
    // other's body (null: none), other a trigger, other without solid contacts, other on another layer; events the mover hears
    [InlineData(RigidbodyType2D.Kinematic, false, true, false, 0)]
    [InlineData(RigidbodyType2D.Kinematic, false, true, true, 0)]
    [InlineData(RigidbodyType2D.Kinematic, true, true, true, 1)]
    [InlineData(RigidbodyType2D.Kinematic, true, false, false, 1)]
    [InlineData(null, true, false, true, 1)]
    [InlineData(null, false, false, true, 0)]
    public void A_quiet_kinematic_part_hears_triggers_on_its_own_and_other_layers_and_nothing_solid(RigidbodyType2D? otherType, bool otherTrigger, bool otherQuiet, bool otherLayer, int expected)
    {
        Physics.Gravity = Vector2.Zero;
        // Both masks are emptied and then opened for 20 with 20 and 20 with 28, so silence in a
        // row comes from the solid-contact setting and not from the layers.
        Physics.Layers.SetCollisionMask(20, 0);
        Physics.Layers.SetCollisionMask(28, 0);
        Physics.Layers.SetCollision(20, 20, true);
        Physics.Layers.SetCollision(20, 28, true);
        var mover = QuietMover(trigger: false, layer: 20);
        var other = Box("Other", Vector2.Zero, Vector2.One, otherType, otherTrigger, layer: otherLayer ? 28 : 20);
        // Needs a rigid body on the other box, so rows with a null type must keep otherQuiet
        // false.
        if (otherQuiet) other.GetComponent<Rigidbody2D>()!.KinematicSolidContacts = false;

        Assert.Equal(expected, HeardWhenMovedOver(mover).Count);
    }

    /// <summary>A kinematic part that wants no solid contacts with other non-dynamic bodies, left of the origin.</summary>
    private static GameObject QuietMover(bool trigger, int layer)
    {
        var mover = Box("Mover", new Vector2(-3f, 0f), Vector2.One, RigidbodyType2D.Kinematic, trigger, layer: layer);
        mover.GetComponent<Rigidbody2D>()!.KinematicSolidContacts = false;
        return mover;
    }

    /// <summary>Lets the mover settle, moves it half over the origin and gives what it heard.</summary>
    private List<string> HeardWhenMovedOver(GameObject mover)
    {
        var log = Log(mover);
        // At x = -3 the unit boxes are two units apart. These frames register both, so the move
        // below is seen as an arrival.
        Frames(2);
        // Centres 0.6 apart make two unit boxes overlap by 0.4, deep enough to touch without being
        // centred on each other.
        mover.Transform.Position = new Vector2(-0.6f, 0f);
        Frames(2);
        return log.entries;
    }

    [Fact]
    public void A_part_that_wants_solid_contacts_again_after_it_was_bound_hears_them()
    {
        Physics.Gravity = Vector2.Zero;
        var mover = Box("Mover", new Vector2(-3f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        var body = mover.GetComponent<Rigidbody2D>()!;
        body.KinematicSolidContacts = false;
        Box("Wall", Vector2.Zero, Vector2.One);
        var log = Log(mover);
        Frames(2);

        // Switched on only after the shapes were registered as quiet, so the change has to reach a
        // contact filter that already exists.
        body.KinematicSolidContacts = true;
        mover.Transform.Position = new Vector2(-0.6f, 0f);
        Frames(2);

        Assert.Equal(["Mover:CollisionEnter:Wall"], log.entries);
    }

    [Fact]
    public void Kinematic_shapes_on_different_layers_that_meet_find_each_overlap_once()
    {
        Physics.Gravity = Vector2.Zero;
        Physics.Layers.SetCollisionMask(20, 0);
        Physics.Layers.SetCollisionMask(28, 0);
        Physics.Layers.SetCollision(20, 28, true);
        // A wide strip on one layer and a row of parts on another; one part also sits on a third layer.
        var strip = Box("Strip", new Vector2(0f, 0f), new Vector2(20f, 0.2f), RigidbodyType2D.Static, layer: 20);
        // The strip reaches from x = -10 to 10 and from y = -0.1 to 0.1. Parts at y = 0.1 with
        // half a height of 0.25 all overlap it, and they lie far enough apart not to touch each
        // other.
        var parts = new[] { -6f, -2f, 0f, 3f, 7f }
            .Select((x, i) => Box("Part" + i, new Vector2(x, 0.1f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic, trigger: true, layer: 28))
            .ToList();
        // This one starts left of the strip, so the sweep meets it before the strip.
        parts.Add(Box("Edge", new Vector2(-11.5f, 0.1f), new Vector2(4f, 0.5f), RigidbodyType2D.Kinematic, trigger: true, layer: 28));
        // Overlaps the strip, but layer 20 was opened for layer 28 alone, so a part on 29 must
        // stay unheard.
        var stray = Box("Stray", new Vector2(1f, 0.1f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic, trigger: true, layer: 29);
        var stripLog = Log(strip);
        Log(stray);
        Frames(2);

        // Both sides are sorted because the order of the events is not promised. A pair found
        // twice would make the list longer and fail.
        Assert.Equal(parts.Select(p => $"Strip:TriggerEnter:{p.Name}").Order(), stripLog.entries.Order());
        Assert.Empty(stray.GetComponent<ContactLog>()!.entries);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Both_sides_hear_enter_and_exit_for_every_body_pair(RigidbodyType2D? moverType, RigidbodyType2D? otherType, bool trigger)
    {
        Physics.Gravity = Vector2.Zero;
        var mover = Box("Mover", new Vector2(-3f, 0f), Vector2.One, moverType, trigger);
        var other = Box("Other", new Vector2(0f, 0f), Vector2.One, otherType);
        var moverLog = Log(mover);
        var otherLog = Log(other);
        Frames(2);
        // Nothing may be heard while the boxes are apart, or the later enter would prove nothing.
        Assert.Empty(moverLog.entries);

        mover.Transform.Position = new Vector2(-0.6f, 0f);
        Frames(2);
        var kind = trigger ? "Trigger" : "Collision";
        Assert.Equal([$"Mover:{kind}Enter:Other"], moverLog.entries);
        Assert.Equal([$"Other:{kind}Enter:Mover"], otherLog.entries);

        // Both bodies are moved out, which also undoes any push between solid dynamic ones. A
        // collider without a body stays at the origin, and the mover at -5 is clear of it.
        mover.Transform.Position = new Vector2(-5f, 0f);
        if (otherType is not null) other.Transform.Position = new Vector2(5f, 0f);
        Frames(2);
        // The full list must be one enter followed by one exit, so staying in touch over two
        // frames adds no second enter.
        Assert.Equal([$"Mover:{kind}Enter:Other", $"Mover:{kind}Exit:Other"], moverLog.entries);
        Assert.Equal([$"Other:{kind}Enter:Mover", $"Other:{kind}Exit:Mover"], otherLog.entries);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void Leaving_the_world_while_touching_ends_with_an_exit(string how)
    {
        var zone = Box("Zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var part = Box("Part", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        var zoneLog = Log(zone);
        Frames(1);
        Assert.Equal(["Zone:TriggerEnter:Part"], zoneLog.entries);

        // Three ways out of the world: the whole object switched off, the object destroyed, or
        // just its collider disabled while the object stays active.
        switch (how)
        {
            case "disable": part.SetActive(false); break;
            case "destroy": EngineObject.Destroy(part); break;
            default: part.GetComponent<BoxCollider2D>()!.Enabled = false; break;
        }
        Frames(2);
        // The exit must still carry the part's name, even when the part has been destroyed.
        Assert.Equal(["Zone:TriggerEnter:Part", "Zone:TriggerExit:Part"], zoneLog.entries);
    }

    [Fact]
    public void Events_reach_the_rigid_body_object_of_a_child_collider()
    {
        // The root has the rigid body and the log but no collider; the hand is a child collider
        // without a body. The entry must therefore name the Zombie and not the Hand.
        var root = new GameObject("Zombie");
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var rootLog = Log(root);
        Box("Hand", new Vector2(0.5f, 0f), new Vector2(0.2f, 0.2f), parent: root.Transform);
        Box("Wall", new Vector2(0.5f, 0f), Vector2.One, trigger: true);
        Frames(1);
        Assert.Equal(["Zombie:TriggerEnter:Wall"], rootLog.entries);
    }

    [Fact]
    public void Destroying_objects_inside_callbacks_is_safe_and_later_events_still_arrive()
    {
        var zone = Box("Zone", Vector2.Zero, new Vector2(10f, 2f), trigger: true);
        var zoneLog = Log(zone);
        var first = Box("First", new Vector2(-2f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        var second = Box("Second", new Vector2(2f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        // Both parts enter in the same frame, so the first call removes a shape whose own enter
        // may still be waiting for delivery. In one of the two calls the other object is First,
        // already destroyed by then, and it must still accept a new position.
        zoneLog.onEnter = (_, other) =>
        {
            EngineObject.DestroyImmediate(first);
            EngineObject.DestroyImmediate(second.GetComponent<BoxCollider2D>());
            other.Transform.Position = new Vector2(50f, 0f);
        };
        Frames(3);

        // Each pair keeps its enter and its exit, two of each, although the first callback already
        // took both shapes away.
        Assert.Equal(2, zoneLog.entries.Count(e => e.StartsWith("Zone:TriggerEnter", StringComparison.Ordinal)));
        Assert.Equal(2, zoneLog.entries.Count(e => e.StartsWith("Zone:TriggerExit", StringComparison.Ordinal)));
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void A_solid_landing_reports_contact_points_and_the_speed_of_impact()
    {
        var ground = Box("Ground", Vector2.Zero, new Vector2(10f, 1f));
        var crate = Box("Crate", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        var crateLog = Log(crate);
        // Stops at the first contact, so the data is that of the impact and not of resting. If
        // none comes within three seconds, the Single below fails.
        Runner.RunUntil(() => crateLog.collisions.Count > 0, 3f);

        var collision = Assert.Single(crateLog.collisions);
        // Seen from the crate, Collider is the shape it hit and OtherCollider is its own.
        Assert.Same(ground.GetComponent<Collider2D>(), collision.Collider);
        Assert.Same(crate.GetComponent<Collider2D>(), collision.OtherCollider);
        // The crate moves down, yet the value is positive: the velocity is the ground's relative
        // to the crate.
        Assert.True(collision.RelativeVelocity.Y > 3f, $"impact {collision.RelativeVelocity}");
        Assert.NotEqual(0, collision.ContactCount);
        // The normal points up from the ground to the crate, and the points lie near the ground's
        // top at y = 0.5.
        Assert.All(collision.Contacts, c => Assert.True(c.Normal.Y > 0.9f && MathF.Abs(c.Point.Y - 0.5f) < 0.1f, $"{c}"));
    }

    [Fact]
    public void A_kinematic_body_following_its_transform_pushes_a_dynamic_one()
    {
        Physics.Gravity = Vector2.Zero;
        var pusher = Box("Pusher", new Vector2(-2f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        var crate = Box("Crate", new Vector2(0f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        for (var i = 0; i < 50; i++)
        {
            // Fifty steps of 0.05 carry the pusher from -2 to 0.5, with its right edge at 1. The
            // crate's centre should then be near 1.5, so the check for more than 1 leaves room for
            // some overlap.
            pusher.Transform.Position += new Vector2(0.05f, 0f);
            Frames(1);
        }
        Assert.True(crate.Transform.Position.X > 1f, $"crate at {crate.Transform.Position}");
        // The pusher must end exactly where its transform was sent, so the crate has not pushed it
        // back.
        Assert.Equal(0.5f, pusher.Transform.Position.X, 3);
    }
}
