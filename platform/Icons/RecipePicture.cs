using SkiaSharp;

namespace Deadrows.Platform;

/// <summary>A recipe painted at any pixel size outside the atlas: for icons and pictures saved to files.</summary>
public static class RecipePicture
{
    /// <summary>The recipe scaled to size×size pixels: straight-alpha RGBA, top row first.</summary>
    public static byte[] Pixels(SpriteRecipe recipe, int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        return SpriteBaker.Bake(recipe, size, size, SKAlphaType.Unpremul);
    }

    /// <summary>The recipe scaled to size×size pixels as a PNG file's bytes.</summary>
    public static byte[] Png(SpriteRecipe recipe, int size) => PngWriter.Encode(size, size, Pixels(recipe, size));
}
