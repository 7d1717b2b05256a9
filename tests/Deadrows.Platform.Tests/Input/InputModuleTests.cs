/*
 * Checks the input module as game code sees it, with the simulated device as the source. A test
 * queues presses, pointer moves, text or stick positions on Simulated, runs frames, and reads the
 * result through the module's getters. Changes take effect when a frame runs, so the order of
 * queueing and running frames decides what each getter reports.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Input;

public sealed class InputModuleTests : RuntimeFixture
{
    private InputModule Module => Runtime.Module<InputModule>();

    [Fact]
    public void A_key_is_down_then_held_then_up_on_successive_frames()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        Module.Simulated.PressKey(Key.Space);
        for (var frame = 0; frame < 4; frame++)
        {
            // The release is queued before the third frame runs, so that frame reports up and the
            // fourth reports nothing.
            if (frame == 2) Module.Simulated.ReleaseKey(Key.Space);
            Frames(1);
            seen.Add((Module.GetKeyDown(Key.Space), Module.GetKey(Key.Space), Module.GetKeyUp(Key.Space)));
        }

        Assert.Equal([(true, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void Mouse_buttons_follow_the_same_pattern_and_the_pointer_is_reported_as_moved()
    {
        Module.Simulated.MovePointer(new Vector2(100f, 200f));
        Module.Simulated.PressButton(MouseButton.Right);
        Frames(1);
        Assert.True(Module.GetMouseButtonDown(1));
        Assert.False(Module.GetMouseButton(0));
        Assert.Equal(new Vector2(100f, 200f), Module.MousePosition);

        Module.Simulated.MovePointer(new Vector2(110f, 190f));
        Module.Simulated.ReleaseButton(MouseButton.Right);
        Frames(1);
        Assert.True(Module.GetMouseButtonUp(1));
        // The delta is the new position less that of the frame before: 110 - 100 and 190 - 200.
        Assert.Equal(new Vector2(10f, -10f), Module.MouseDelta);
        // Index 7 was never pressed and must read as not held instead of throwing.
        Assert.False(Module.GetMouseButton(7));
    }

    [Fact]
    public void A_press_and_release_between_two_samples_report_down_and_up_on_one_frame()
    {
        // Both changes are queued before a frame runs, so the frame must report the press although
        // the button is already up again.
        Module.Simulated.PressButton();
        Module.Simulated.ReleaseButton();
        Module.Simulated.PressKey(Key.Escape);
        Module.Simulated.ReleaseKey(Key.Escape);
        Frames(1);
        Assert.Equal((true, false, true), (Module.GetMouseButtonDown(0), Module.GetMouseButton(0), Module.GetMouseButtonUp(0)));
        Assert.Equal((true, false, true), (Module.GetKeyDown(Key.Escape), Module.GetKey(Key.Escape), Module.GetKeyUp(Key.Escape)));

        Frames(1);
        Assert.Equal((false, false, false), (Module.GetMouseButtonDown(0), Module.GetMouseButton(0), Module.GetMouseButtonUp(0)));
        Assert.Equal((false, false, false), (Module.GetKeyDown(Key.Escape), Module.GetKey(Key.Escape), Module.GetKeyUp(Key.Escape)));
    }

    [Fact]
    public void Typed_text_and_the_wheel_last_one_frame_and_control_characters_are_dropped()
    {
        // The text is a, backspace, b, newline. The backspace is dropped as a character and does
        // not erase the a, which leaves "ab".
        Module.Simulated.TypeText("a\bb\n");
        Module.Simulated.Scroll(2f);
        Frames(1);
        Assert.Equal(("ab", 2f), (Module.InputString, Module.MouseScrollDelta));

        Frames(1);
        Assert.Equal((string.Empty, 0f), (Module.InputString, Module.MouseScrollDelta));
    }

    [Fact]
    public void Raw_axes_read_arrows_wasd_and_the_stick_and_smoothed_ones_ease_in()
    {
        Module.Simulated.PressKey(Key.D);
        Module.Simulated.PressKey(Key.Down);
        Frames(1);
        Assert.Equal((1f, -1f), (Module.GetAxisRaw("Horizontal"), Module.GetAxisRaw("Vertical")));
        // Raw axes jump to 1 at once, while the smoothed one has moved only a little after one
        // frame and reaches exactly 1 within the next thirty.
        Assert.InRange(Module.GetAxis("Horizontal"), 0.01f, 0.2f);

        Frames(30);
        Assert.Equal(1f, Module.GetAxis("Horizontal"));

        // D is still held, so the two directions cancel: 1 - 1 = 0.
        Module.Simulated.PressKey(Key.A);
        Frames(1);
        Assert.Equal(0f, Module.GetAxisRaw("Horizontal"));

        // The keys must be let go first, or D, A and Down would mix with the stick.
        Module.Simulated.ReleaseAll();
        Module.Simulated.SetLeftStick(new Vector2(-0.5f, 0.1f));
        Frames(1);
        // The small vertical tilt of 0.1 reads as 0, while -0.5 comes through unchanged.
        Assert.Equal((-0.5f, 0f), (Module.GetAxisRaw("Horizontal"), Module.GetAxisRaw("Vertical")));
        Assert.Equal(0f, Module.GetAxis("Jump"));
    }

    [Fact]
    public void A_held_key_repeats_after_a_delay()
    {
        Module.Simulated.PressKey(Key.Backspace);
        var repeats = 0;
        // The frames span one second, which leaves 0.55 s for repeats: 0.55 / 0.05 = 11, and the
        // range allows one more or less.
        for (var frame = 0; frame < 50; frame++)
        {
            Frames(1);
            if (Module.GetKeyRepeat(Key.Backspace)) repeats++;
        }

        // 50 frames of 0.02 s: down once, then every 0.05 s after 0.45 s held.
        Assert.InRange(repeats, 10, 12);
    }
}
