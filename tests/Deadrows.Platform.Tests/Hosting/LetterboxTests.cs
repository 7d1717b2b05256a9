/*
 * Checks how Letterbox.Fit places a 1280 by 720 virtual screen in a window: scaled evenly, centred
 * and never cropped. The same box also converts points between window and virtual coordinates and
 * tells whether any scaling or shifting is needed.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Hosting;

public sealed class LetterboxTests
{
    private static readonly Vector2 Virtual = new(1280f, 720f);

    /// <summary>
    /// For 1920 by 1200 the scale is the smaller of 1.5 and 1.67, so the picture is 1920 by 1080
    /// and the 120 spare rows split into 60 above and 60 below. For 1366 by 768 the width of
    /// 1365.33 becomes 1365.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(2560, 1440, 0, 0, 2560, 1440)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    [InlineData(3440, 1440, 440, 0, 2560, 1440)]
    [InlineData(1366, 768, 0, 0, 1365, 768)]
    [InlineData(800, 480, 0, 15, 800, 450)]
    public void The_whole_virtual_screen_fits_the_window_centred(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var box = Letterbox.Fit(Virtual, new Vector2(windowWidth, windowHeight));

        Assert.Equal((x, y, width, height), box.Area(Virtual));
        Assert.True(width <= windowWidth && height <= windowHeight, "The picture is larger than the window: it would be cropped.");
        Assert.Equal(new Vector2(640f, 360f), box.WindowToVirtual(new Vector2(windowWidth / 2f, windowHeight / 2f)));
        Assert.Equal(Vector2.Zero, box.WindowToVirtual(box.VirtualToWindow(Vector2.Zero)));
    }

    /// <summary>
    /// A window of 1281 by 720 still has scale 1 but one spare column, and 640 by 360 has the right
    /// shape but scale 0.5; neither counts as identity.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1281, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(640, 360, false)]
    public void Only_a_window_of_exactly_the_virtual_size_is_drawn_into_directly(int windowWidth, int windowHeight, bool direct)
    {
        Assert.Equal(direct, Letterbox.Fit(Virtual, new Vector2(windowWidth, windowHeight)).IsIdentity);
    }
}
