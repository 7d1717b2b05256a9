/*
 * Checks InputSnapshot.Merge, which fills a third snapshot from a device and a simulated one. Each
 * kind of input has its own rule: held keys, buttons and their press flags count if either source
 * has them, text and wheel add up, the longer stick deflection is taken whole, and a flag from the
 * caller picks the pointer.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.Input;

/// <summary>A window's frame is its devices and the simulated input together.</summary>
public sealed class InputSnapshotMergeTests
{
    private readonly InputSnapshot device = new();
    private readonly InputSnapshot simulated = new();
    private readonly InputSnapshot frame = new();

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_key_or_button_is_held_when_either_source_holds_it(bool byDevice, bool bySimulation, bool held)
    {
        // Setting a key to up when it is already up is no change, so the row with two false values
        // expects no press flag either.
        device.SetKey((int)Key.Space, byDevice);
        simulated.SetKey((int)Key.Space, bySimulation);
        device.SetMouseButton(0, byDevice);
        simulated.SetMouseButton(0, bySimulation);

        frame.Merge(device, simulated, simulatedPointer: false);

        Assert.Equal((held, held), (frame.Keys[(int)Key.Space], frame.MouseButtons[0]));
        Assert.Equal((held, held), (frame.KeyWentDown[(int)Key.Space], frame.MouseWentDown[0]));
    }

    [Fact]
    public void A_simulated_tap_between_two_frames_reaches_the_frame_while_the_device_is_idle()
    {
        // After the tap the key is up in both sources, so the merge must carry over the change
        // flags; comparing held states would miss it.
        simulated.SetKey((int)Key.R, true);
        simulated.SetKey((int)Key.R, false);

        frame.Merge(device, simulated, simulatedPointer: false);

        Assert.Equal((true, false, true), (frame.KeyWentDown[(int)Key.R], frame.Keys[(int)Key.R], frame.KeyWentUp[(int)Key.R]));
    }

    [Theory]
    [InlineData(false, 10f, 20f)]
    [InlineData(true, 300f, 400f)]
    public void The_pointer_is_the_simulated_one_once_it_has_been_moved(bool simulatedPointer, float x, float y)
    {
        // Both sources have a position in both rows, so the flag alone decides which one is used.
        device.Pointer = new Vector2(10f, 20f);
        simulated.Pointer = new Vector2(300f, 400f);

        frame.Merge(device, simulated, simulatedPointer);

        Assert.Equal(new Vector2(x, y), frame.Pointer);
    }

    [Fact]
    public void Text_and_wheel_add_up_and_the_stronger_stick_wins()
    {
        device.Text.Append("ab");
        simulated.Text.Append("cd");
        device.Wheel = 1f;
        simulated.Wheel = 2f;
        device.LeftStick = new Vector2(0.3f, 0f);
        // The lengths are 0.9 and 0.3, and the result is the simulated vector as a whole, not a
        // mix such as (0.3, -0.9).
        simulated.LeftStick = new Vector2(0f, -0.9f);

        frame.Merge(device, simulated, simulatedPointer: false);

        // The device's text comes first, which gives "abcd", and the wheel is 1 + 2 = 3.
        Assert.Equal(("abcd", 3f, new Vector2(0f, -0.9f)), (frame.Text.ToString(), frame.Wheel, frame.LeftStick));
    }

    [Fact]
    public void Merging_again_forgets_what_the_last_frame_held()
    {
        // The frame snapshot is used for both merges. If Merge only added to it, the A of the
        // first merge would stay held for good.
        simulated.SetKey((int)Key.A, true);
        frame.Merge(device, simulated, simulatedPointer: false);
        simulated.SetKey((int)Key.A, false);
        simulated.ClearChanges();

        frame.Merge(device, simulated, simulatedPointer: false);

        Assert.False(frame.Keys[(int)Key.A]);
    }
}
