/*
 * Checks that MouseEventLog keeps what happens between two samples and passes it to an
 * InputSnapshot through TakeInto. Press and release flags belong to one sample, while the held
 * button and the last pointer position stay until an event changes them.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.Input;

public sealed class MouseEventLogTests
{
    private readonly MouseEventLog log = new();
    private readonly InputSnapshot frame = new();

    [Fact]
    public void A_click_between_two_samples_leaves_a_press_and_a_release_and_the_button_up()
    {
        log.Button(MouseButton.Left, true, new Vector2(10f, 20f));
        log.Button(MouseButton.Left, false, new Vector2(10f, 20f));

        // The click ended before this sample, so only the flags can tell that it took place.
        log.TakeInto(frame, out _);
        Assert.Equal((true, false, true), (frame.MouseWentDown[0], frame.MouseButtons[0], frame.MouseWentUp[0]));

        log.TakeInto(frame, out _);
        Assert.Equal((false, false, false), (frame.MouseWentDown[0], frame.MouseButtons[0], frame.MouseWentUp[0]));
    }

    [Fact]
    public void The_pointer_follows_the_last_event_and_stays_there_until_the_next()
    {
        // False means that no event has given a position yet.
        Assert.False(log.TakeInto(frame, out _));

        log.Button(MouseButton.Right, true, new Vector2(100f, 100f));
        log.Moved(new Vector2(150f, 120f));
        log.Moved(new Vector2(300f, 140f));
        Assert.True(log.TakeInto(frame, out var dragged));
        Assert.Equal(new Vector2(300f, 140f), dragged);
        Assert.True(frame.MouseButtons[(int)MouseButton.Right]);

        // Without new events the position is still reported and the button still held, but the
        // press must not count again.
        Assert.True(log.TakeInto(frame, out var still));
        Assert.Equal(new Vector2(300f, 140f), still);
        Assert.Equal((false, true), (frame.MouseWentDown[1], frame.MouseButtons[1]));
    }
}
