/*
 * Runs frames and counts a trail's points to check that movement adds them, time removes them and
 * rest adds none after the first.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

public sealed class TrailRendererTests : RuntimeFixture
{
    [Fact]
    public void Points_are_recorded_as_the_object_moves_and_expire_after_the_trail_time()
    {
        var go = new GameObject("Arrow");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.2f;
        trail.MinVertexDistance = 0.01f;

        for (var i = 0; i < 10; i++)
        {
            // The step is ten times the minimum distance, so each frame records a point.
            go.Transform.Position += new Vector2(0.1f, 0f);
            Frames(1);
        }
        Assert.Equal(10, trail.PointCount);

        // With emission off, nothing replaces the points that expire.
        trail.Emitting = false;
        Frames(12);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_resting_object_adds_no_points()
    {
        var trail = new GameObject("Still").AddComponent<TrailRenderer>();
        trail.Time = 10f;

        Frames(20);

        Assert.Equal(1, trail.PointCount);
    }
}
