/*
 * Draws one piece of text in a single style, taking the font and scale from FontLibrary and the
 * tint from ToXna; without a font it draws nothing.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>Draws laid-out text with a begun sprite batch; positions are pixels of the drawing target, y down.</summary>
internal static class TextDrawing
{
    public static void DrawPiece(SpriteBatch batch, FontLibrary fonts, string text, RunStyle style, Vector2 topLeft, float alpha)
    {
        var font = fonts.Font(style.Size, style.Bold, out var scale);
        if (font is null) return;
        var color = ToXna(style.Color, alpha);
        var position = new XnaVector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        var scaling = new XnaVector2(scale, scale);
        font.DrawText(batch, text, position, color, 0f, XnaVector2.Zero, scaling);
        // Bold is imitated, when the library asks for it, by a second copy one pixel to the right.
        if (fonts.FakesBold(style.Bold)) font.DrawText(batch, text, position + new XnaVector2(1f, 0f), color, 0f, XnaVector2.Zero, scaling);
    }

    /// <summary>Premultiplied XNA colour of a straight-alpha colour.</summary>
    public static XnaColor ToXna(Color color, float alpha = 1f)
    {
        // Both alphas are combined before scaling the channels: opaque white drawn at alpha 0.5
        // becomes 0.5 in all four.
        var a = Math.Clamp(color.A * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(color.R, 0f, 1f) * a, Math.Clamp(color.G, 0f, 1f) * a, Math.Clamp(color.B, 0f, 1f) * a, a);
    }
}
