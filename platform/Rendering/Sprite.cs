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
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot;
        Recipe = recipe;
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

    public SpriteRecipe Recipe { get; }

    public override string ToString() => $"Sprite {Name} {Width}×{Height}";
}
