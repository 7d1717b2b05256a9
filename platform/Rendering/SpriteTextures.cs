using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Deadrows.Platform;

/// <summary>
/// Where a sprite's baked pixels are: an atlas texture and the region in it. Sprites are baked into
/// shared atlas pages the first time a window asks for them, so sprites drawn together rarely change
/// texture (a sprite batch flushes on every texture change).
/// </summary>
public static class SpriteTextures
{
    private static Texture2D? white;

    /// <summary>The atlas region of a sprite, baking it on first use; false if its recipe could not be painted.</summary>
    public static bool TryGet(Sprite sprite, GraphicsDevice device, out Texture2D texture, out XnaRectangle source)
    {
        if (SpriteAtlas.For(device).TryGet(sprite, out var region))
        {
            texture = region.Texture;
            source = region.Source;
            return true;
        }
        texture = White(device);
        source = new XnaRectangle(0, 0, 1, 1);
        return false;
    }

    /// <summary>A 1×1 white texture for flat fills.</summary>
    public static Texture2D White(GraphicsDevice device)
    {
        if (white is { IsDisposed: false } && white.GraphicsDevice == device) return white;
        white = new Texture2D(device, 1, 1);
        white.SetData([Microsoft.Xna.Framework.Color.White]);
        return white;
    }
}
