namespace Deadrows.Platform;

/// <summary>Draws a sprite at its object's transform (pivot at the object's position), tinted and flipped about the pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? regionSprite;
    private Microsoft.Xna.Framework.Graphics.GraphicsDevice? regionDevice;
    private AtlasRegion region;

    [field: TemplateField] public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    [field: TemplateField] public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    [field: TemplateField] public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom about the pivot.</summary>
    [field: TemplateField] public bool FlipY { get; set; }

    internal override void Draw(RenderBatch batch)
    {
        if (Sprite is null || Color.A <= 0f) return;
        if (!ReferenceEquals(Sprite, regionSprite) || !ReferenceEquals(batch.Device, regionDevice))
        {
            if (!SpriteTextures.TryGetRegion(Sprite, batch.Device, out region)) return;
            regionSprite = Sprite;
            regionDevice = batch.Device;
        }
        batch.AddSprite(region, Sprite.LocalBounds, Transform.LocalToWorld, FlipX, FlipY, RenderColor.Premultiplied(Color));
    }
}
