/*
 * Follows the sound switch from a click to the listener's volume, the sprite and the player's
 * record, and on into a second run of the game. Screen builds a fresh control and runner for the
 * current runtime, so it has to be called again after Relaunch. The stored volume is 0 for off and
 * 1 for on.
 */
using Deadrows.Game.Tests.Data;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

/// <summary>The sound switch on a screen built as the game's screens are, clicked with the simulated pointer.</summary>
public sealed class AudioControlTests : DataFolderFixture
{
    private readonly Sprite on = TestObjects.Picture("SoundOn");
    private readonly Sprite off = TestObjects.Picture("SoundOff");

    [Fact]
    public void Switching_off_stores_0_and_a_screen_opened_after_a_relaunch_starts_muted_with_the_off_sprite()
    {
        var (control, runner) = Screen();
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Same(on, control.image!.Sprite);

        new SimulatedClicks(Runtime, runner).Click(control.switchButton!);

        Assert.Equal(0f, AudioListener.Volume);
        Assert.Same(off, control.image.Sprite);
        Assert.Equal(0f, DO.Player.audioVolume);

        Relaunch();
        var (later, _) = Screen();

        // Muting has to come from storage here, since nothing has been clicked after the relaunch.
        Assert.Equal(0f, DO.Player.audioVolume);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Same(off, later.image!.Sprite);
    }

    [Fact]
    public void Switching_twice_comes_back_to_full_volume_and_stores_it()
    {
        var (control, runner) = Screen();
        var clicks = new SimulatedClicks(Runtime, runner);

        clicks.Click(control.switchButton!);
        clicks.Click(control.switchButton!);

        Assert.Equal(1f, AudioListener.Volume);
        Assert.Same(on, control.image!.Sprite);
        // Reading after a relaunch shows that the second click was stored too, and not just the
        // first one's 0.
        Relaunch();
        Assert.Equal(1f, DO.Player.audioVolume);
    }

    private (AudioControl Control, HeadlessRunner Runner) Screen()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var switchImage = UiFactory.CreatePanel(canvas.Transform, "Sound", new Vector2(80f, 80f), Color.White);
        var button = switchImage.GameObject.AddComponent<Button>();
        var control = TestObjects.Activated<AudioControl>("AudioControl", control =>
        {
            control.onSprite = on;
            control.offSprite = off;
            control.image = switchImage;
            control.switchButton = button;
        });
        var runner = new HeadlessRunner(Runtime);
        // One frame lets the control start and take on the stored volume before a test looks at
        // it.
        runner.RunFrames(1);
        return (control, runner);
    }
}
