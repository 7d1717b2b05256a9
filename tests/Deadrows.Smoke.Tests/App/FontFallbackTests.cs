using SkiaSharp;

namespace Deadrows.Smoke.Tests.App;

public sealed class FontFallbackTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("deadrows-font-").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [SkippableFact]
    public void A_file_that_is_not_a_font_falls_back_to_the_system_font_and_the_main_menu_shows_its_texts()
    {
        Skip.If(VirtualDisplay.XvfbPath is null, "Xvfb is not installed; the window test needs it (apt-get install xvfb).");
        using var display = VirtualDisplay.Start();

        var (systemFont, _) = Screenshot(display, "system.png", []);
        var (notAFont, error) = Screenshot(display, "passwd.png", ["--font", "/etc/passwd"]);

        Assert.Contains("/etc/passwd is not a usable font", error);
        Assert.DoesNotContain("No TrueType font", error);
        // Only where the texts stand is compared: the menu's panel and the title. The street's walkers and
        // clouds, seeded alike, still end apart in two runs, since real time decides how far they got.
        var differing = DifferingShare(systemFont, notAFont);
        Assert.True(differing < 0.01, $"{differing:P2} of the picture differs from the one drawn with the system font.");
    }

    private (SKBitmap Picture, string Error) Screenshot(VirtualDisplay display, string name, string[] args)
    {
        var path = Path.Combine(dataFolder, name);
        var result = AppProcess.Run(["--seconds", "3", "--seed", "7", "--screenshot", path, "--data-dir", dataFolder, .. args],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ALSOFT_DRIVERS"] = "null", ["DEADROWS_FONT"] = "" });
        Assert.True(result.ExitCode == 0, result.Error);
        return (SKBitmap.Decode(path), result.Error);
    }

    // Mesa's pixels are not exact: only clearly different colours count.
    private static double DifferingShare(SKBitmap first, SKBitmap second)
    {
        var differing = 0;
        var samples = 0;
        for (var y = 0; y < first.Height; y += 2)
            for (var x = 0; x < first.Width; x += 2)
            {
                if (!WhereTextsStand(x, y)) continue;
                samples++;
                var (a, b) = (first.GetPixel(x, y), second.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 96) differing++;
            }
        return differing / (double)samples;
    }

    // In picture pixels, y down: the menu's panel, and the title with its line below.
    private static bool WhereTextsStand(int x, int y) =>
        (x is > 56 and < 428 && y is > 214 and < 574) || (x is > 400 and < 880 && y is > 50 and < 170);
}
