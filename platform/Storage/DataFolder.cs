namespace Deadrows.Platform;

/// <summary>
/// Where records, preferences and the log live: the per-user data folder of the OS
/// (XDG data home on Linux, roaming app data on Windows, Application Support on macOS), or an override.
/// </summary>
public static class DataFolder
{
    public const string ApplicationFolderName = "Deadrows";

    /// <summary>
    /// The folder to use, created if missing: the override when given, else the OS convention. The temporary
    /// files that saves interrupted by a crash left behind are removed.
    /// </summary>
    public static string Resolve(string? overridePath)
    {
        var path = string.IsNullOrWhiteSpace(overridePath) ? Default() : Path.GetFullPath(overridePath);
        Directory.CreateDirectory(path);
        AtomicFile.RemoveStaleTemporaries(path);
        return path;
    }

    /// <summary>The OS convention for this user.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), ApplicationFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", ApplicationFolderName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseFolder = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseFolder, ApplicationFolderName);
    }
}
