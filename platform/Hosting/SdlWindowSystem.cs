using System.Runtime.InteropServices;

namespace Deadrows.Platform;

/// <summary>
/// Facts the window library keeps to itself, asked of SDL directly: which video driver it runs on, the
/// size it believes the window's drawing surface has, and the X11 handles of the window. Each answers
/// null where SDL cannot be reached or has no such fact. It also gives the window its icon.
/// </summary>
internal static class SdlWindowSystem
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];
    private static readonly IntPtr Library = Load();
    private static readonly CurrentVideoDriverFunction? CurrentVideoDriverExport = Export<CurrentVideoDriverFunction>("SDL_GetCurrentVideoDriver");
    private static readonly DrawableSizeFunction? DrawableSizeExport = Export<DrawableSizeFunction>("SDL_GL_GetDrawableSize");
    private static readonly WindowInfoFunction? WindowInfoExport = Export<WindowInfoFunction>("SDL_GetWindowWMInfo");
    private static readonly SurfaceFromFunction? SurfaceFromExport = Export<SurfaceFromFunction>("SDL_CreateRGBSurfaceFrom");
    private static readonly SetWindowIconFunction? SetWindowIconExport = Export<SetWindowIconFunction>("SDL_SetWindowIcon");
    private static readonly FreeSurfaceFunction? FreeSurfaceExport = Export<FreeSurfaceFunction>("SDL_FreeSurface");

    // SDL_SysWMinfo: a 3-byte version, the subsystem as an int at 4, then a union of at most 64 bytes at 8.
    private const int WindowInfoSize = 8 + 64;
    private const int X11Subsystem = 2;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CurrentVideoDriverFunction();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DrawableSizeFunction(IntPtr window, out int width, out int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WindowInfoFunction(IntPtr window, IntPtr info);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SurfaceFromFunction(IntPtr pixels, int width, int height, int depth, int pitch, uint redMask, uint greenMask, uint blueMask, uint alphaMask);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowIconFunction(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurfaceFunction(IntPtr surface);

    /// <summary>The running video driver ("x11", "wayland", "offscreen", ...), or null.</summary>
    public static string? CurrentVideoDriver()
    {
        if (CurrentVideoDriverExport is null) return null;
        var name = CurrentVideoDriverExport();
        return name == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(name);
    }

    /// <summary>The pixel size of the window's GL surface, or null.</summary>
    public static (int Width, int Height)? DrawableSize(IntPtr window)
    {
        if (DrawableSizeExport is null || window == IntPtr.Zero) return null;
        DrawableSizeExport(window, out var width, out var height);
        return (width, height);
    }

    /// <summary>The X11 display connection and window id of an SDL window, or null when it is not an X11 window.</summary>
    public static (IntPtr Display, nuint Window)? X11Window(IntPtr window)
    {
        if (WindowInfoExport is null || window == IntPtr.Zero) return null;
        var info = Marshal.AllocHGlobal(WindowInfoSize);
        try
        {
            Marshal.Copy(new byte[WindowInfoSize], 0, info, WindowInfoSize);
            // The version of the struct this code reads: 2.0.18 (its X11 part is unchanged since 2.0.0).
            Marshal.WriteByte(info, 0, 2);
            Marshal.WriteByte(info, 2, 18);
            if (WindowInfoExport(window, info) == 0 || Marshal.ReadInt32(info, 4) != X11Subsystem) return null;
            var display = Marshal.ReadIntPtr(info, 8);
            var id = (nuint)(nint)Marshal.ReadIntPtr(info, 8 + IntPtr.Size);
            return display == IntPtr.Zero || id == 0 ? null : (display, id);
        }
        finally
        {
            Marshal.FreeHGlobal(info);
        }
    }

    /// <summary>
    /// Gives the window a size×size icon from straight-alpha RGBA bytes (top row first); false where SDL
    /// cannot be reached. SDL copies the pixels, so they are released at once.
    /// </summary>
    public static bool SetWindowIcon(IntPtr window, int size, byte[] rgba)
    {
        if (SurfaceFromExport is null || SetWindowIconExport is null || FreeSurfaceExport is null || window == IntPtr.Zero) return false;
        if (rgba.Length < size * size * 4) throw new ArgumentException("The icon has fewer pixels than its size says.", nameof(rgba));
        var pixels = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // Bytes R, G, B, A in memory are these masks of a little-endian 32-bit pixel.
            var red = BitConverter.IsLittleEndian ? 0x000000FFu : 0xFF000000u;
            var green = BitConverter.IsLittleEndian ? 0x0000FF00u : 0x00FF0000u;
            var blue = BitConverter.IsLittleEndian ? 0x00FF0000u : 0x0000FF00u;
            var alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
            var surface = SurfaceFromExport(pixels.AddrOfPinnedObject(), size, size, 32, size * 4, red, green, blue, alpha);
            if (surface == IntPtr.Zero) return false;
            SetWindowIconExport(window, surface);
            FreeSurfaceExport(surface);
            return true;
        }
        finally
        {
            pixels.Free();
        }
    }

    private static IntPtr Load()
    {
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var handle)) return handle;
        return IntPtr.Zero;
    }

    private static T? Export<T>(string name) where T : Delegate =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
}
