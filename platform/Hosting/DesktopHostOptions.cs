namespace Deadrows.Platform;

/// <summary>How the window host runs: for ever, or for some seconds and maybe a screenshot at the end.</summary>
public sealed record DesktopHostOptions
{
    /// <summary>Real seconds to run before exiting; null runs until the player quits.</summary>
    public float? Seconds { get; init; }

    /// <summary>With <see cref="Seconds"/>: save the window's picture as PNG when the time is reached.</summary>
    public string? ScreenshotPath { get; init; }

    public string Title { get; init; } = "Deadrows";
}
