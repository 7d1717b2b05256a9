using System.Runtime.InteropServices;

namespace Deadrows.Platform;

/// <summary>
/// The size the X server has given a window, which is the size its GL surface really has. SDL and the
/// device report the size they asked for, even when no window manager granted it (fullscreen without
/// one leaves the window as it was), and drawing for that size crops and magnifies the picture.
/// </summary>
internal static class X11WindowGeometry
{
    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    /// <summary>The window's size in pixels, or null off X11.</summary>
    public static (int Width, int Height)? Size(IntPtr sdlWindow)
    {
        if (!OperatingSystem.IsLinux() || SdlWindowSystem.X11Window(sdlWindow) is not { } window) return null;
        try
        {
            if (XGetGeometry(window.Display, window.Window, out _, out _, out _, out var width, out var height, out _, out _) == 0) return null;
            return ((int)width, (int)height);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }
}
