using System.Numerics;

namespace Deadrows.Platform;

/// <summary>What the window host offers the engine modules (input, UI, screenshots).</summary>
public interface IHost
{
    /// <summary>The virtual screen every scene is drawn on, 1280×720.</summary>
    Vector2 VirtualSize { get; }

    /// <summary>The window's client size in pixels.</summary>
    Vector2 WindowSize { get; }

    bool IsFullscreen { get; set; }

    /// <summary>Maps a window pixel to the letterboxed virtual screen (y down, 0..1280 × 0..720).</summary>
    Vector2 WindowToVirtual(Vector2 windowPoint);

    /// <summary>Characters typed this frame, in order (text input of the window system).</summary>
    event Action<char>? TextInput;
}
