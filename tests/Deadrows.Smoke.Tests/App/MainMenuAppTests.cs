using SkiaSharp;

namespace Deadrows.Smoke.Tests.App;

/// <summary>The game as a player starts it, with no arguments but a fresh data folder: it opens on the main menu.</summary>
public sealed class MainMenuAppTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("deadrows-menu-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [Fact]
    public void The_first_launch_opens_the_menu_which_saves_the_profile_at_once()
    {
        var result = AppProcess.Run(["--headless", "--seconds", "1", "--data-dir", dataFolder]);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.True(File.Exists(Path.Combine(dataFolder, "Player.data")), "no profile was saved on the first launch");
        Assert.False(File.Exists(Path.Combine(dataFolder, "Campaign.data")), "a campaign was saved before one was started");
    }

    [SkippableFact]
    public void The_window_opens_on_the_menu_with_its_amber_title_over_the_street()
    {
        Skip.If(VirtualDisplay.XvfbPath is null, "Xvfb is not installed; the window test needs it (apt-get install xvfb).");
        using var display = VirtualDisplay.Start();
        var screenshot = Path.Combine(dataFolder, "menu.png");

        var result = AppProcess.Run(["--seconds", "3", "--screenshot", screenshot, "--data-dir", dataFolder],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ALSOFT_DRIVERS"] = "null" });

        Assert.True(result.ExitCode == 0, result.Error);
        using var bitmap = SKBitmap.Decode(screenshot);
        // The title's letters across the top band, the New campaign button on the left.
        Assert.True(AmberShare(bitmap, new SKRectI(380, 40, 900, 140)) > 0.2, "no amber title at the top");
        Assert.True(AmberShare(bitmap, new SKRectI(90, 320, 390, 350)) > 0.6, "no amber New campaign button on the left");
    }

    // Mesa's pixels are not exact: a loose match of the accent colour.
    private static double AmberShare(SKBitmap bitmap, SKRectI area)
    {
        var (amber, samples) = (0, 0);
        for (var y = area.Top; y < area.Bottom; y += 2)
            for (var x = area.Left; x < area.Right; x += 2)
            {
                samples++;
                var pixel = bitmap.GetPixel(x, y);
                if (pixel.Red > 220 && pixel.Green is > 150 and < 200 && pixel.Blue < 60) amber++;
            }
        return amber / (double)samples;
    }
}
