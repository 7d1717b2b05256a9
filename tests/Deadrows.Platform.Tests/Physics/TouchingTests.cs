/*
 * Checks that IsTouching gives the same answer as the events, from either side of a pair. The
 * theory moves one box into another and away again for several pairings of body types, and asks
 * both during the enter event and after the frames. The second test covers a collider asked about
 * itself and one that is disabled and enabled again.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>IsTouching agrees with the enter and exit events, for pairs the library finds and pairs the platform finds.</summary>
public sealed class TouchingTests : PhysicsFixture
{
    public TouchingTests() => Physics.Gravity = Vector2.Zero;

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, null, true)]
    [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic, false)]
    [InlineData(RigidbodyType2D.Dynamic, null, false)]
    [InlineData(RigidbodyType2D.Dynamic, RigidbodyType2D.Kinematic, true)]
    public void Touching_holds_from_the_enter_event_to_the_exit_event(RigidbodyType2D moverType, RigidbodyType2D? otherType, bool trigger)
    {
        var mover = Box("Mover", new Vector2(-3f, 0f), Vector2.One, moverType, trigger);
        var other = Box("Other", Vector2.Zero, Vector2.One, otherType);
        var a = mover.GetComponent<Collider2D>()!;
        var b = other.GetComponent<Collider2D>()!;
        var seen = new List<bool>();
        var log = Log(other);
        // Asks from inside the enter callback, where the pair must already count as touching. The
        // list must end as a single true, so a second enter would fail too.
        log.onEnter = (_, collider) => seen.Add(b.IsTouching(collider));
        Frames(2);
        Assert.False(a.IsTouching(b));

        // Unit boxes 0.6 apart overlap by 0.4.
        mover.Transform.Position = new Vector2(-0.6f, 0f);
        Frames(2);
        Assert.Equal([true], seen);
        Assert.True(a.IsTouching(b));
        Assert.True(b.IsTouching(a));

        mover.Transform.Position = new Vector2(-5f, 0f);
        Frames(2);
        // One enter and one exit, with nothing repeated.
        Assert.Equal(2, log.entries.Count);
        Assert.False(a.IsTouching(b));
        Assert.False(b.IsTouching(a));
    }

    [Fact]
    public void A_collider_is_not_touching_itself_nor_anything_once_disabled()
    {
        var zone = Box("Zone", Vector2.Zero, new Vector2(3f, 3f), trigger: true).GetComponent<Collider2D>()!;
        var part = Box("Part", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic).GetComponent<Collider2D>()!;
        Frames(1);
        Assert.True(zone.IsTouching(part));
        Assert.False(zone.IsTouching(zone));

        part.Enabled = false;
        // No frame runs after disabling, so the touch must end at once and not at the next step.
        Assert.False(zone.IsTouching(part));
        part.Enabled = true;
        Frames(1);
        Assert.True(zone.IsTouching(part));
    }
}
