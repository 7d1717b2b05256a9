/*
 * Opens the settings panel from a paused day and checks how Escape unwinds the two layers and
 * which is drawn on top. Tap gives a key's press and release a frame each, so every Escape counts
 * separately.
 */
using Deadrows.Content.Settings;
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>The settings panel over the day's pause screen.</summary>
public sealed class SettingsPanelPauseTests : IDisposable
{
    private readonly DayFixture day = new();

    public void Dispose() => day.Dispose();

    private Setting Setting => day.Game.settingsPanel!.GetComponent<Setting>()!;

    [Fact]
    public void The_pause_screen_s_settings_button_opens_the_panel_and_escape_closes_it_before_resuming()
    {
        Tap(Key.Escape);
        Assert.True(day.Game.settingsButton!.ActiveSelf);

        new SimulatedClicks(day.Runtime, day.Runner).Click(day.Game.settingsButton);
        Assert.True(Setting.IsOpen);

        Tap(Key.Escape);
        Assert.False(Setting.IsOpen);
        Assert.True(day.Game.IsPaused);
        // Closing the panel must leave the clock stopped, as the pause screen beneath it is still
        // up.
        Assert.Equal(0f, Time.Scale);

        Tap(Key.Escape);
        Assert.False(day.Game.IsPaused);
    }

    [Fact]
    public void The_panel_is_drawn_above_the_pause_screen()
    {
        var pause = day.Game.pauseCanvas!.GetComponent<Canvas>()!;
        var panel = day.Game.settingsPanel!.Transform.Find(SettingsPanel.CanvasName)!.GetComponent<Canvas>()!;

        // The order must be strictly higher, since an equal one would not settle which canvas
        // covers the other.
        Assert.True(panel.SortingOrder > pause.SortingOrder);
    }

    private void Tap(Key key)
    {
        Input.Simulated.PressKey(key);
        day.Runner.RunFrames(1);
        Input.Simulated.ReleaseKey(key);
        day.Runner.RunFrames(1);
    }
}
