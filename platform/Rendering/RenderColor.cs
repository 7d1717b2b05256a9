using XnaColor = Microsoft.Xna.Framework.Color;

namespace Deadrows.Platform;

/// <summary>Turns straight-alpha colours into the premultiplied vertex colours the batch draws with.</summary>
internal static class RenderColor
{
    /// <summary>Normal blending: channels times alpha.</summary>
    public static XnaColor Premultiplied(Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(Math.Clamp(color.R, 0f, 1f) * a, Math.Clamp(color.G, 0f, 1f) * a, Math.Clamp(color.B, 0f, 1f) * a, a);
    }

    /// <summary>The colour as opaque 8-bit channels (a tint: its alpha is not used).</summary>
    public static XnaColor Opaque(Color color) => new(Math.Clamp(color.R, 0f, 1f), Math.Clamp(color.G, 0f, 1f), Math.Clamp(color.B, 0f, 1f), 1f);

    /// <summary>Adds light: premultiplied channels with zero alpha, so nothing behind is covered.</summary>
    public static XnaColor Additive(Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(Math.Clamp(color.R, 0f, 1f) * a, Math.Clamp(color.G, 0f, 1f) * a, Math.Clamp(color.B, 0f, 1f) * a, 0f);
    }
}
