using System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Deadrows.Platform;

/// <summary>
/// A sprite's corners, texture rectangle and colour as a renderer keeps them between frames, small so a
/// crowd's worth stays in the cache; the batch turns it into four vertices. Its look (texture, colour)
/// and its place (corners) are set apart, so a sprite that only moved rewrites only its corners.
/// </summary>
internal struct SpriteQuad
{
    public Vector2 BottomLeft;
    public Vector2 BottomRight;
    public Vector2 TopRight;
    public Vector2 TopLeft;

    /// <summary>(min x, min y, max x, max y) in world units.</summary>
    public Vector4 Bounds;

    /// <summary>Texture coordinates of the top-left and bottom-right corners (u0, v0, u1, v1).</summary>
    public Vector4 Uv;

    /// <summary>Premultiplied, tinted.</summary>
    public XnaColor Color;

    /// <summary>The sprite's rectangle in its own units (min x, min y, max x, max y), mirrored as asked.</summary>
    public static Vector4 Rectangle(Vector4 localBounds, bool flipX, bool flipY)
    {
        if (flipX) (localBounds.X, localBounds.Z) = (-localBounds.X, -localBounds.Z);
        if (flipY) (localBounds.Y, localBounds.W) = (-localBounds.Y, -localBounds.W);
        return localBounds;
    }

    /// <summary>Texture coordinates of the region and one premultiplied colour on all corners.</summary>
    public void Paint(in AtlasRegion region, XnaColor color)
    {
        Uv = new Vector4(region.UvTopLeft.X, region.UvTopLeft.Y, region.UvBottomRight.X, region.UvBottomRight.Y);
        Color = color;
    }

    /// <summary>Corners of a local rectangle carried into the world by a matrix (row vectors).</summary>
    public void Place(Vector4 rectangle, in Matrix3x2 localToWorld)
    {
        var axisX = new Vector2(localToWorld.M11, localToWorld.M12);
        var axisY = new Vector2(localToWorld.M21, localToWorld.M22);
        BottomLeft = localToWorld.Translation + axisX * rectangle.X + axisY * rectangle.Y;
        var across = axisX * (rectangle.Z - rectangle.X);
        var up = axisY * (rectangle.W - rectangle.Y);
        BottomRight = BottomLeft + across;
        TopLeft = BottomLeft + up;
        TopRight = BottomRight + up;
        var min = Vector2.Min(Vector2.Min(BottomLeft, BottomRight), Vector2.Min(TopRight, TopLeft));
        var max = Vector2.Max(Vector2.Max(BottomLeft, BottomRight), Vector2.Max(TopRight, TopLeft));
        Bounds = new Vector4(min.X, min.Y, max.X, max.Y);
    }
}
