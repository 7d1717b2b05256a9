namespace Deadrows.Platform;

/// <summary>
/// Finds out, before and right after the window library starts, whether a window could be seen at all.
/// Without a display the library falls back to an invisible offscreen driver and the game would run
/// unseen for ever; the player gets two plain lines instead.
/// </summary>
public static class DisplayCheck
{
    private const string Advice = "Start the game from a desktop session or set DISPLAY, or run it with --headless to run without a window.";

    /// <summary>A message when the environment names no display (Linux only), else null.</summary>
    public static string? BeforeWindow(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux || ChoseDriver(environment)) return null;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return null;
        return "Deadrows cannot open a window: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set).\n" + Advice;
    }

    /// <summary>A message when the window library ended up on a driver that shows nothing, else null.</summary>
    public static string? AfterStart(string? videoDriver, Func<string, string?> environment)
    {
        if (videoDriver is not ("offscreen" or "dummy") || ChoseDriver(environment)) return null;
        return $"Deadrows cannot open a window: the display could not be reached (DISPLAY is '{environment("DISPLAY")}').\n" + Advice;
    }

    // Someone who names a video driver (a console's kmsdrm, or offscreen on purpose) gets what they asked for.
    private static bool ChoseDriver(Func<string, string?> environment) => !string.IsNullOrWhiteSpace(environment("SDL_VIDEODRIVER"));
}
