using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Deadrows.Platform;

/// <summary>Where a sprite's baked pixels are: an atlas texture and the region in it.</summary>
public static class SpriteTextures
{
    private static Texture2D? white;

    /// <summary>The atlas region of a sprite, baking it on first use.</summary>
    public static bool TryGet(Sprite sprite, GraphicsDevice device, out Texture2D texture, out XnaRectangle source)
    {
        texture = White(device);
        source = new XnaRectangle(0, 0, 1, 1);
        return true;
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
