using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Deadrows.Platform;

/// <summary>Draws a sprite at its object's transform (pivot at the object's position), tinted and flipped about the pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    [TemplateField] private Sprite? sprite;
    [TemplateField] private Color color = Color.White;
    [TemplateField] private bool flipX;
    [TemplateField] private bool flipY;

    // The finished quad, kept between frames: its look is redone when the sprite, colour, tint or atlas
    // changes, its corners when the matrix or a flip does, and nothing at all for a sprite left alone.
    private SpriteQuad quad;
    private Texture2D? quadTexture;
    private object? quadAtlas;
    private XnaColor quadTint;
    private Matrix3x2 quadMatrix;
    private bool painted;
    private bool placed;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            painted = placed = false;
        }
    }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            painted = false;
        }
    }

    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    public bool FlipX
    {
        get => flipX;
        set
        {
            flipX = value;
            placed = false;
        }
    }

    /// <summary>Mirrors the picture top to bottom about the pivot.</summary>
    public bool FlipY
    {
        get => flipY;
        set
        {
            flipY = value;
            placed = false;
        }
    }

    internal override void Draw(RenderBatch batch)
    {
        if (sprite is null || color.A <= 0f) return;
        if (!painted || batch.Tint != quadTint || !ReferenceEquals(batch.Atlas, quadAtlas))
        {
            if (!batch.TryGetRegion(sprite, out var region)) return;
            quad.Paint(region, batch.Tinted(RenderColor.Premultiplied(color)));
            quadTexture = region.Texture;
            quadAtlas = batch.Atlas;
            quadTint = batch.Tint;
            painted = true;
        }
        var toWorld = Transform.LocalToWorld;
        if (!placed || toWorld != quadMatrix)
        {
            quad.Place(SpriteQuad.Rectangle(sprite.LocalBounds, flipX, flipY), toWorld);
            quadMatrix = toWorld;
            placed = true;
        }
        batch.AddSprite(quadTexture!, quad);
    }
}
