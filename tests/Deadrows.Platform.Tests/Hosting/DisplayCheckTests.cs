/*
 * Checks the two points at which a missing display is reported: BeforeWindow judges by environment
 * variables, AfterStart by the driver that is running. Both return null when there is nothing to
 * report and a message otherwise. Environment supplies made-up variables through a lookup, so the
 * machine's own settings play no part.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Hosting;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// Blank counts as unset: an empty DISPLAY with a two-space WAYLAND_DISPLAY is refused just
    /// like no variables. One filled variable of the three is enough to pass, and off Linux a lack
    /// of them is no obstacle.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, null, true)]
    [InlineData(true, "", "  ", null, true)]
    [InlineData(true, ":0", null, null, false)]
    [InlineData(true, null, "wayland-0", null, false)]
    [InlineData(true, null, null, "kmsdrm", false)]
    [InlineData(false, null, null, null, false)]
    public void Linux_without_a_display_is_told_before_a_window_is_made(bool linux, string? display, string? wayland, string? driver, bool refused)
    {
        var environment = Environment(display, wayland, driver);

        var message = DisplayCheck.BeforeWindow(environment, linux);

        Assert.Equal(refused, message is not null);
        if (message is null) return;
        var lines = message.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Contains("DISPLAY", lines[0]);
        Assert.Contains("--headless", lines[1]);
    }

    /// <summary>
    /// An invisible driver is a failure only if it was not asked for: offscreen without a choice is
    /// refused, offscreen chosen through SDL_VIDEODRIVER passes.
    /// </summary>
    [Theory]
    [InlineData("offscreen", null, true)]
    [InlineData("dummy", null, true)]
    [InlineData("offscreen", "offscreen", false)]
    [InlineData("x11", null, false)]
    [InlineData("wayland", null, false)]
    [InlineData(null, null, false)]
    public void A_window_library_that_fell_back_to_an_invisible_driver_is_a_missing_display(string? running, string? chosen, bool refused)
    {
        var message = DisplayCheck.AfterStart(running, Environment(":99", null, chosen));

        Assert.Equal(refused, message is not null);
        if (message is not null) Assert.Contains(":99", message);
    }

    private static Func<string, string?> Environment(string? display, string? wayland, string? driver) => name => name switch
    {
        "DISPLAY" => display,
        "WAYLAND_DISPLAY" => wayland,
        "SDL_VIDEODRIVER" => driver,
        _ => null,
    };
}
