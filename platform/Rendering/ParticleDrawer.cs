/*
 * Turns each particle into one rotated, tightly culled quad and hands it to the RenderBatch, which
 * groups quads by texture. The sprite's atlas region is looked up once per draw at most and kept
 * between draws. Without a sprite or a region, particles become squares of the atlas' white texel.
 */
using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Draws the live particles of one emitter as sprites (or flat squares without a sprite), each
/// particle's size being the sprite's width in world units. Additive emitters add light.
/// </summary>
internal sealed class ParticleDrawer : IWorldDrawable
{
    private Sprite? regionSprite;
    private object? regionAtlas;
    private AtlasRegion region;

    public ParticleSystem System { get; set; } = null!;

    /// <summary>Its place among the drawers, which is the place of its emitter in the particle module's list.</summary>
    public int Index { get; init; }

    public SpriteMaskInteraction MaskInteraction => SpriteMaskInteraction.None;

    public void Draw(RenderBatch batch)
    {
        var particles = System.Particles;
        if (particles.Length == 0) return;
        var additive = System.BlendMode == ParticleBlendMode.Additive;
        var sprite = System.Sprite;
        var white = batch.White();
        var hasSprite = sprite is not null && Region(sprite, batch);
        // Height over width: a 64 by 32 sprite gives 0.5, so a particle of size 2 covers 2 by 1
        // units.
        var aspect = hasSprite ? (float)sprite!.Height / sprite.Width : 1f;
        foreach (ref readonly var particle in particles)
        {
            var color = additive ? RenderColor.Additive(particle.Color) : RenderColor.Premultiplied(particle.Color);
            var half = new Vector2(particle.Size * 0.5f, particle.Size * 0.5f * aspect);
            var (sin, cos) = MathF.SinCos(particle.Rotation * Mathf.Deg2Rad);
            // Half-extents turned counter-clockwise: at 90 degrees axisX points up and axisY left.
            var axisX = new Vector2(cos, sin) * half.X;
            var axisY = new Vector2(-sin, cos) * half.Y;
            var p = particle.Position;
            var bottomLeft = p - axisX - axisY;
            var bottomRight = p + axisX - axisY;
            var topRight = p + axisX + axisY;
            var topLeft = p - axisX + axisY;
            // Tested here because AddQuad and AddFlat do not cull.
            if (batch.IsOutsideView(bottomLeft, bottomRight, topRight, topLeft)) continue;
            if (!hasSprite)
            {
                batch.AddFlat(white.Texture, white.WhiteUv, bottomLeft, color, bottomRight, color, topRight, color, topLeft, color);
                continue;
            }
            // World y runs up but texture v runs down, so the bottom corners take uv1.Y.
            var uv0 = region.UvTopLeft;
            var uv1 = region.UvBottomRight;
            batch.AddQuad(region.Texture,
                bottomLeft, new Vector2(uv0.X, uv1.Y), color,
                bottomRight, uv1, color,
                topRight, new Vector2(uv1.X, uv0.Y), color,
                topLeft, uv0, color);
        }
    }

    private bool Region(Sprite sprite, RenderBatch batch)
    {
        // The kept region holds only for the same sprite and atlas. A capturing batch's null atlas
        // equals the initial null, but the null regionSprite still forces a first lookup.
        if (ReferenceEquals(sprite, regionSprite) && ReferenceEquals(batch.Atlas, regionAtlas)) return true;
        if (!batch.TryGetRegion(sprite, out region)) return false;
        regionSprite = sprite;
        regionAtlas = batch.Atlas;
        return true;
    }
}
