using System.Runtime.InteropServices;

namespace Deadrows.Platform;

/// <summary>
/// The window system's clipboard through the SDL library the desktop window already loads. Any
/// failure (no library, no window system) reads as an empty clipboard.
/// </summary>
internal static class SystemClipboard
{
    private static nint getText;
    private static nint freeMemory;
    private static bool resolved;

    public static unsafe string? GetText()
    {
        try
        {
            if (!Resolve()) return null;
            var pointer = ((delegate* unmanaged[Cdecl]<nint>)getText)();
            if (pointer == 0) return null;
            var text = Marshal.PtrToStringUTF8(pointer);
            ((delegate* unmanaged[Cdecl]<nint, void>)freeMemory)(pointer);
            return string.IsNullOrEmpty(text) ? null : text;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    private static bool Resolve()
    {
        if (resolved) return getText != 0 && freeMemory != 0;
        resolved = true;
        return SdlLibrary.TryGetExport("SDL_GetClipboardText", out getText) && SdlLibrary.TryGetExport("SDL_free", out freeMemory);
    }
}
