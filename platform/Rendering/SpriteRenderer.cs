using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Draws a sprite at its object's transform (pivot at the object's position), tinted and flipped about the pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? regionSprite;
    private object? regionAtlas;
    private AtlasRegion region;

    // The finished quad and what it was built from: rebuilt only when one of them changes.
    private SpriteQuad quad;
    private bool quadValid;
    private Matrix3x2 quadMatrix;
    private Color quadColor;
    private Microsoft.Xna.Framework.Color quadTint;
    private bool quadFlipX;
    private bool quadFlipY;

    [field: TemplateField] public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    [field: TemplateField] public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    [field: TemplateField] public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom about the pivot.</summary>
    [field: TemplateField] public bool FlipY { get; set; }

    internal override void Draw(RenderBatch batch)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        if (!ReferenceEquals(sprite, regionSprite) || !ReferenceEquals(batch.Atlas, regionAtlas))
        {
            if (!batch.TryGetRegion(sprite, out region)) return;
            regionSprite = sprite;
            regionAtlas = batch.Atlas;
            quadValid = false;
        }
        var toWorld = Transform.LocalToWorld;
        if (!quadValid || toWorld != quadMatrix || Color != quadColor || batch.Tint != quadTint || FlipX != quadFlipX || FlipY != quadFlipY)
        {
            quadMatrix = toWorld;
            quadColor = Color;
            quadTint = batch.Tint;
            quadFlipX = FlipX;
            quadFlipY = FlipY;
            RenderBatch.BuildSprite(region, sprite.LocalBounds, toWorld, FlipX, FlipY, batch.Tinted(RenderColor.Premultiplied(Color)), out quad);
            quadValid = true;
        }
        batch.AddSprite(region.Texture, quad);
    }
}
