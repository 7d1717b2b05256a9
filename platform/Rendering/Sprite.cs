using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// A picture drawn by a recipe, baked into an atlas the first time a window draws it. Its size and
/// pivot are known without baking, so headless runs can lay out and measure without pixels.
/// </summary>
public sealed class Sprite : ISharedAsset
{
    /// <summary>World units are 100 sprite pixels.</summary>
    public const float PixelsPerUnit = 100f;

    public Sprite(string name, int width, int height, Vector2 pivot, SpriteRecipe recipe)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot;
        Recipe = recipe;
    }

    /// <summary>A sprite as big as its recipe's canvas.</summary>
    public Sprite(string name, SpriteRecipe recipe, Vector2 pivot)
        : this(name, recipe.Width, recipe.Height, pivot, recipe)
    {
    }

    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The point the sprite turns about, 0..1 from its bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The pivot in pixels from the bottom-left corner.</summary>
    public Vector2 PivotPixels => new(Pivot.X * Width, Pivot.Y * Height);

    /// <summary>The sprite's rectangle in its own units, pivot at the origin: (min x, min y, max x, max y).</summary>
    public Vector4 LocalBounds
    {
        get
        {
            var min = -PivotPixels / PixelsPerUnit;
            return new Vector4(min.X, min.Y, min.X + Width / PixelsPerUnit, min.Y + Height / PixelsPerUnit);
        }
    }

    public SpriteRecipe Recipe { get; }

    public override string ToString() => $"Sprite {Name} {Width}×{Height}";
}
