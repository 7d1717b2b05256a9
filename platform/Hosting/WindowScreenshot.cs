using Microsoft.Xna.Framework.Graphics;

namespace Deadrows.Platform;

/// <summary>
/// A picture of the window as PNG, read from the back buffer at the end of a frame's drawing, once the
/// window's surface has settled at the size the device draws for.
/// </summary>
internal sealed class WindowScreenshot(string path)
{
    // Frames the surface keeps one size before it is trusted, and the most frames to wait for that.
    private const int SettleFrames = 2;
    private const int PatienceFrames = 120;

    private (int Width, int Height)? lastSurface;
    private int framesAtSize;
    private int framesWaited;

    /// <summary>True once <see cref="Save"/> has run, whether or not the file could be written.</summary>
    public bool Taken { get; private set; }

    /// <summary>
    /// True when the picture can be taken. SDL learns a new size first and the GL surface follows a
    /// present or two later; read before, the picture is drawn only in its lower-left corner.
    /// </summary>
    public bool SurfaceSettled(GraphicsDevice device, (int Width, int Height)? surface)
    {
        var expected = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        var current = surface ?? expected;
        framesAtSize = current == lastSurface ? framesAtSize + 1 : 0;
        lastSurface = current;
        return (current == expected && framesAtSize >= SettleFrames) || ++framesWaited > PatienceFrames;
    }

    /// <summary>Writes the back buffer to the file; returns null, or why it could not be written.</summary>
    public string? Save(GraphicsDevice device, LogWriter log)
    {
        Taken = true;
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new byte[width * height * 4];
        try
        {
            device.GetBackBufferData(pixels);
            PngWriter.Write(path, width, height, pixels);
            log.Info($"Screenshot saved to {path} ({width}×{height}).");
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            var failure = $"Could not save the screenshot to {path}: {exception.Message}";
            log.Error(failure);
            return failure;
        }
    }
}
