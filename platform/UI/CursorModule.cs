using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.Platform;

/// <summary>
/// Shows the <see cref="CustomCursor"/> enabled last: at the end of each frame it picks the image for
/// the button's state and places it at the pointer; in a window it draws it above every other layer,
/// and the window hides its own cursor while <see cref="SystemCursorVisible"/> is false.
/// </summary>
public sealed class CursorModule : EngineModule, IDrawLayer
{
    private readonly List<CustomCursor> cursors = new();

    /// <summary>Above everything, the frame-time text included.</summary>
    public int DrawOrder => 2000;

    /// <summary>No drawn pointer is shown, so the window shows the system's.</summary>
    public bool SystemCursorVisible => ShownImage is null;

    /// <summary>The image drawn this frame, or null.</summary>
    public Sprite? ShownImage { get; private set; }

    /// <summary>Where the image is drawn this frame, in virtual-screen pixels (origin bottom-left, y up).</summary>
    public Rect ImageRect { get; private set; }

    internal void Add(CustomCursor cursor)
    {
        cursors.Remove(cursor);
        cursors.Add(cursor);
        Place();
    }

    internal void Remove(CustomCursor cursor)
    {
        cursors.Remove(cursor);
        Place();
    }

    protected internal override void FrameEnd() => Place();

    public void Draw(DrawContext context)
    {
        if (ShownImage is not { } image || !SpriteTextures.TryGet(image, context.Device, out var texture, out var source)) return;
        var rect = ImageRect;
        var topLeft = new XnaVector2(MathF.Round(rect.XMin), MathF.Round(VirtualScreen.Height - rect.YMax));
        var scale = new XnaVector2(rect.Width / source.Width, rect.Height / source.Height);
        var batch = context.SpriteBatch;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        batch.Draw(texture, topLeft, source, Microsoft.Xna.Framework.Color.White, 0f, XnaVector2.Zero, scale, SpriteEffects.None, 0f);
        batch.End();
    }

    private void Place()
    {
        var cursor = cursors.Count == 0 ? null : cursors[^1];
        var input = Runtime.Module<InputModule>();
        var pressed = input.GetMouseButton(0) || input.GetMouseButtonDown(0);
        ShownImage = cursor is null ? null : pressed && cursor.PressedImage is not null ? cursor.PressedImage : cursor.Image;
        if (cursor is null || ShownImage is null) return;
        var pointer = input.MousePosition;
        var top = pointer.Y + cursor.HotSpot.Y;
        ImageRect = new Rect(pointer.X - cursor.HotSpot.X, top - ShownImage.Height, ShownImage.Width, ShownImage.Height);
    }
}
