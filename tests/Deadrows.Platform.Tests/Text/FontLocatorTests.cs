/*
 * Checks which font file is chosen and what the text code does when there is none. Each test lays
 * out a small tree of fake fonts in its own temporary folder and passes the search folders in, so
 * the fonts of the machine do not matter, except in the last test, which starts a whole runtime
 * with the real system folders. The fakes satisfy the locator's check but hold no glyphs.
 */
namespace Deadrows.Platform.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("fonts").FullName;

    // The smallest file the font check accepts: a TrueType header and the four tables every font has, all empty.
    private static readonly byte[] FontShell =
    [
        0, 1, 0, 0, 0, 4, 0, 0, 0, 0, 0, 0,
        .. "cmap"u8, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        .. "head"u8, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        .. "hhea"u8, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        .. "hmtx"u8, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
    ];

    /// <summary>
    /// Creates missing folders and overwrites an existing file. Without content it writes the shell
    /// that passes as a font; tests pass their own bytes to get a broken one. Returns the full
    /// path, for comparing with what the locator finds.
    /// </summary>
    private string Touch(string relative, byte[]? content = null)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content ?? FontShell);
        return path;
    }

    [Fact]
    public void The_setting_wins_then_the_environment_then_the_preferred_system_font()
    {
        var configured = Touch("mine/Custom.ttf");
        var fromEnvironment = Touch("env/Other.ttf");
        // Fits no preferred name, so it must lose to both known fonts.
        Touch("system/zz/Unknown.ttf");
        var liberation = Touch("system/liberation/LiberationSans-Regular.ttf");
        var dejaVu = Touch("system/dejavu/DejaVuSans.ttf");
        string[] folders = [Path.Combine(root, "system")];

        Assert.Equal(configured, FontLocator.Find(configured, fromEnvironment, folders));
        Assert.Equal(fromEnvironment, FontLocator.Find(null, fromEnvironment, folders));
        // A configured path that does not exist is skipped rather than treated as an error, and
        // DejaVu comes before Liberation until it is deleted below.
        Assert.Equal(dejaVu, FontLocator.Find(Path.Combine(root, "missing.ttf"), null, folders));
        File.Delete(dejaVu);
        Assert.Equal(liberation, FontLocator.Find(null, null, folders));
    }

    [Fact]
    public void No_font_anywhere_gives_null_and_the_message_says_how_to_install_one()
    {
        // The folder was not created, so a missing search folder must count as an empty one.
        Assert.Null(FontLocator.Find(null, null, [Path.Combine(root, "empty")]));
        Assert.Contains(FontLocator.EnvironmentVariable, FontLocator.MissingFontMessage);
        if (OperatingSystem.IsLinux()) Assert.Contains("apt-get install fonts-dejavu-core", FontLocator.MissingFontMessage);

        var library = new FontLibrary(null);
        Assert.False(library.IsAvailable);
        // Layout needs widths even without a font, so measuring falls back to an estimate.
        Assert.True(library.Measure("abc", 20f, false).X > 0f);
    }

    [Fact]
    public void A_bold_face_beside_the_regular_one_is_found()
    {
        var regular = Touch("a/LiberationSans-Regular.ttf");
        var bold = Touch("a/LiberationSans-Bold.ttf");
        var lone = Touch("b/DejaVuSans.ttf");

        Assert.Equal(bold, FontLocator.FindBoldCompanion(regular));
        Assert.Null(FontLocator.FindBoldCompanion(lone));
    }

    [Fact]
    public void A_file_that_is_not_a_font_leaves_the_library_without_fonts_instead_of_crashing()
    {
        // The name is a preferred one but the content is a single byte, so the library must judge
        // by content.
        var broken = Touch("broken/DejaVuSans.ttf", [0]);
        var library = new FontLibrary(broken);

        Assert.False(library.IsAvailable);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("truncated font")]
    [InlineData("pipe")]
    public void A_given_file_that_is_not_a_font_is_passed_over_for_the_system_font_with_a_warning(string kind)
    {
        var given = Path.Combine(root, "given.ttf");
        switch (kind)
        {
            case "text": Touch("given.ttf", "root:x:0:0:root:/root:/bin/bash\n"u8.ToArray()); break;
            // The whole shell has 76 bytes: a 12-byte header and four records of 16. Forty bytes
            // end in the middle of the second record.
            case "truncated font": Touch("given.ttf", FontShell[..40]); break;
            // Opening a pipe for reading normally blocks until someone writes, so a check that
            // simply opened this file would hang.
            default: Diagnostics.Fifo.Make(given); break;
        }
        // The first choice among the system fonts is broken too and must be passed over for
        // Liberation.
        Touch("system/dejavu/DejaVuSans.ttf", [0]);
        var liberation = Touch("system/liberation/LiberationSans-Regular.ttf");
        var log = new LogWriter(null, LogLevel.Debug, false);

        Assert.Equal(liberation, FontLocator.Find(given, null, [Path.Combine(root, "system")], log));
        Assert.Equal(liberation, FontLocator.Find(null, given, [Path.Combine(root, "system")], log));
        // One warning for each given path, the setting and then the environment. The broken system
        // font adds none.
        Assert.Equal(2, log.WarningCount);
        Assert.Contains("is not a usable font", log.LastWarning);
    }

    [Fact]
    public void The_game_given_a_file_that_is_not_a_font_still_has_the_system_font()
    {
        var systemFont = FontLocator.Find(null, null, FontLocator.SystemFontFolders());
        // Without a system font there is nothing to fall back on, so the test passes without
        // checking.
        if (systemFont is null) return;
        // A path that exists on Unix systems and holds plain text.
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests() with { FontPath = "/etc/passwd" });

        var fonts = runtime.Module<TextModule>().Fonts;

        Assert.True(fonts.IsAvailable);
        Assert.Equal(systemFont, fonts.FontPath);
    }

    public void Dispose() => Directory.Delete(root, true);
}
