namespace Deadrows.Platform.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("fonts").FullName;

    private string Touch(string relative)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    [Fact]
    public void The_setting_wins_then_the_environment_then_the_preferred_system_font()
    {
        var configured = Touch("mine/Custom.ttf");
        var fromEnvironment = Touch("env/Other.ttf");
        Touch("system/zz/Unknown.ttf");
        var liberation = Touch("system/liberation/LiberationSans-Regular.ttf");
        var dejaVu = Touch("system/dejavu/DejaVuSans.ttf");
        string[] folders = [Path.Combine(root, "system")];

        Assert.Equal(configured, FontLocator.Find(configured, fromEnvironment, folders));
        Assert.Equal(fromEnvironment, FontLocator.Find(null, fromEnvironment, folders));
        Assert.Equal(dejaVu, FontLocator.Find(Path.Combine(root, "missing.ttf"), null, folders));
        File.Delete(dejaVu);
        Assert.Equal(liberation, FontLocator.Find(null, null, folders));
    }

    [Fact]
    public void No_font_anywhere_gives_null_and_the_message_says_how_to_install_one()
    {
        Assert.Null(FontLocator.Find(null, null, [Path.Combine(root, "empty")]));
        Assert.Contains(FontLocator.EnvironmentVariable, FontLocator.MissingFontMessage);
        if (OperatingSystem.IsLinux()) Assert.Contains("apt-get install fonts-dejavu-core", FontLocator.MissingFontMessage);

        var library = new FontLibrary(null);
        Assert.False(library.IsAvailable);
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
        var broken = Touch("broken/DejaVuSans.ttf");
        var library = new FontLibrary(broken);

        Assert.False(library.IsAvailable);
    }

    public void Dispose() => Directory.Delete(root, true);
}
