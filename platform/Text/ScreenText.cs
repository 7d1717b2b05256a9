using System.Numerics;

namespace Deadrows.Platform;

/// <summary>The immediate-mode text pass of the running game (see <see cref="TextModule"/>).</summary>
public static class ScreenText
{
    /// <summary>Draws a text this frame with its top-left corner at a virtual-screen pixel (origin bottom-left, y up, as the pointer and the UI).</summary>
    public static void DrawText(string text, Vector2 position, float size, Color color) =>
        GameRuntime.Current.Module<TextModule>().DrawText(text, position, size, color);
}
