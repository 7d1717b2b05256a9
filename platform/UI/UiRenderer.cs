/*
 * Turns the draw list held by a UiFrame into SpriteBatch calls. Draw walks the items in list
 * order, keeps one batch open for each run of items with the same scissor rectangle, and hands
 * itself to each Graphic, so the public helpers can add to the open batch; SpriteRenderer items
 * are drawn here directly. Context, fonts and screen height are fields set on entry, so the
 * helpers depend on a draw call being under way. DrawFocus opens a full-screen batch of its own,
 * and both entry points close theirs before returning.
 */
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
    /// <summary>
    /// The scissor test is on for all batches, so unclipped items need the whole target as their
    /// scissor rather than none.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };

    private DrawContext context = null!;
    private FontLibrary fonts = null!;
    private float screenHeight;
    private bool begun;
    /// <summary>
    /// Meaningful only while begun is true; it keeps its old value between calls, which is why Draw
    /// tests begun first.
    /// </summary>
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
                // A clip area wholly off the target intersects to an empty rectangle; skipping it
                // also saves a needless batch change.
                if (scissor.Width <= 0 || scissor.Height <= 0) continue;
                if (!begun || scissor != currentScissor) Begin(scissor);
                switch (item.Drawable)
                {
                    case Graphic graphic: graphic.Draw(this, item.Alpha); break;
                    case SpriteRenderer sprite: DrawSpriteRenderer(sprite, item.Alpha); break;
                }
            }
        }
        // With no visible item no batch was begun, and End without Begin would throw.
        if (begun) context.SpriteBatch.End();
        begun = false;
    }

    /// <summary>
    /// The focus ring over everything: the accent colour between two dark lines, a few pixels outside the
    /// control, so it reads on light and dark controls alike.
    /// </summary>
    public void DrawFocus(DrawContext drawContext, RectTransform rect, Color accent, Color outline)
    {
        context = drawContext;
        screenHeight = drawContext.Target.Height;
        Begin(new XnaRectangle(0, 0, drawContext.Target.Width, drawContext.Target.Height));
        var box = ScreenBox(rect);
        // The outline reaches from 7 pixels outside the box to 1 inside. The accent, drawn second,
        // covers 5 to 1 outside, which leaves a 2-pixel dark line on either side of it.
        Ring(Grow(box, 7f), 8f, outline);
        Ring(Grow(box, 5f), 4f, accent);
        context.SpriteBatch.End();
        begun = false;
    }

    /// <summary>
    /// The side strips start below the top strip and stop above the bottom one, so no corner is
    /// painted twice, which would show with a translucent colour.
    /// </summary>
    private void Ring(ScreenBox box, float width, Color color)
    {
        Fill(new ScreenBox(box.Left, box.Top, box.Width, width), color);
        Fill(new ScreenBox(box.Left, box.Bottom - width, box.Width, width), color);
        Fill(new ScreenBox(box.Left, box.Top + width, width, box.Height - 2f * width), color);
        Fill(new ScreenBox(box.Right - width, box.Top + width, width, box.Height - 2f * width), color);
    }

    private static ScreenBox Grow(ScreenBox box, float by) =>
        new(box.Left - by, box.Top - by, box.Width + 2f * by, box.Height + 2f * by);

    /// <summary>The element's box on the screen (the bounds of its corners, y down).</summary>
    public ScreenBox ScreenBox(RectTransform rect)
    {
        var world = rect.WorldRect();
        // The top edge on screen comes from the highest y: with a height of 1080, a rect from y
        // 100 to 150 gets top 930 and height 50.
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
        // A sprite whose texture can't be had is drawn like a null one, as a white texel stretched
        // over the box and tinted.
        if (sprite is null || !SpriteTextures.TryGet(sprite, context.Device, out texture, out source))
        {
            texture = SpriteTextures.White(context.Device);
            source = new XnaRectangle(0, 0, 1, 1);
        }
        // Box and source are cut by the same fraction, so the visible part keeps its scale instead
        // of being squeezed.
        if (fraction < 1f) (box, source) = Crop(box, source, fraction, method);
        context.SpriteBatch.Draw(texture, ToXna(box), source, TextDrawing.ToXna(color));
    }

    public void DrawText(string text, RunStyle style, Vector2 topLeft, float scale, float alpha)
    {
        // The font size is scaled rather than the drawn glyphs; at scale 1 the style is passed on
        // without a copy.
        var scaled = scale == 1f ? style : style with { Size = style.Size * scale };
        TextDrawing.DrawPiece(context.SpriteBatch, fonts, text, scaled, topLeft, alpha);
    }

    /// <summary>Draws the sprite turned, scaled and mirrored by its transform about its pivot, like the world renderer.</summary>
    private void DrawSpriteRenderer(SpriteRenderer renderer, float alpha)
    {
        // The frame must list only renderers that have a sprite, as null is not checked here.
        var sprite = renderer.Sprite!;
        if (!SpriteTextures.TryGet(sprite, context.Device, out var texture, out var source)) return;
        var m = renderer.Transform.LocalToWorld;
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        // A negative determinant means the transform mirrors. Negating the x axis leaves a plain
        // turn, and the mirroring moves into flipX: a scale of (-1, 1) gives angle 0 with flipX
        // toggled.
        var mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        if (mirrored) axisX = -axisX;
        var flipX = renderer.FlipX != mirrored;
        var flipY = renderer.FlipY;
        // The UI is y up and the screen y down, so a counter-clockwise turn is a negative screen angle.
        var angle = -MathF.Atan2(axisX.Y, axisX.X);
        var pixels = sprite.Size * new Vector2(axisX.Length(), axisY.Length());
        // Dividing by the source size makes the drawn size independent of texture resolution: 100
        // units across a 200-texel source gives scale 0.5.
        var scale = new Microsoft.Xna.Framework.Vector2(pixels.X / source.Width, pixels.Y / source.Height);
        // The pivot counts from the bottom, the origin from the top of the source, so pivot y 0
        // becomes the full source height.
        var origin = new Microsoft.Xna.Framework.Vector2(sprite.Pivot.X * source.Width, (1f - sprite.Pivot.Y) * source.Height);
        var effects = SpriteEffects.None;
        if (flipX)
        {
            effects |= SpriteEffects.FlipHorizontally;
            // SpriteBatch flips the image but not the origin, so the origin is mirrored too: 10 of
            // 40 texels becomes 30, and the pivot stays on the same spot of the picture.
            origin.X = source.Width - origin.X;
        }
        if (flipY)
        {
            effects |= SpriteEffects.FlipVertically;
            origin.Y = source.Height - origin.Y;
        }
        var position = new Microsoft.Xna.Framework.Vector2(m.M31, screenHeight - m.M32);
        context.SpriteBatch.Draw(texture, position, source, TextDrawing.ToXna(renderer.Color, alpha), angle, origin, scale, effects, 0f);
    }

    private void Begin(XnaRectangle scissor)
    {
        // A deferred batch reaches the device in End, using the scissor set at that moment, so the
        // old batch must end before the rectangle changes.
        if (begun) context.SpriteBatch.End();
        context.Device.ScissorRectangle = scissor;
        context.SpriteBatch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
            DepthStencilState.None, Scissored);
        currentScissor = scissor;
        begun = true;
    }

    /// <summary>
    /// Edges round outwards so that partly covered pixels stay visible: x from 10.4 to 20.2 becomes
    /// 10 to 21.
    /// </summary>
    private XnaRectangle ToScissor(Rect area, XnaRectangle full)
    {
        var left = (int)MathF.Floor(area.XMin);
        var top = (int)MathF.Floor(screenHeight - area.YMax);
        var right = (int)MathF.Ceiling(area.XMax);
        var bottom = (int)MathF.Ceiling(screenHeight - area.YMin);
        return XnaRectangle.Intersect(new XnaRectangle(left, top, right - left, bottom - top), full);
    }

    /// <summary>
    /// Rounds the edges, not the size, so boxes that share an edge meet without gap or overlap: one
    /// ending at 10.8 and one starting there both use 11.
    /// </summary>
    private static XnaRectangle ToXna(ScreenBox box)
    {
        var left = (int)MathF.Round(box.Left);
        var top = (int)MathF.Round(box.Top);
        return new XnaRectangle(left, top, (int)MathF.Round(box.Right) - left, (int)MathF.Round(box.Bottom) - top);
    }

    /// <summary>
    /// Keeps the part of the box where the fill starts. BottomToTop at 0.25 turns top 100, height
    /// 200 into top 250, height 50, with the lowest quarter of the source. The source keeps at
    /// least one texel, which the 1×1 white fill relies on.
    /// </summary>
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
