using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Owns the game's fonts and the immediate-mode text pass: texts asked for with <see cref="DrawText"/>
/// during a frame are drawn over everything at the end of it (the frame-time display), then forgotten.
/// </summary>
public sealed class TextModule : EngineModule, IDrawLayer
{
    private readonly List<(string Text, Vector2 Position, RunStyle Style)> queued = new();
    private FontLibrary? fonts;

    /// <summary>Above the UI and the scene fade.</summary>
    public int DrawOrder => 1100;

    /// <summary>The fonts, loaded on first use; without a font file it measures by estimate and draws nothing.</summary>
    public FontLibrary Fonts => fonts ??= LoadFonts();

    /// <summary>Texts asked for this frame.</summary>
    public int QueuedCount => queued.Count;

    /// <summary>Draws a one-line text this frame, its top-left corner at a virtual-screen pixel (origin bottom-left, y up).</summary>
    public void DrawText(string text, Vector2 position, float size, Color color) =>
        queued.Add((text, new Vector2(position.X, VirtualScreen.Height - position.Y), new RunStyle(color, size)));

    protected internal override void FrameStart() => queued.Clear();

    protected internal override void Shutdown() => fonts?.Dispose();

    public void Draw(DrawContext context)
    {
        if (queued.Count == 0 || !Fonts.IsAvailable) return;
        var batch = context.SpriteBatch;
        batch.Begin(samplerState: Microsoft.Xna.Framework.Graphics.SamplerState.LinearClamp);
        foreach (var (text, position, style) in queued) TextDrawing.DrawPiece(batch, Fonts, text, style, position, 1f);
        batch.End();
    }

    private FontLibrary LoadFonts()
    {
        var path = FontLocator.Find(Runtime.Options.FontPath, Runtime.Log);
        if (path is null) Runtime.Log.Error(FontLocator.MissingFontMessage);
        else Runtime.Log.Debug($"Texts use the font {path}.");
        return new FontLibrary(path, Runtime.Log);
    }
}
