using SkiaSharp;

namespace Deadrows.Smoke.Tests.App;

public sealed class AppRunTests : IDisposable
{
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
    public void A_wrong_command_line_says_what_is_wrong(string[] args, string expected)
    {
        var result = AppProcess.Run([.. args, "--data-dir", dataFolder]);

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
        Assert.True(DistinctColours(bitmap) > 16, "The screenshot is blank: the window drew nothing.");
    }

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
