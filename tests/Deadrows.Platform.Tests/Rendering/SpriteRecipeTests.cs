/*
 * Checks what sprites, recipes and fills know before anything is baked: size, pivot and bounds,
 * the arguments they refuse, and that a gradient does not share the caller's array. Sizes convert
 * at 100 pixels per unit, and local bounds are measured from the pivot.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.Rendering;

public sealed class SpriteRecipeTests
{
    [Theory]
    // width, height, pivot x, y; expected local bounds in units
    [InlineData(50, 64, 0.5f, 0.125f, -0.25f, -0.08f, 0.25f, 0.56f)]
    [InlineData(20, 40, 0.5f, 0.875f, -0.1f, -0.35f, 0.1f, 0.05f)]
    [InlineData(1600, 170, 0f, 0f, 0f, 0f, 16f, 1.7f)]
    public void Size_pivot_and_bounds_are_known_without_baking(int width, int height, float pivotX, float pivotY,
        float minX, float minY, float maxX, float maxY)
    {
        var sprite = new Sprite("Part", new SpriteRecipe(width, height), new Vector2(pivotX, pivotY));

        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        Assert.Equal(new Vector2(width / 100f, height / 100f), sprite.Size);
        Assert.Equal(new Vector2(pivotX * width, pivotY * height), sprite.PivotPixels);
        // In the first row the pivot is at pixel (25, 8) of 50 by 64, so the bounds run from
        // (-0.25, -0.08) to ((50 - 25) / 100, (64 - 8) / 100) = (0.25, 0.56).
        var bounds = sprite.LocalBounds;
        Assert.Equal(minX, bounds.X, 4);
        Assert.Equal(minY, bounds.Y, 4);
        Assert.Equal(maxX, bounds.Z, 4);
        Assert.Equal(maxY, bounds.W, 4);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_recipe_without_area_is_refused(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteRecipe(width, height));

    [Fact]
    public void Gradients_need_colours_and_one_position_per_colour()
    {
        Assert.Throws<ArgumentException>(() => Fill.Linear(Vector2.Zero, Vector2.One));
        // Two colours with a single position do not match up.
        Assert.Throws<ArgumentException>(() => Fill.Linear(Vector2.Zero, Vector2.One, [Color.White, Color.Black], [0f]));
    }

    [Fact]
    public void A_gradient_keeps_its_own_copy_of_the_colours()
    {
        var colors = new[] { Color.Red, Color.Blue };
        var fill = Fill.Linear(Vector2.Zero, Vector2.One, colors);
        // If the fill held on to the caller's array, its first colour would now be green.
        colors[0] = Color.Green;

        Assert.Equal(Color.Red, fill.Colors[0]);
    }
}
