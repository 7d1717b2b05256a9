using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Deadrows.Platform;

/// <summary>
/// Feeds an <see cref="InputEventLog"/> from SDL's event stream (keys, mouse buttons and motion): SDL
/// calls the watch for every event as the window pumps them, on the window's thread, before the frame
/// samples input.
/// </summary>
internal sealed unsafe class SdlInputWatch : IDisposable
{
    private const uint KeyDown = 0x300;
    private const uint KeyUp = 0x301;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const int KeyCodeOffset = 20;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly nint removeWatch;
    private readonly nint currentWindow;
    private readonly nint windowSize;
    private readonly nint drawableSize;
    private GCHandle log;

    private SdlInputWatch(nint removeWatch, InputEventLog inputLog)
    {
        this.removeWatch = removeWatch;
        log = GCHandle.Alloc(inputLog);
        if (!SdlLibrary.TryGetExport("SDL_GL_GetCurrentWindow", out currentWindow) ||
            !SdlLibrary.TryGetExport("SDL_GetWindowSize", out windowSize) ||
            !SdlLibrary.TryGetExport("SDL_GL_GetDrawableSize", out drawableSize))
            currentWindow = 0;
    }

    /// <summary>Starts watching, or null when SDL is not there (the polled state is all there is).</summary>
    public static SdlInputWatch? TryStart(InputEventLog inputLog)
    {
        if (!SdlLibrary.TryGetExport("SDL_AddEventWatch", out var add) || !SdlLibrary.TryGetExport("SDL_DelEventWatch", out var remove))
            return null;
        var watch = new SdlInputWatch(remove, inputLog);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void>)add)(&OnEvent, GCHandle.ToIntPtr(watch.log));
        return watch;
    }

    /// <summary>
    /// Window pixels per point of the events: 2 on a high-density display whose window asks for its
    /// pixels, else 1, so event positions match the pixels the window reports.
    /// </summary>
    public Vector2 PixelsPerPoint()
    {
        if (currentWindow == 0) return Vector2.One;
        var window = ((delegate* unmanaged[Cdecl]<nint>)currentWindow)();
        if (window == 0) return Vector2.One;
        int width, height, pixelWidth, pixelHeight;
        ((delegate* unmanaged[Cdecl]<nint, int*, int*, void>)windowSize)(window, &width, &height);
        ((delegate* unmanaged[Cdecl]<nint, int*, int*, void>)drawableSize)(window, &pixelWidth, &pixelHeight);
        return width > 0 && height > 0 && pixelWidth > 0 && pixelHeight > 0
            ? new Vector2((float)pixelWidth / width, (float)pixelHeight / height)
            : Vector2.One;
    }

    public void Dispose()
    {
        if (!log.IsAllocated) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void>)removeWatch)(&OnEvent, GCHandle.ToIntPtr(log));
        log.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint userData, nint sdlEvent)
    {
        try
        {
            if (GCHandle.FromIntPtr(userData).Target is not InputEventLog inputLog) return 1;
            var type = (uint)Marshal.ReadInt32(sdlEvent);
            if (type is KeyDown or KeyUp)
            {
                if (SdlKeys.ToKey(Marshal.ReadInt32(sdlEvent, KeyCodeOffset)) is var key and not Key.None) inputLog.KeyChanged(key, type == KeyDown);
                return 1;
            }
            if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)) return 1;
            var point = new Vector2(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
            if (type == MouseMotion) inputLog.Moved(point);
            else if (ToButton(Marshal.ReadByte(sdlEvent, ButtonOffset)) is { } button) inputLog.Button(button, type == MouseButtonDown, point);
        }
        catch (Exception)
        {
            // Nothing may escape into SDL; a lost event only costs one press.
        }
        return 1;
    }

    /// <summary>SDL numbers buttons 1 left, 2 middle, 3 right.</summary>
    private static MouseButton? ToButton(byte sdlButton) => sdlButton switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };
}
