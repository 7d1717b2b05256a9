using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The one screen every scene is drawn on and every screen position is given in: 1280×720 pixels, origin
/// bottom-left, y up. The window shows it letterboxed at whatever size it has.
/// </summary>
public static class VirtualScreen
{
    public const int Width = 1280;
    public const int Height = 720;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => new(Width / 2f, Height / 2f);
}
