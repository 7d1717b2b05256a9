namespace Deadrows.Platform;

/// <summary>How the window host runs: for ever, or for some seconds and maybe a screenshot at the end.</summary>
public sealed record DesktopHostOptions
{
    /// <summary>Real seconds to run before exiting; null runs until the player quits.</summary>
    public float? Seconds { get; init; }

    /// <summary>With <see cref="Seconds"/>: save the window's picture as PNG when the time is reached.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The window's starting size in pixels; null is the virtual screen's 1280×720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Start fullscreen, as F11 would make it.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Told of each switch made by the window's own keys (F11, Alt+Enter), with the new state.</summary>
    public Action<bool>? FullscreenSwitched { get; init; }

    /// <summary>Log the median and 99th percentile of the frame times when the window closes (always at debug level).</summary>
    public bool FrameStats { get; init; }

    public string Title { get; init; } = "Deadrows";

    /// <summary>The picture the window shows as its icon (title bar, task bar, dock), painted at start; null keeps the system's.</summary>
    public SpriteRecipe? Icon { get; init; }
}
