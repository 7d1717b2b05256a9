using System.Runtime.InteropServices;

namespace Deadrows.Platform;

/// <summary>Entry points of the SDL library the desktop window already loads; absent, every look-up fails.</summary>
internal static class SdlLibrary
{
    private static readonly string[] LibraryNames = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "libSDL2.dylib", "SDL2.dll"];
    private static nint library;
    private static bool resolved;

    /// <summary>The address of an exported function, or false when SDL or the function is missing.</summary>
    public static bool TryGetExport(string name, out nint address)
    {
        address = 0;
        return Load() && NativeLibrary.TryGetExport(library, name, out address);
    }

    private static bool Load()
    {
        if (resolved) return library != 0;
        resolved = true;
        foreach (var name in LibraryNames)
        {
            try
            {
                if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out library)) return true;
            }
            catch (BadImageFormatException)
            {
                library = 0;
            }
        }
        return false;
    }
}
