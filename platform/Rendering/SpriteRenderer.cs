namespace Deadrows.Platform;

/// <summary>Draws a sprite at its object's transform (pivot at the object's position), tinted and flipped about the pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    [TemplateField] private Sprite? sprite;
    [TemplateField] private Color color = Color.White;
    [TemplateField] private bool flipX;
    [TemplateField] private bool flipY;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            Changed();
        }
    }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Changed();
        }
    }

    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    public bool FlipX
    {
        get => flipX;
        set
        {
            flipX = value;
            Changed();
        }
    }

    /// <summary>Mirrors the picture top to bottom about the pivot.</summary>
    public bool FlipY
    {
        get => flipY;
        set
        {
            flipY = value;
            Changed();
        }
    }

    /// <summary>
    /// Draws from the kept item: its look is redone when the sprite, colour, tint or atlas changed, its
    /// corners when the matrix or a flip did, and a sprite left alone costs a comparison and a copy.
    /// </summary>
    internal static void DrawKept(ref DrawItem item, RenderBatch batch)
    {
        if (!item.Painted || batch.Tint != item.QuadTint || !ReferenceEquals(batch.Atlas, item.QuadAtlas)) item.Sprite!.Paint(ref item, batch);
        if (item.Hidden) return;
        var toWorld = item.Transform!.LocalToWorld;
        if (!item.Placed || toWorld != item.QuadMatrix)
        {
            var owner = item.Sprite!;
            item.Quad.Place(SpriteQuad.Rectangle(owner.sprite!.LocalBounds, owner.flipX, owner.flipY), toWorld);
            item.QuadMatrix = toWorld;
            item.Placed = true;
        }
        batch.AddSprite(item.QuadTexture!, item.Quad);
    }

    private void Paint(ref DrawItem item, RenderBatch batch)
    {
        item.Painted = true;
        item.Placed = false;
        item.QuadTint = batch.Tint;
        item.QuadAtlas = batch.Atlas;
        var region = default(AtlasRegion);
        item.Hidden = sprite is null || color.A <= 0f || !batch.TryGetRegion(sprite, out region);
        if (item.Hidden) return;
        item.Quad.Paint(region, batch.Tinted(RenderColor.Premultiplied(color)));
        item.QuadTexture = region.Texture;
    }
}
