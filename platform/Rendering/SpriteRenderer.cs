namespace Deadrows.Platform;

/// <summary>Draws a sprite at its object's transform (pivot at the object's position), tinted and flipped about the pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    [TemplateField] private Sprite? sprite;
    [TemplateField] private Color color = Color.White;
    [TemplateField] private bool flipX;
    [TemplateField] private bool flipY;
    private Sprite? regionSprite;
    private Microsoft.Xna.Framework.Graphics.GraphicsDevice? regionDevice;
    private AtlasRegion region;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    public bool FlipX
    {
        get => flipX;
        set => flipX = value;
    }

    /// <summary>Mirrors the picture top to bottom about the pivot.</summary>
    public bool FlipY
    {
        get => flipY;
        set => flipY = value;
    }

    internal override void Draw(RenderBatch batch)
    {
        if (sprite is null || color.A <= 0f) return;
        if (!ReferenceEquals(sprite, regionSprite) || !ReferenceEquals(batch.Device, regionDevice))
        {
            if (!SpriteTextures.TryGetRegion(sprite, batch.Device, out region)) return;
            regionSprite = sprite;
            regionDevice = batch.Device;
        }
        batch.AddSprite(region, sprite.LocalBounds, Transform.LocalToWorld, flipX, flipY, RenderColor.Premultiplied(color));
    }
}
