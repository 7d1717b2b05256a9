/*
 * Compares the outlines that the physics debug data reports with the collider's corners sent
 * through the transform. OffCentreBox makes a box whose offset and turn keep a missed mirroring
 * from going unnoticed. Tests then mirror, scale or move the box or its parent, run a frame and
 * call AssertShapeMatchesTransform. The last test checks a concave polygon with point queries and
 * bounds instead.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

/// <summary>Physics shapes must match what the transform's matrix draws, mirroring included.</summary>
public sealed class MirrorTests : PhysicsFixture
{
    /// <summary>
    /// These follow from OffCentreBox: a size of 2 by 0.5 and an offset of 0.5 give x from 0.5 - 1
    /// to 0.5 + 1. Change both together.
    /// </summary>
    private static readonly Vector2[] Corners = [new(-0.5f, -0.25f), new(1.5f, -0.25f), new(1.5f, 0.25f), new(-0.5f, 0.25f)];

    /// <summary>The physics outline of the collider equals its local corners through the transform's matrix.</summary>
    private void AssertShapeMatchesTransform(GameObject go)
    {
        var outlines = new List<DebugOutline>();
        var points = new List<Vector2>();
        Physics.Debug.CollectOutlines(outlines, points);
        var outline = Assert.Single(outlines, o => o.Collider == go.GetComponent<BoxCollider2D>());
        // The outlines share one point list, so the collider's own points are cut out by first
        // index and count.
        var physicsPoints = points.GetRange(outline.FirstPoint, outline.PointCount);
        foreach (var corner in Corners)
        {
            var drawn = go.Transform.TransformPoint(corner);
            // A corner may match any point, because mirroring reverses the winding and so the
            // order of the points.
            Assert.Contains(physicsPoints, p => Vector2.Distance(p, drawn) < 0.02f);
        }
    }

    private static GameObject OffCentreBox(string name, RigidbodyType2D? type, Transform parent)
    {
        var go = Box(name, Vector2.Zero, new Vector2(2f, 0.5f), type, parent: parent);
        go.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0.5f, 0f);
        go.Transform.LocalPosition = new Vector2(1f, 0.5f);
        go.Transform.LocalRotation = 30f;
        return go;
    }

    [Theory]
    [InlineData(null)]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Dynamic)]
    public void Shapes_under_a_mirrored_parent_are_mirrored(RigidbodyType2D? type)
    {
        Physics.Gravity = Vector2.Zero;
        var parent = new GameObject("Facing right");
        parent.Transform.LocalScale = new Vector2(-1f, 1f);
        parent.Transform.Rotation = 10f;
        var box = OffCentreBox("Arm", type, parent.Transform);
        Frames(1);
        AssertShapeMatchesTransform(box);

        // Local x = 1.4 is just inside the far edge at 1.5. The ray comes down at about x = -2.4,
        // where an unmirrored box would not be.
        var hit = Physics2D.Raycast(box.Transform.TransformPoint(new Vector2(1.4f, 0f)) + new Vector2(0f, 3f), -Vector2.UnitY, 6f);
        Assert.Equal("Arm", hit.Collider?.Name);
    }

    [Fact]
    public void Turning_round_at_run_time_mirrors_the_shapes()
    {
        var parent = new GameObject("Zombie");
        var box = OffCentreBox("Arm", RigidbodyType2D.Kinematic, parent.Transform);
        Frames(1);
        AssertShapeMatchesTransform(box);

        // The body has already been through a frame unmirrored, so the flip must reach a shape
        // that exists.
        parent.Transform.LocalScale = new Vector2(-1f, 1f);
        Frames(1);
        AssertShapeMatchesTransform(box);
    }

    /// <summary>The colliders on a body's own object share one shape: one added as the object is scaled rescales the others.</summary>
    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    [InlineData(RigidbodyType2D.Kinematic, true)]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Static, true)]
    public void Scaling_a_body_at_run_time_rescales_its_shapes(RigidbodyType2D type, bool addCollider)
    {
        Physics.Gravity = Vector2.Zero;
        var parent = new GameObject("Zombie");
        var box = OffCentreBox("Arm", type, parent.Transform);
        Frames(1);

        box.Transform.LocalScale = new Vector2(1.5f, -2f);
        if (addCollider) box.AddComponent<CircleCollider2D>().Radius = 0.1f;
        Frames(1);
        AssertShapeMatchesTransform(box);
    }

    [Fact]
    public void A_spinning_dynamic_body_under_a_moving_mirrored_parent_writes_back_the_drawn_pose()
    {
        Physics.Gravity = Vector2.Zero;
        var parent = new GameObject("Facing right");
        parent.Transform.LocalScale = new Vector2(-1f, 1f);
        var box = OffCentreBox("Arm", RigidbodyType2D.Dynamic, parent.Transform);
        var rb = box.GetComponent<Rigidbody2D>()!;
        Frames(1);
        rb.AngularVelocity = 90f;
        rb.Velocity = new Vector2(0.5f, 0f);
        // The box is off centre, so the spin swings Position around but leaves the centre of mass
        // on a straight path, which makes it the point to measure.
        var start = rb.WorldCenterOfMass;
        // Fifty frames add up to one second, so 0.5 units a second gives the shift of 0.5 expected
        // below, while the parent moves by (5, 2.5) and turns 100 degrees.
        for (var i = 0; i < 50; i++)
        {
            parent.Transform.Position += new Vector2(0.1f, 0.05f);
            parent.Transform.Rotation += 2f;
            Frames(1);
            AssertShapeMatchesTransform(box);
        }
        // The body moved by its own velocity only, whatever the parent did.
        Assert.Equal(start + new Vector2(0.5f, 0f), rb.WorldCenterOfMass, new Vector2Comparer(0.02f));
        Assert.Equal(rb.Position, box.Transform.Position, new Vector2Comparer(0.001f));
    }

    [Fact]
    public void A_polygon_under_a_mirrored_parent_keeps_its_outline()
    {
        var parent = new GameObject("Facing right");
        parent.Transform.LocalScale = new Vector2(-2f, 1f);
        var go = new GameObject("Wedge");
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // The outline has a notch that reaches down to y = 0.2 at local x = 1, which the scale of
        // -2 puts at world x = -2.
        go.AddComponent<PolygonCollider2D>().Points = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 0.2f), new(0f, 1f)];

        // World (-3.8, 0.8) is local (1.9, 0.8), below the notch edge at y = 0.92 and so inside.
        // The last query, at world x = 1, would hit only if the mirroring were lost.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(-3.8f, 0.8f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(-0.2f, 0.8f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-2f, 0.8f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1f, 0.1f)));
        var bounds = go.GetComponent<Collider2D>()!.Bounds;
        Assert.Equal(-4f, bounds.Min.X, 1);
        Assert.Equal(0f, bounds.Max.X, 1);
    }
}
