/*
 * Checks which addresses Browser.TryValidate accepts and how Browser.StartInfo prepares an
 * accepted one for the system. No browser is started: the tests look only at the verdict and the
 * start info.
 */
namespace Deadrows.Platform.Tests.Effects;

public sealed class BrowserTests
{
    [Theory]
    [InlineData("https://example.com/play?x=1&y=2", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("--new-window https://example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_are_opened(string? address, bool accepted)
    {
        Assert.Equal(accepted, Browser.TryValidate(address, out _));
    }

    [Fact]
    public void The_address_is_passed_as_a_single_argument_without_a_shell()
    {
        // The space is enough to have this address refused, as in the table above; the next one
        // has shell characters but no space, and goes on to StartInfo.
        Assert.True(Browser.TryValidate("https://example.com/a;rm -rf~", out _) is false);
        Browser.TryValidate("https://example.com/x?a=$(id)&b=`id`", out var uri);

        var info = Browser.StartInfo(uri);

        // On Windows the address itself is the file name. Elsewhere it must be the one entry of
        // ArgumentList, so $(id) and the backquotes stay plain text.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(uri.AbsoluteUri, info.FileName);
            return;
        }
        Assert.False(info.UseShellExecute);
        Assert.Equal([uri.AbsoluteUri], info.ArgumentList);
        Assert.Empty(info.Arguments);
    }
}
