/*
 * Collects the sprites of one skyline layer as spans from left to right and sweeps across the view
 * to find bare sky. The camera itself is not moved: the view is worked out from its half width
 * around three centres, against tiles that stay where the day's start put them.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.World;

/// <summary>The city behind the street fills the view from edge to edge wherever the camera stands on the street.</summary>
public sealed class SkylineTests
{
    [Theory]
    [InlineData("SkylineFar")]
    [InlineData("SkylineNear")]
    public void A_skyline_layer_reaches_both_edges_of_the_view_at_the_days_start_and_at_either_end_of_the_street(string layer)
    {
        using var day = new DayFixture(campaign => campaign.day = 2, DayFixture.WithWalker);
        var camera = Camera.Main!;
        // Treats a tile's position as its left edge and adds the scaled sprite width for the
        // right.
        var tiles = EngineObject.FindObjectsOfType<SpriteRenderer>()
            .Where(renderer => renderer.Name.StartsWith(layer, StringComparison.Ordinal))
            .Select(renderer => (Left: renderer.Transform.Position.X, Right: renderer.Transform.Position.X + renderer.Sprite!.Size.X * renderer.Transform.LossyScale.X))
            .OrderBy(tile => tile.Left)
            .ToList();

        foreach (var centre in new[] { camera.Transform.Position.X, StreetBounds.Left, StreetBounds.Right })
        {
            var (left, right) = (centre - camera.HalfWidth, centre + camera.HalfWidth);
            var covered = left;
            // For a view of -10 to 10, tiles ending at -2, 8 and 18 carry the cover to 18. A gap
            // wider than 0.01 leaves it stuck, because the sorted tiles after it start further
            // right still.
            foreach (var tile in tiles)
                if (tile.Left <= covered + 0.01f) covered = MathF.Max(covered, tile.Right);
            Assert.True(covered >= right, $"{layer} with the camera at x {centre:0.0}: bare sky from x {covered:0.0} to {right:0.0} (view {left:0.0}..{right:0.0})");
        }
    }
}
