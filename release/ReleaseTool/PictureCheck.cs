using SkiaSharp;

namespace Deadrows.ReleaseTool;

/// <summary>
/// Whether a screenshot shows a picture rather than an empty window: enough distinct colours, and no one
/// colour covering nearly all of it (a cleared screen, a black window, a lone message on a flat fill).
/// </summary>
public static class PictureCheck
{
    public const int LeastColours = 64;
    public const double MostOfOneColour = 0.9;

    /// <summary>Null when the file is a picture; otherwise why not.</summary>
    public static string? Problem(string pngPath)
    {
        using var bitmap = SKBitmap.Decode(pngPath);
        if (bitmap is null) return $"{pngPath} is not a picture that can be read.";
        var counts = new Dictionary<uint, int>();
        var pixels = bitmap.Pixels;
        foreach (var pixel in pixels)
        {
            var key = (uint)pixel;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var commonest = counts.Values.Max() / (double)pixels.Length;
        if (counts.Count < LeastColours) return $"{pngPath} has only {counts.Count} colours.";
        if (commonest > MostOfOneColour) return $"{pngPath} is {commonest:P0} one colour.";
        return null;
    }
}
