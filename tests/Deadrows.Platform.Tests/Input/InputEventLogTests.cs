/*
 * Checks InputEventLog, which collects pointer, button and key events between samples and hands
 * them to an InputSnapshot through TakeInto, and SdlKeys, which turns SDL key codes into game
 * keys. Held buttons and the pointer carry over from one sample to the next, while the went-down
 * and went-up flags last for a single sample.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.Input;

public sealed class InputEventLogTests
{
    private readonly InputEventLog log = new();
    private readonly InputSnapshot frame = new();

    [Fact]
    public void A_click_between_two_samples_leaves_a_press_and_a_release_and_the_button_up()
    {
        log.Button(MouseButton.Left, true, new Vector2(10f, 20f));
        log.Button(MouseButton.Left, false, new Vector2(10f, 20f));

        log.TakeInto(frame, out _);
        // Reads as pressed, held, released. A log that kept just the latest state would show
        // nothing of this click.
        Assert.Equal((true, false, true), (frame.MouseWentDown[0], frame.MouseButtons[0], frame.MouseWentUp[0]));

        log.TakeInto(frame, out _);
        Assert.Equal((false, false, false), (frame.MouseWentDown[0], frame.MouseButtons[0], frame.MouseWentUp[0]));
    }

    [Fact]
    public void The_pointer_follows_the_last_event_and_stays_there_until_the_next()
    {
        // Before the first event there is no position to give, and the false result tells that
        // apart from a pointer at zero.
        Assert.False(log.TakeInto(frame, out _));

        log.Button(MouseButton.Right, true, new Vector2(100f, 100f));
        log.Moved(new Vector2(150f, 120f));
        log.Moved(new Vector2(300f, 140f));
        Assert.True(log.TakeInto(frame, out var dragged));
        Assert.Equal(new Vector2(300f, 140f), dragged);
        Assert.True(frame.MouseButtons[(int)MouseButton.Right]);

        // Nothing happened since the last sample, so the position and the held button stay while
        // the press flag is gone.
        Assert.True(log.TakeInto(frame, out var still));
        Assert.Equal(new Vector2(300f, 140f), still);
        Assert.Equal((false, true), (frame.MouseWentDown[1], frame.MouseButtons[1]));
    }

    [Fact]
    public void A_key_tap_the_polled_keyboard_missed_still_counts_once()
    {
        log.KeyChanged(Key.Escape, true);
        // A second down without an up between them, as key auto-repeat sends, must not change the
        // outcome.
        log.KeyChanged(Key.Escape, true);
        log.KeyChanged(Key.Escape, false);
        // Enter is set on the frame itself, as polling would do. TakeInto must add its own events
        // to the frame without wiping that press.
        frame.SetKey((int)Key.Enter, true);

        log.TakeInto(frame, out _);

        Assert.Equal((true, false, true), (frame.KeyWentDown[(int)Key.Escape], frame.Keys[(int)Key.Escape], frame.KeyWentUp[(int)Key.Escape]));
        Assert.True(frame.KeyWentDown[(int)Key.Enter]);
    }

    /// <summary>
    /// SDL uses the character itself as the code of a printable key and sets bit 30 over the
    /// scancode for the others, so scancode 58 with that bit is F1. Codes without a game key give
    /// None.
    /// </summary>
    [Theory]
    [InlineData(27, Key.Escape)]
    [InlineData('7', Key.D7)]
    [InlineData('w', Key.W)]
    [InlineData('=', Key.Plus)]
    [InlineData(127, Key.Delete)]
    [InlineData((1 << 30) | 58, Key.F1)]
    [InlineData((1 << 30) | 69, Key.F12)]
    [InlineData((1 << 30) | 80, Key.Left)]
    [InlineData((1 << 30) | 98, Key.NumPad0)]
    [InlineData((1 << 30) | 97, Key.NumPad9)]
    [InlineData((1 << 30) | 229, Key.RightShift)]
    [InlineData((1 << 30) | 300, Key.None)]
    [InlineData('`', Key.None)]
    public void SDL_key_codes_map_to_the_game_keys(int sdlKey, Key expected) => Assert.Equal(expected, SdlKeys.ToKey(sdlKey));
}
