using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The input of a headless run: tests press and release keys and buttons, move the pointer, type and
/// scroll. The state is sampled once at the start of each frame, like a real device; typed text, wheel
/// movement and key and button changes are handed to the next frame only. In a window it is merged with
/// the devices, so a program (a playtest bot) can play where a person watches.
/// </summary>
public sealed class SimulatedInput
{
    internal InputSnapshot Pending { get; } = new();

    /// <summary>The pointer has been moved here: in a window it then stands for the mouse's.</summary>
    public bool PointerMoved { get; private set; }

    /// <summary>What a paste takes; null means the clipboard is empty.</summary>
    public string? Clipboard { get; set; }

    /// <summary>Presses a key; a release before the next frame still leaves that frame a press and a release.</summary>
    public void PressKey(Key key) => Pending.SetKey((int)key, true);

    public void ReleaseKey(Key key) => Pending.SetKey((int)key, false);

    public void ReleaseAll()
    {
        for (var i = 0; i < InputSnapshot.KeyCount; i++) Pending.SetKey(i, false);
        for (var i = 0; i < InputSnapshot.MouseButtonCount; i++) Pending.SetMouseButton(i, false);
        Array.Clear(Pending.GamepadButtons);
    }

    /// <summary>Moves the pointer to virtual-screen pixels (origin bottom-left, y up, as <see cref="Input.MousePosition"/>).</summary>
    public void MovePointer(Vector2 position)
    {
        Pending.Pointer = position;
        PointerMoved = true;
    }

    /// <summary>Presses a mouse button; a release before the next frame still leaves that frame a press and a release.</summary>
    public void PressButton(MouseButton button = MouseButton.Left) => Pending.SetMouseButton((int)button, true);

    public void ReleaseButton(MouseButton button = MouseButton.Left) => Pending.SetMouseButton((int)button, false);

    /// <summary>Types text during the next frame; control characters are dropped as a keyboard's would be.</summary>
    public void TypeText(string text)
    {
        foreach (var c in text)
            if (InputSnapshot.IsTypable(c)) Pending.Text.Append(c);
    }

    /// <summary>Turns the wheel by notches during the next frame; positive scrolls up.</summary>
    public void Scroll(float notches) => Pending.Wheel += notches;

    public void SetLeftStick(Vector2 stick)
    {
        Pending.LeftStick = stick;
        Pending.GamepadConnected = true;
    }

    /// <summary>Holds the first gamepad's right stick at a deflection (each axis −1..1) from the next frame.</summary>
    public void SetRightStick(Vector2 stick)
    {
        Pending.RightStick = stick;
        Pending.GamepadConnected = true;
    }

    public void PressGamepadButton(GamepadButton button)
    {
        Pending.GamepadButtons[(int)button] = true;
        Pending.GamepadConnected = true;
    }

    public void ReleaseGamepadButton(GamepadButton button) => Pending.GamepadButtons[(int)button] = false;

    /// <summary>Hands the pending state to a frame and clears what lasts one frame only.</summary>
    internal void SampleInto(InputSnapshot frame)
    {
        frame.CopyFrom(Pending);
        Pending.Text.Clear();
        Pending.Wheel = 0f;
        Pending.ClearChanges();
    }
}
