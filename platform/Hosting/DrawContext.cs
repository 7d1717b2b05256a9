using Microsoft.Xna.Framework.Graphics;

namespace Deadrows.Platform;

/// <summary>What a draw layer draws with: the device, a shared sprite batch and the virtual screen target.</summary>
public sealed class DrawContext
{
    internal DrawContext(GraphicsDevice device, SpriteBatch spriteBatch, RenderTarget2D target)
    {
        Device = device;
        SpriteBatch = spriteBatch;
        Target = target;
    }

    public GraphicsDevice Device { get; }

    /// <summary>A batch no one has begun; each layer begins and ends it as it needs.</summary>
    public SpriteBatch SpriteBatch { get; }

    /// <summary>
    /// The 1280×720 virtual screen: its size and depth format are what layers draw for. It is bound as the
    /// render target, unless the window is exactly that size and the layers draw straight into the window.
    /// </summary>
    public RenderTarget2D Target { get; }
}
