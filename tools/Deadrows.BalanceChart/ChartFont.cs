using ScottPlot;

namespace Deadrows.BalanceChart;

/// <summary>
/// The chart's font: the drawing library here has no font lookup of its own on Linux, so a TrueType file
/// is taken from a setting or the system's font folders and made the plots' default.
/// </summary>
public static class ChartFont
{
    public const string Name = "Chart Sans";

    private static readonly string[] Preferred = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "Arial.ttf", "arial.ttf"];

    private static readonly string[] Folders = ["/usr/share/fonts", "/usr/local/share/fonts", "/Library/Fonts", "/System/Library/Fonts", @"C:\Windows\Fonts"];

    /// <summary>Uses the file given, or the first preferred system font found; false when there is none.</summary>
    public static bool Use(string? file = null)
    {
        file ??= Find();
        if (file is null || !File.Exists(file)) return false;
        Fonts.AddFontFile(Name, file, bold: false, italic: false);
        Fonts.Default = Name;
        return true;
    }

    private static string? Find()
    {
        foreach (var folder in Folders.Where(Directory.Exists))
            foreach (var name in Preferred)
                if (Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).FirstOrDefault() is { } found) return found;
        return null;
    }
}
