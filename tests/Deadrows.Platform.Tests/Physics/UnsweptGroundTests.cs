using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>A static band left out of the time-of-impact sweep holds a body at the fastest a body can fall only by its depth.</summary>
public sealed class UnsweptGroundTests : PhysicsFixture
{
    // The physics library moves a body at most 2 units a step; faster is clamped.
    private const float FastestFall = -150f;

    [Theory]
    [InlineData(0.2f, true, true)]
    [InlineData(0.2f, false, false)]
    [InlineData(4.5f, false, true)]
    public void A_body_falling_as_fast_as_bodies_go_stops_on_a_band_swept_or_deep_enough(float depth, bool swept, bool stops)
    {
        var band = Box("Band", new Vector2(0f, -depth / 2f), new Vector2(40f, depth)).GetComponent<BoxCollider2D>()!;
        band.SweptAgainst = swept;
        var body = Box("Falling", new Vector2(0f, 1f), new Vector2(0.1f, 0.1f), RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        Frames(1);

        body.Velocity = new Vector2(0f, FastestFall);
        Frames(60);

        Assert.Equal(stops, body.Position.Y > 0f);
        if (stops) Assert.InRange(body.Position.Y, 0f, 0.1f);
    }

    [Fact]
    public void A_band_rebuilt_after_its_shape_changes_stays_unswept()
    {
        var band = Box("Band", new Vector2(0f, -0.1f), new Vector2(40f, 0.2f)).GetComponent<BoxCollider2D>()!;
        band.SweptAgainst = false;
        Frames(1);
        band.Size = new Vector2(30f, 0.2f);
        var body = Box("Falling", new Vector2(0f, 1f), new Vector2(0.1f, 0.1f), RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        Frames(1);

        body.Velocity = new Vector2(0f, FastestFall);
        Frames(10);

        Assert.True(body.Position.Y < -0.2f, $"a thin unswept band still stopped the body at {body.Position.Y}");
    }
}
