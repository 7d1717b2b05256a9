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
        // Without any font the texts are gone: about 2% of the picture. The street's walkers, seeded alike,
        // still end apart in the two runs, since real time decides how far they got: the band they walk in
        // right of the menu's panel, where no text stands, is left out.
        var differing = DifferingShare(systemFont, notAFont);
        Assert.True(differing < 0.008, $"{differing:P2} of the picture differs from the one drawn with the system font.");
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
                if (InWalkersBand(x, y)) continue;
                samples++;
                var (a, b) = (first.GetPixel(x, y), second.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 96) differing++;
            }
        return differing / (double)samples;
    }

    private static bool InWalkersBand(int x, int y) => x > 440 && y is > 320 and < 648;
}
