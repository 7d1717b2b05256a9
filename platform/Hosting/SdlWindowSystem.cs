using System.Runtime.InteropServices;

namespace Deadrows.Platform;

/// <summary>
/// Two facts the window library keeps to itself, asked of SDL directly: which video driver it runs on,
/// and how large the window's drawing surface really is (it lags behind a resize for a few frames).
/// Both answer null where SDL cannot be reached.
/// </summary>
internal static class SdlWindowSystem
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];
    private static readonly IntPtr Library = Load();
    private static readonly CurrentVideoDriverFunction? CurrentVideoDriverExport = Export<CurrentVideoDriverFunction>("SDL_GetCurrentVideoDriver");
    private static readonly DrawableSizeFunction? DrawableSizeExport = Export<DrawableSizeFunction>("SDL_GL_GetDrawableSize");

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CurrentVideoDriverFunction();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DrawableSizeFunction(IntPtr window, out int width, out int height);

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
