using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Deadrows.Platform;

/// <summary>
/// Draws a UI frame with one sprite batch, ending and beginning it only where the clip rectangle
/// changes (scissor test). UI space is y up; the screen is y down, so boxes are flipped here.
/// </summary>
internal sealed class UiRenderer
{
    private static readonly RasterizerState Scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };

    private DrawContext context = null!;
    private FontLibrary fonts = null!;
    private float screenHeight;
    private bool begun;
    private XnaRectangle currentScissor;

    public void Draw(DrawContext drawContext, UiFrame frame, FontLibrary fontLibrary)
    {
        context = drawContext;
        fonts = fontLibrary;
        screenHeight = drawContext.Target.Height;
        var full = new XnaRectangle(0, 0, drawContext.Target.Width, drawContext.Target.Height);
        foreach (var batch in frame.Batches)
        {
            foreach (var item in batch.Items)
            {
                var scissor = item.Clip.Active ? ToScissor(item.Clip.Area, full) : full;
                if (scissor.Width <= 0 || scissor.Height <= 0) continue;
                if (!begun || scissor != currentScissor) Begin(scissor);
                switch (item.Drawable)
                {
                    case Graphic graphic: graphic.Draw(this, item.Alpha); break;
                    case SpriteRenderer sprite: DrawSpriteRenderer(sprite, item.Alpha); break;
                }
            }
        }
        if (begun) context.SpriteBatch.End();
        begun = false;
    }

    /// <summary>The element's box on the screen (the bounds of its corners, y down).</summary>
    public ScreenBox ScreenBox(RectTransform rect)
    {
        var world = rect.WorldRect();
        return new ScreenBox(world.XMin, screenHeight - world.YMax, world.Width, world.Height);
    }

    public void Fill(ScreenBox box, Color color)
    {
        if (color.A <= 0f || box.Width <= 0f || box.Height <= 0f) return;
        context.SpriteBatch.Draw(SpriteTextures.White(context.Device), ToXna(box), TextDrawing.ToXna(color));
    }

    /// <summary>A sprite (or a flat fill when null), showing a fraction of it along a fill direction.</summary>
    public void DrawSprite(Sprite? sprite, ScreenBox box, Color color, float fraction, FillMethod method)
    {
        if (color.A <= 0f || box.Width <= 0f || box.Height <= 0f) return;
        Texture2D texture;
        XnaRectangle source;
        if (sprite is null || !SpriteTextures.TryGet(sprite, context.Device, out texture, out source))
        {
            texture = SpriteTextures.White(context.Device);
            source = new XnaRectangle(0, 0, 1, 1);
        }
        if (fraction < 1f) (box, source) = Crop(box, source, fraction, method);
        context.SpriteBatch.Draw(texture, ToXna(box), source, TextDrawing.ToXna(color));
    }

    public void DrawText(string text, RunStyle style, Vector2 topLeft, float scale, float alpha)
    {
        var scaled = scale == 1f ? style : style with { Size = style.Size * scale };
        TextDrawing.DrawPiece(context.SpriteBatch, fonts, text, scaled, topLeft, alpha);
    }

    private void DrawSpriteRenderer(SpriteRenderer renderer, float alpha)
    {
        var sprite = renderer.Sprite!;
        var size = sprite.Size;
        var min = -sprite.Pivot * size;
        var matrix = renderer.Transform.LocalToWorld;
        var a = Vector2.Transform(min, matrix);
        var b = Vector2.Transform(min + size, matrix);
        var lower = Vector2.Min(a, b);
        var upper = Vector2.Max(a, b);
        var box = new ScreenBox(lower.X, screenHeight - upper.Y, upper.X - lower.X, upper.Y - lower.Y);
        if (!SpriteTextures.TryGet(sprite, context.Device, out var texture, out var source)) return;
        var effects = SpriteEffects.None;
        var scale = renderer.Transform.LossyScale;
        if (renderer.FlipX != scale.X < 0f) effects |= SpriteEffects.FlipHorizontally;
        if (renderer.FlipY != scale.Y < 0f) effects |= SpriteEffects.FlipVertically;
        context.SpriteBatch.Draw(texture, ToXna(box), source, TextDrawing.ToXna(renderer.Color, alpha), 0f,
            Microsoft.Xna.Framework.Vector2.Zero, effects, 0f);
    }

    private void Begin(XnaRectangle scissor)
    {
        if (begun) context.SpriteBatch.End();
        context.Device.ScissorRectangle = scissor;
        context.SpriteBatch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
            DepthStencilState.None, Scissored);
        currentScissor = scissor;
        begun = true;
    }

    private XnaRectangle ToScissor(Rect area, XnaRectangle full)
    {
        var left = (int)MathF.Floor(area.XMin);
        var top = (int)MathF.Floor(screenHeight - area.YMax);
        var right = (int)MathF.Ceiling(area.XMax);
        var bottom = (int)MathF.Ceiling(screenHeight - area.YMin);
        return XnaRectangle.Intersect(new XnaRectangle(left, top, right - left, bottom - top), full);
    }

    private static XnaRectangle ToXna(ScreenBox box)
    {
        var left = (int)MathF.Round(box.Left);
        var top = (int)MathF.Round(box.Top);
        return new XnaRectangle(left, top, (int)MathF.Round(box.Right) - left, (int)MathF.Round(box.Bottom) - top);
    }

    private static (ScreenBox, XnaRectangle) Crop(ScreenBox box, XnaRectangle source, float fraction, FillMethod method)
    {
        fraction = Mathf.Clamp01(fraction);
        var w = box.Width * fraction;
        var h = box.Height * fraction;
        var sw = (int)MathF.Round(source.Width * fraction);
        var sh = (int)MathF.Round(source.Height * fraction);
        return method switch
        {
            FillMethod.LeftToRight => (box with { Width = w }, source with { Width = Math.Max(1, sw) }),
            FillMethod.RightToLeft => (box with { Left = box.Right - w, Width = w }, new XnaRectangle(source.Right - Math.Max(1, sw), source.Y, Math.Max(1, sw), source.Height)),
            FillMethod.BottomToTop => (box with { Top = box.Bottom - h, Height = h }, new XnaRectangle(source.X, source.Bottom - Math.Max(1, sh), source.Width, Math.Max(1, sh))),
            _ => (box with { Height = h }, source with { Height = Math.Max(1, sh) }),
        };
    }
}
