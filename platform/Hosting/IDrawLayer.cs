namespace Deadrows.Platform;

/// <summary>An engine module that draws onto the virtual screen each windowed frame (world, UI, overlays).</summary>
public interface IDrawLayer
{
    /// <summary>Lower draws first: the world, then the UI, then overlays.</summary>
    int DrawOrder { get; }

    void Draw(DrawContext context);
}
