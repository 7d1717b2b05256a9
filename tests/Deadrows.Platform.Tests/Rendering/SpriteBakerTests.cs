/*
 * Bakes small recipes into byte arrays and checks chosen pixels: orientation, premultiplied alpha,
 * outlines, scaling and gradients. Recipe coordinates have y up, but At counts rows from the top,
 * with four bytes per pixel in the order red, green, blue, alpha. Tests that expect fixed colours
 * switch anti-aliasing off, while the others allow a range or compare channels.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.Rendering;

/// <summary>Baking paints on the CPU, so it can be checked without a window.</summary>
public sealed class SpriteBakerTests
{
    [Fact]
    public void Recipes_are_painted_y_up_from_the_bottom_left_corner()
    {
        // A red block in the bottom-left quarter must land in the last rows of the texture (rows run top down).
        var sprite = new Sprite("Corner", new SpriteRecipe(8, 8).Rect(0, 0, 4, 4, Color.Red).WithoutAntiAlias(), Vector2.Zero);

        var pixels = SpriteBaker.Bake(sprite);

        Assert.Equal(new Rgba(255, 0, 0, 255), At(pixels, 8, x: 1, row: 6));
        Assert.Equal(new Rgba(0, 0, 0, 0), At(pixels, 8, x: 1, row: 1));
        Assert.Equal(new Rgba(0, 0, 0, 0), At(pixels, 8, x: 6, row: 6));
    }

    [Fact]
    public void Pixels_are_premultiplied()
    {
        // The rectangle reaches one pixel past the sprite on each side, so no softened edge falls
        // on the pixel read. Alpha 0.5 is about 127.5 of 255, hence the range below.
        var sprite = new Sprite("Glass", new SpriteRecipe(4, 4).Rect(-1, -1, 6, 6, new Color(1f, 1f, 1f, 0.5f)), Vector2.Zero);

        var pixel = At(SpriteBaker.Bake(sprite), 4, 2, 2);

        Assert.InRange(pixel.A, 126, 129);
        // White times its alpha gives red equal to alpha; without premultiplying, red would be
        // 255.
        Assert.Equal(pixel.A, pixel.R);
    }

    [Fact]
    public void The_outline_rims_the_silhouette_but_not_the_joins_inside_it()
    {
        // Two touching squares under one outline: ink around the outside, none on the line where they meet.
        var recipe = new SpriteRecipe(40, 20).WithOutline(Color.Black, 3f).WithoutAntiAlias()
            .Rect(5, 5, 15, 10, Color.White)
            .Rect(20, 5, 15, 10, Color.White);

        var pixels = SpriteBaker.Bake(new Sprite("Pair", recipe, Vector2.Zero));

        // The squares start at x 5, so x 3 lies within the 3 pixel outline and x 0 beyond it,
        // while x 20 is the line where they meet.
        Assert.Equal(new Rgba(0, 0, 0, 255), At(pixels, 40, x: 3, row: 10));
        Assert.Equal(new Rgba(255, 255, 255, 255), At(pixels, 40, x: 20, row: 10));
        Assert.Equal(new Rgba(0, 0, 0, 0), At(pixels, 40, x: 0, row: 10));
    }

    [Fact]
    public void A_sprite_smaller_than_its_recipe_is_painted_scaled_down()
    {
        var recipe = new SpriteRecipe(100, 100).Rect(0, 0, 50, 100, Color.Red).WithoutAntiAlias();

        var pixels = SpriteBaker.Bake(new Sprite("Half", 10, 10, Vector2.Zero, recipe));

        Assert.Equal(10 * 10 * 4, pixels.Length);
        // Each baked pixel covers ten recipe pixels, so x 2 falls in the red half, which ends at
        // 50, and x 7 falls beyond it.
        Assert.Equal(255, At(pixels, 10, 2, 5).R);
        Assert.Equal(0, At(pixels, 10, 7, 5).A);
    }

    [Fact]
    public void A_linear_gradient_runs_from_its_start_to_its_end()
    {
        var recipe = new SpriteRecipe(100, 4).Rect(0, 0, 100, 4, Fill.Linear(new(0, 0), new(100, 0), Color.Black, Color.White));

        var pixels = SpriteBaker.Bake(new Sprite("Ramp", recipe, Vector2.Zero));

        // Along 100 pixels the expected red is about 14 at x 5, 128 at x 50 and 243 at x 95; the
        // limits leave room for rounding.
        Assert.True(At(pixels, 100, 5, 2).R < 30);
        Assert.InRange(At(pixels, 100, 50, 2).R, 110, 145);
        Assert.True(At(pixels, 100, 95, 2).R > 225);
    }

    private static Rgba At(byte[] pixels, int width, int x, int row)
    {
        // For width 8, x 1 and row 6, the pixel starts at byte (6 * 8 + 1) * 4 = 196.
        var i = (row * width + x) * 4;
        return new Rgba(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    private readonly record struct Rgba(byte R, byte G, byte B, byte A);
}
