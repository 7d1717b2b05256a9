/*
 * Checks the alert box on a canvas built by hand in Box, without a game scene. The box starts
 * hidden, Show and ShowGood reveal it with a text and one of two sounds, and the close button
 * hides it again. Frames and clicks come from the Runner and Clicks of HeadlessFixture.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Settings;

public sealed class AlertTests : HeadlessFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so both clips are made before
    /// HeadlessFixture creates the runtime.
    /// </summary>
    private readonly AudioClip bad = TestObjects.Tone("Bad");
    private readonly AudioClip good = TestObjects.Tone("Good");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shown_text_comes_with_its_sound_and_the_close_control_hides_the_box(bool success)
    {
        var alert = Box();
        Runner.RunFrames(1);
        Assert.False(alert.canvas!.Enabled);

        if (success) alert.ShowGood("Bought!");
        else alert.Show("Not enough money");

        Assert.True(alert.canvas.Enabled);
        Assert.Equal(success ? "Bought!" : "Not enough money", alert.message!.Text);
        Assert.Same(success ? good : bad, alert.audioSource!.Clip);
        Assert.True(alert.audioSource.IsPlaying);
        Assert.Equal(success, alert.isGood);

        Clicks.Click(alert.closeButton!);
        Assert.False(alert.canvas.Enabled);
    }

    private Alert Box()
    {
        var canvas = UiFactory.CreateCanvas("AlertCanvas", 20);
        // The canvas stays inactive while the Alert is added and wired; activating it at the end
        // lets the component wake with its fields set.
        canvas.GameObject.SetActive(false);
        var theme = new UiTheme();
        var message = UiFactory.CreateLabel(canvas.Transform, "Message", string.Empty, new Vector2(600f, 200f), 24f, Color.White);
        var close = UiFactory.CreateButton(canvas.Transform, "Close", "Close", new Vector2(160f, 50f), theme);
        var alert = canvas.GameObject.AddComponent<Alert>();
        alert.canvas = canvas;
        alert.message = message;
        alert.badAudio = bad;
        alert.goodAudio = good;
        alert.audioSource = canvas.GameObject.AddComponent<AudioSource>();
        alert.closeButton = close;
        canvas.GameObject.SetActive(true);
        return alert;
    }
}
