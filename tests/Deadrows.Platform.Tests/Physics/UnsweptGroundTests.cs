using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>
/// A static band left out of the time-of-impact sweep: bodies lying on it cost the step nothing; it holds a
/// body falling less than half its depth a step, and a bullet at any speed.
/// </summary>
public sealed class UnsweptGroundTests : PhysicsFixture
{
    private const float BandDepth = 0.2f;

    private BoxCollider2D Band(bool swept)
    {
        var band = Box("Band", new Vector2(0f, -BandDepth / 2f), new Vector2(40f, BandDepth)).GetComponent<BoxCollider2D>()!;
        band.SweptAgainst = swept;
        return band;
    }

    [Theory]
    [InlineData(-4.9f, false, false, true)]
    [InlineData(-20f, false, false, false)]
    [InlineData(-150f, true, false, true)]
    [InlineData(-150f, false, true, true)]
    public void A_thin_body_stops_on_an_unswept_band_when_slow_enough_or_a_bullet(float speed, bool bullet, bool swept, bool stops)
    {
        Band(swept);
        var body = Box("Falling", new Vector2(0f, 1f), new Vector2(0.4f, 0.02f), RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!;
        body.IsBullet = bullet;
        Frames(1);

        body.GravityScale = 0f;
        body.Velocity = new Vector2(0f, speed);
        Frames(60);

        Assert.Equal(stops, body.Position.Y > 0f);
        if (stops) Assert.InRange(body.Position.Y, 0f, 0.05f);
    }

    [Fact]
    public void Bodies_lying_on_a_band_left_unswept_cost_the_step_no_sweep()
    {
        var band = Band(swept: false);
        var lying = Enumerable.Range(0, 20)
            .Select(i => Box("Lying" + i, new Vector2(i - 10f, 0.05f), new Vector2(0.3f, 0.1f), RigidbodyType2D.Dynamic).GetComponent<Rigidbody2D>()!)
            .ToList();
        Frames(10);

        var unswept = AllocatedOver(lying, frames: 20);
        band.SweptAgainst = true;
        Frames(1);
        var swept = AllocatedOver(lying, frames: 20);

        // The sweep makes new vertex lists for each pair touching, every step; what is left is the library's own.
        Assert.True(swept - unswept > 20 * 20 * 16, $"unswept {unswept} bytes, swept {swept}");
    }

    /// <summary>What the frames allocate with the bodies kept awake, as bodies of a running crowd are.</summary>
    private long AllocatedOver(List<Rigidbody2D> bodies, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var body in bodies) body.WakeUp();
            Frames(1);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
