namespace Deadrows.Platform;

/// <summary>
/// Finds the TrueType font the game writes with: the configured file, then the file named by the
/// environment variable DEADROWS_FONT, then a common sans-serif font in the system's font folders. A file
/// that is missing or not a usable font is passed over with a warning, so the game still has text.
/// </summary>
public static class FontLocator
{
    public const string EnvironmentVariable = "DEADROWS_FONT";

    /// <summary>File names preferred in this order (case-insensitive); any other .ttf is the last resort.</summary>
    private static readonly string[] PreferredFiles =
    [
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "Arial.ttf", "Helvetica.ttf",
        "FreeSans.ttf", "Roboto-Regular.ttf", "OpenSans-Regular.ttf", "Ubuntu-R.ttf", "segoeui.ttf",
    ];

    /// <summary>What to tell a player whose system has no font.</summary>
    public static string MissingFontMessage =>
        "No TrueType font was found, so texts cannot be drawn. " + InstallHint +
        $" Or point the environment variable {EnvironmentVariable} at a .ttf file.";

    private static string InstallHint =>
        OperatingSystem.IsLinux() ? "Install one with: sudo apt-get install fonts-dejavu-core." :
        OperatingSystem.IsMacOS() ? "Reinstall the system fonts or copy a .ttf into ~/Library/Fonts." :
        "Copy a .ttf into the Windows Fonts folder.";

    /// <summary>The font file to use, or null when there is none.</summary>
    public static string? Find(string? configuredPath, LogWriter? log = null) =>
        Find(configuredPath, Environment.GetEnvironmentVariable(EnvironmentVariable), SystemFontFolders(), log);

    /// <summary>The search with every source given, so it can be checked on any machine.</summary>
    public static string? Find(string? configuredPath, string? environmentPath, IEnumerable<string> folders, LogWriter? log = null)
    {
        foreach (var explicitPath in new[] { configuredPath, environmentPath })
        {
            if (string.IsNullOrWhiteSpace(explicitPath)) continue;
            if (!File.Exists(explicitPath))
                log?.Warning($"The font file {explicitPath} does not exist; looking in the system's font folders.");
            else if (!FontFileCheck.IsUsableFile(explicitPath, out var problem))
                log?.Warning($"The font file {explicitPath} is not a usable font ({problem}); looking in the system's font folders.");
            else
                return Path.GetFullPath(explicitPath);
        }
        var candidates = TrueTypeFiles(folders)
            .OrderBy(file => Rank(Path.GetFileName(file)))
            .ThenBy(file => file, StringComparer.Ordinal);
        foreach (var file in candidates)
        {
            if (FontFileCheck.IsUsableFile(file, out var problem)) return file;
            log?.Debug($"Passed over the system font {file}: {problem}.");
        }
        return null;
    }

    /// <summary>A bold face beside a regular one (DejaVuSans-Bold.ttf beside DejaVuSans.ttf), or null.</summary>
    public static string? FindBoldCompanion(string regularPath)
    {
        var folder = Path.GetDirectoryName(regularPath) ?? ".";
        var stem = Path.GetFileNameWithoutExtension(regularPath);
        var extension = Path.GetExtension(regularPath);
        string[] candidates =
        [
            stem.Replace("-Regular", "-Bold", StringComparison.OrdinalIgnoreCase),
            stem + "-Bold", stem + "bd", stem + " Bold", stem.Replace("-R", "-B", StringComparison.Ordinal),
        ];
        foreach (var candidate in candidates)
        {
            if (candidate == stem) continue;
            var path = Path.Combine(folder, candidate + extension);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>The folders fonts are installed in on this system.</summary>
    public static IReadOnlyList<string> SystemFontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return [Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts")];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library/Fonts")];
        return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts")];
    }

    private static int Rank(string fileName)
    {
        for (var i = 0; i < PreferredFiles.Length; i++)
            if (string.Equals(fileName, PreferredFiles[i], StringComparison.OrdinalIgnoreCase)) return i;
        return PreferredFiles.Length;
    }

    private static IEnumerable<string> TrueTypeFiles(IEnumerable<string> folders)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var file in Directory.EnumerateFiles(folder, "*.ttf", options)) yield return file;
        }
    }
}
