/*
 * Starts the built game through AppProcess and judges it from outside: by exit code, error text,
 * files left in the data folder and the pixels of a screenshot. The windowed tests run on a
 * virtual display and are skipped where Xvfb is missing; most of them go through Screenshot, which
 * returns the decoded picture. The pixel helpers then decide whether that picture reaches its
 * corners, has bars, or matches another one, with loose thresholds rather than exact colours.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Deadrows.Smoke.Tests.App;

public sealed class AppRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case, each InlineData row included,
    /// starts with an empty folder and Dispose removes only its own.
    /// </summary>
    private readonly string dataFolder = Directory.CreateTempSubdirectory("deadrows-smoke-").FullName;

    [Fact]
    public void The_game_runs_headless_for_some_seconds_and_exits_cleanly()
    {
        var result = AppProcess.Run(["--headless", "--seconds", "2", "--data-dir", dataFolder]);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.True(File.Exists(Path.Combine(dataFolder, "deadrows.log")));
    }

    [Theory]
    [InlineData(new[] { "--seconds", "soon" }, "number of seconds")]
    [InlineData(new[] { "--screenshot", "x.png" }, "--seconds")]
    [InlineData(new[] { "--scene", "NoSuchScene", "--headless", "--seconds", "1" }, "NoSuchScene")]
    [InlineData(new[] { "--frobnicate" }, "Unknown option")]
    [InlineData(new[] { "--window", "1920by1080" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "20x20" }, "WIDTHxHEIGHT")]
    public void A_wrong_command_line_says_what_is_wrong(string[] args, string expected)
    {
        // The row's arguments come first and the data folder last, so even a rejected run is
        // pointed at the test's folder.
        var result = AppProcess.Run([.. args, "--data-dir", dataFolder]);

        // Exit code 2 marks a refused command line; checking it together with the text tells a
        // refusal from a crash that merely mentions the same word.
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(expected, result.Error);
    }

    [SkippableFact]
    public void The_window_shows_a_picture_that_is_not_blank()
    {
        Skip.If(VirtualDisplay.XvfbPath is null, "Xvfb is not installed; the window test needs it (apt-get install xvfb).");
        using var display = VirtualDisplay.Start();
        var screenshot = Path.Combine(dataFolder, "window.png");

        var result = AppProcess.Run(["--seconds", "3", "--screenshot", screenshot, "--data-dir", dataFolder],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ALSOFT_DRIVERS"] = "null" });

        Assert.True(result.ExitCode == 0, result.Error);
        using var bitmap = SKBitmap.Decode(screenshot);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        // A blank window would give one colour or a few; more than 16 among the sampled pixels
        // means something was drawn.
        Assert.True(DistinctColours(bitmap) > 16, "The screenshot is blank: the window drew nothing.");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":250")]
    public void Without_a_display_a_window_run_stops_at_once_and_says_so(string? display)
    {
        // A null display means DISPLAY is removed altogether, since the child would otherwise
        // inherit the one of the machine running the tests. With a value, DISPLAY is set and only
        // the other two variables are removed. WAYLAND_DISPLAY goes in both cases, so that a
        // developer's Wayland session cannot offer the game a window after all.
        var environment = new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null" };
        if (display is not null) environment["DISPLAY"] = display;
        var clock = Stopwatch.StartNew();

        // Run kills the game and throws TimeoutException after 10 s, so a game that hangs fails
        // here, before the assertions below.
        var result = AppProcess.Run(["--seconds", "3", "--data-dir", dataFolder], environment, timeoutSeconds: 10,
            unset: display is null ? ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"] : ["WAYLAND_DISPLAY", "SDL_VIDEODRIVER"]);

        Assert.NotEqual(0, result.ExitCode);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The game took {clock.Elapsed.TotalSeconds:0.0} s to give up.");
        Assert.Contains("display", result.Error);
        Assert.Contains("--headless", result.Error);
    }

    [SkippableFact]
    public void A_screenshot_of_the_very_first_frames_is_drawn_to_its_corners()
    {
        // So short a run leaves only the first frames to capture, when the surface may not have
        // its final size yet.
        var bitmap = Screenshot("1280x720", ["--seconds", "0.01"]);

        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        AssertDrawnToTheCorners(bitmap, new SKRectI(0, 0, 1280, 720));
    }

    [SkippableFact]
    public void A_window_of_another_shape_shows_the_whole_picture_between_bars()
    {
        var bitmap = Screenshot("1920x1200", ["--window", "1920x1200", "--seconds", "0.5"]);

        Assert.Equal((1920, 1200), (bitmap.Width, bitmap.Height));
        // A 16:9 picture 1920 wide is 1080 high. The window's 1200 rows leave 120 over, 60 above
        // and 60 below, so the picture covers rows 60 to 1139.
        var picture = new SKRectI(0, 60, 1920, 1140);
        AssertDrawnToTheCorners(bitmap, picture);
        // Rows 5 and 55 lie near both edges of the upper bar, 1145 and 1195 near those of the
        // lower one, all in the middle column. Row 65 below must not be a bar, which pins the edge
        // from the other side.
        foreach (var y in new[] { 5, 55, 1145, 1195 })
            Assert.True(IsBar(bitmap.GetPixel(960, y)), $"Row {y} should be a bar, not {bitmap.GetPixel(960, y)}.");
        Assert.False(IsBar(bitmap.GetPixel(960, 65)), "The picture does not start where the bar ends.");
    }

    [SkippableFact]
    public void Fullscreen_on_a_larger_screen_shows_the_whole_picture_not_a_crop()
    {
        var bitmap = Screenshot("1920x1080", ["--fullscreen", "--seconds", "1"]);

        // Only the shape is checked, to two decimals (1.78), and the corners are then taken from
        // the bitmap's own size.
        Assert.Equal(16f / 9f, bitmap.Width / (float)bitmap.Height, 2);
        AssertDrawnToTheCorners(bitmap, new SKRectI(0, 0, bitmap.Width, bitmap.Height));
    }

    [SkippableFact]
    public void Fullscreen_the_window_manager_does_not_grant_lays_out_for_the_window_s_real_size()
    {
        // Xvfb has no window manager: the window keeps its 1280x720 while the device asks for the screen's 1920x1080.
        using var windowed = Screenshot("1280x720", ["--seconds", "2"]);
        // This overwrites window.png from the first run, which does no harm because the first
        // picture is already decoded in memory.
        using var fullscreen = Screenshot("1920x1080", ["--fullscreen", "--seconds", "2"]);

        Assert.Equal((1280, 720), (fullscreen.Width, fullscreen.Height));
        Assert.True(Difference(windowed, fullscreen) < 12f, "the fullscreen picture is magnified or cropped, not the whole menu");
    }

    /// <summary>The mean difference of two pictures shrunk to 32x18, per colour channel (0 to 255): small for the same screen.</summary>
    private static float Difference(SKBitmap a, SKBitmap b)
    {
        // Shrinking both to the same tiny size lets pictures of different sizes be compared and
        // keeps small moving details from weighing much.
        using var small = a.Resize(new SKImageInfo(32, 18), SKSamplingOptions.Default);
        using var other = b.Resize(new SKImageInfo(32, 18), SKSamplingOptions.Default);
        var sum = 0f;
        for (var y = 0; y < 18; y++)
            for (var x = 0; x < 32; x++)
            {
                var (p, q) = (small.GetPixel(x, y), other.GetPixel(x, y));
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        // 32 x 18 pixels with 3 channels make 1728 values, so the caller's limit of 12 allows a
        // summed difference below 20736.
        return sum / (32 * 18 * 3);
    }

    private SKBitmap Screenshot(string screenSize, string[] args)
    {
        Skip.If(VirtualDisplay.XvfbPath is null, "Xvfb is not installed; the window test needs it (apt-get install xvfb).");
        // The display must outlive the game's run. It is disposed when this method returns, after
        // the game has exited, and the bitmap does not depend on it.
        using var display = VirtualDisplay.Start(screenSize);
        var screenshot = Path.Combine(dataFolder, "window.png");

        var result = AppProcess.Run([.. args, "--screenshot", screenshot, "--data-dir", dataFolder],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ALSOFT_DRIVERS"] = "null" });

        Assert.True(result.ExitCode == 0, result.Error);
        return SKBitmap.Decode(screenshot);
    }

    // A surface read before it had its size is white (or transparent, once decoded) outside its lower-left corner.
    private static void AssertDrawnToTheCorners(SKBitmap bitmap, SKRectI picture)
    {
        // Each corner is judged on a block of 48 x 48 = 2304 pixels and fails from 576 blank ones,
        // a quarter, so a few bright details in a corner are tolerated.
        const int block = 48;
        // Right and Bottom are exclusive, so a block's start is the edge minus 48: for a 1280x720
        // picture the lower-right block starts at (1232, 672) and ends on the last pixel.
        foreach (var (x, y) in new[] { (picture.Left, picture.Top), (picture.Right - block, picture.Top), (picture.Left, picture.Bottom - block), (picture.Right - block, picture.Bottom - block) })
        {
            var blank = 0;
            for (var dy = 0; dy < block; dy++)
                for (var dx = 0; dx < block; dx++)
                {
                    var pixel = bitmap.GetPixel(x + dx, y + dy);
                    if (pixel.Alpha < 250 || (pixel.Red > 235 && pixel.Green > 235 && pixel.Blue > 235)) blank++;
                }
            Assert.True(blank < block * block / 4, $"The corner at ({x}, {y}) is blank: {blank} of {block * block} pixels are white or transparent.");
        }
    }

    /// <summary>
    /// Near-black rather than exact black, with slightly more room for blue.
    /// </summary>
    private static bool IsBar(SKColor pixel) => pixel.Red < 16 && pixel.Green < 16 && pixel.Blue < 20;

    /// <summary>
    /// Samples every eighth pixel both ways, 160 x 90 = 14400 for a 1280x720 picture, and counts
    /// the different packed colour values among them.
    /// </summary>
    private static int DistinctColours(SKBitmap bitmap)
    {
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 8)
            for (var x = 0; x < bitmap.Width; x += 8)
                colours.Add((uint)bitmap.GetPixel(x, y));
        return colours.Count;
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);
}
