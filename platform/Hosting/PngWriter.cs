using SkiaSharp;

namespace Deadrows.Platform;

/// <summary>Encodes RGBA pixels as a PNG file.</summary>
public static class PngWriter
{
    /// <summary>Writes width×height RGBA bytes (straight alpha, top row first) to a PNG file.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        var png = Encode(width, height, rgba);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, png);
    }

    /// <summary>The PNG file's bytes for width×height RGBA bytes (straight alpha, top row first).</summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, info.BytesSize));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
