/*
 * Checks the static Physics2D queries, rays and overlaps, and the debug view that records rays.
 * Most tests call ThreeTargets to lay three unit boxes along the x axis and then compare the
 * names, distances or counts that a query returns. The queries run without a frame in between, so
 * they must see colliders as soon as these are made or changed. Only the debug test runs a frame,
 * to see the recorded rays cleared.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

public sealed class QueryTests : PhysicsFixture
{
    /// <summary>
    /// Near and Far are on this layer and Middle is on layer 0, so the mask 1 &lt;&lt; RowLayer
    /// selects the outer two.
    /// </summary>
    private const int RowLayer = 26;

    /// <summary>
    /// Puts unit boxes at x 2, 4 and 6, so a ray from the origin along x meets their faces at 1.5,
    /// 3.5 and 5.5. Near and Far are kinematic triggers, while Middle is a solid collider without a
    /// body, so the queries have to find both sorts.
    /// </summary>
    private void ThreeTargets()
    {
        // Made far to near, so the tree order is not the distance order.
        Box("Far", new Vector2(6f, 0f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true, layer: RowLayer);
        Box("Middle", new Vector2(4f, 0f), Vector2.One, layer: 0);
        Box("Near", new Vector2(2f, 0f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true, layer: RowLayer);
    }

    [Fact]
    public void RaycastAll_passes_through_every_collider_nearest_first()
    {
        ThreeTargets();
        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 13f, Physics2D.AllLayers);

        Assert.Equal(["Near", "Middle", "Far"], hits.Select(h => h.Collider!.Name));
        Assert.Equal([1.5f, 3.5f, 5.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.All(hits, h => Assert.Equal(new Vector2(-1f, 0f), h.Normal));
        // Fraction is the distance divided by the ray's length, here 1.5 of 13.
        Assert.Equal(1.5f / 13f, hits[0].Fraction, 4);
        Assert.Equal(3.5f, hits[1].Point.X, 4);
    }

    [Fact]
    public void The_layer_mask_and_the_length_limit_what_a_ray_meets()
    {
        ThreeTargets();
        var rows = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 13f, 1 << RowLayer);
        Assert.Equal(["Near", "Far"], rows.Select(h => h.Collider!.Name));

        // A length of 4 reaches Middle's face at 3.5 but stops short of Far's at 5.5.
        var shortRay = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 4f, Physics2D.AllLayers);
        Assert.Equal(["Near", "Middle"], shortRay.Select(h => h.Collider!.Name));

        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX, 13f, Physics2D.AllLayers));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_distance_zero()
    {
        ThreeTargets();
        // The ray starts at Near's centre. That hit is reported at the start point itself, and the
        // ray still goes on to the other two.
        var hits = Physics2D.RaycastAll(new Vector2(2f, 0f), Vector2.UnitX, 13f, Physics2D.AllLayers);

        Assert.Equal(["Near", "Middle", "Far"], hits.Select(h => h.Collider!.Name));
        Assert.Equal(0f, hits[0].Distance);
        Assert.Equal(new Vector2(2f, 0f), hits[0].Point);
    }

    [Fact]
    public void RaycastNonAlloc_keeps_the_nearest_hits_that_fit()
    {
        ThreeTargets();
        // Room for two of the three hits. The far one has to be dropped, although it was created
        // first.
        var buffer = new RaycastHit2D[2];
        var count = Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.UnitX, buffer, 13f, Physics2D.AllLayers);

        Assert.Equal(2, count);
        Assert.Equal(["Near", "Middle"], buffer.Select(h => h.Collider!.Name));
    }

    [Fact]
    public void A_collider_made_this_frame_is_hit_and_a_disabled_one_is_not()
    {
        var wall = Box("Wall", new Vector2(3f, 0f), Vector2.One);
        Assert.Equal("Wall", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider?.Name);

        // No frame follows, so the query must respect the disabled state at once.
        wall.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));
    }

    [Fact]
    public void Overlap_queries_find_colliders_by_shape_and_mask()
    {
        ThreeTargets();
        Assert.Equal("Middle", Physics2D.OverlapPoint(new Vector2(4.2f, 0.3f))?.Name);
        // Near ends at x 2.5 and Middle begins at 3.5, so this point lies in the gap.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f)));

        // The circle spans x 2.4 to 3.6 and reaches 0.1 into both neighbours. Names are sorted
        // because the test relies on no order for overlap results.
        var circle = Physics2D.OverlapCircleAll(new Vector2(3f, 0f), 0.6f);
        Assert.Equal(["Middle", "Near"], circle.Select(c => c.Name).Order());

        var box = Physics2D.OverlapBoxAll(new Vector2(4f, 0f), new Vector2(5f, 0.2f), 0f, 1 << RowLayer);
        Assert.Equal(["Far", "Near"], box.Select(c => c.Name).Order());

        // The angle is in degrees. Turned by 90, the box is 0.2 wide and 5 high, covering x 3.9 to
        // 4.1, so only Middle remains.
        var upright = Physics2D.OverlapBoxAll(new Vector2(4f, 0f), new Vector2(5f, 0.2f), 90f);
        Assert.Equal(["Middle"], upright.Select(c => c.Name));
    }

    [Fact]
    public void The_debug_view_records_rays_only_while_enabled()
    {
        ThreeTargets();
        Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 13f);
        Assert.Empty(Physics.Debug.Rays);

        Physics.Debug.Enabled = true;
        Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 13f);
        var ray = Assert.Single(Physics.Debug.Rays);
        // End is the full length of the ray, not where it was stopped; the hit is kept separately
        // in HitPoint.
        Assert.Equal(new Vector2(13f, 0f), ray.End);
        Assert.True(ray.HasHit);
        Assert.Equal(new Vector2(1.5f, 0f), ray.HitPoint);

        var outlines = new List<DebugOutline>();
        var points = new List<Vector2>();
        Physics.Debug.CollectOutlines(outlines, points);
        Assert.Equal(3, outlines.Count);
        Assert.Equal(2, outlines.Count(o => o.IsTrigger));
        Assert.All(outlines, o => Assert.Equal(4, o.PointCount));

        Frames(1);
        Assert.Empty(Physics.Debug.Rays);
    }
}
