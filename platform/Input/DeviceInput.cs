/*
 * Fills one input frame from keyboard, mouse, gamepad and typed text. SampleInto is called once
 * per frame with the same snapshot, because key changes are found by comparing each poll with the
 * held state left from the last one. Typed characters arrive between samples through the host's
 * TextInput event and wait in a locked buffer until the next sample takes them. Detach ends the
 * subscription and the event watch; a later SampleInto sets both up again.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using XnaButtons = Microsoft.Xna.Framework.Input.Buttons;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Deadrows.Platform;

/// <summary>
/// Reads keyboard, mouse and the first gamepad of the window once per frame. Where SDL allows it, the
/// window's event stream (see <see cref="InputEventLog"/>) adds the key taps the polled keyboard missed
/// and gives the mouse; otherwise the polled state is all there is.
/// </summary>
internal sealed class DeviceInput
{
    private const float WheelUnitsPerNotch = 120f;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    /// <summary>
    /// The position in this list is the index into GamepadButtons, which is read by GamepadButton
    /// value, so the order must match that enum.
    /// </summary>
    private static readonly XnaButtons[] PadButtons =
    [
        XnaButtons.A, XnaButtons.B, XnaButtons.X, XnaButtons.Y, XnaButtons.LeftShoulder, XnaButtons.RightShoulder,
        XnaButtons.LeftTrigger, XnaButtons.RightTrigger, XnaButtons.Back, XnaButtons.Start, XnaButtons.LeftStick,
        XnaButtons.RightStick, XnaButtons.DPadUp, XnaButtons.DPadDown, XnaButtons.DPadLeft, XnaButtons.DPadRight,
    ];

    private readonly System.Text.StringBuilder typed = new();
    private readonly InputEventLog deviceEvents = new();
    private SdlInputWatch? eventWatch;
    private IHost? subscribedHost;
    private int lastWheel;
    /// <summary>
    /// False until the first sample, whose wheel total has nothing to be compared with and so
    /// reports 0.
    /// </summary>
    private bool wheelKnown;

    public void SampleInto(InputSnapshot frame, IHost host)
    {
        if (subscribedHost != host)
        {
            if (subscribedHost is not null) subscribedHost.TextInput -= OnTextInput;
            host.TextInput += OnTextInput;
            subscribedHost = host;
            eventWatch ??= SdlInputWatch.TryStart(deviceEvents);
        }

        // Only the change marks are cleared; the held keys must stay for SetKey to tell a new
        // press from a held one.
        frame.ClearChanges();
        var keyboard = Keyboard.GetState();
        // The cast goes by number, so each Key must have the same value as its XNA counterpart.
        foreach (var key in AllKeys)
            if (key != Key.None) frame.SetKey((int)key, keyboard.IsKeyDown((XnaKeys)(int)key));

        var mouse = Mouse.GetState();
        var windowPoint = new Vector2(mouse.X, mouse.Y);
        // With no pointer event yet, TakeInto returns false and the polled position stays, though
        // the buttons still come from the log.
        if (eventWatch is null) SamplePolledButtons(frame, mouse);
        else if (deviceEvents.TakeInto(frame, out var eventPoint)) windowPoint = eventPoint * eventWatch.PixelsPerPoint();
        var virtualPoint = host.WindowToVirtual(windowPoint);
        // Flips y to point up: at a virtual height of 720, 100 from the top becomes 620.
        frame.Pointer = InputPrecision.Pointer(new Vector2(virtualPoint.X, host.VirtualSize.Y - virtualPoint.Y));
        // The wheel value is a running total, so a rise from 240 to 480 gives 2 notches.
        frame.Wheel = wheelKnown ? (mouse.ScrollWheelValue - lastWheel) / WheelUnitsPerNotch : 0f;
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;

        var pad = GamePad.GetState(Microsoft.Xna.Framework.PlayerIndex.One);
        frame.GamepadConnected = pad.IsConnected;
        frame.LeftStick = pad.IsConnected ? InputPrecision.Stick(new Vector2(pad.ThumbSticks.Left.X, pad.ThumbSticks.Left.Y)) : Vector2.Zero;
        frame.RightStick = pad.IsConnected ? InputPrecision.Stick(new Vector2(pad.ThumbSticks.Right.X, pad.ThumbSticks.Right.Y)) : Vector2.Zero;
        for (var i = 0; i < PadButtons.Length; i++) frame.GamepadButtons[i] = pad.IsConnected && pad.IsButtonDown(PadButtons[i]);

        // Copying and clearing under one lock keeps a character typed in between from being lost.
        lock (typed)
        {
            frame.Text.Clear().Append(typed);
            typed.Clear();
        }
    }

    public void Detach()
    {
        eventWatch?.Dispose();
        eventWatch = null;
        if (subscribedHost is not null) subscribedHost.TextInput -= OnTextInput;
        subscribedHost = null;
    }

    private static void SamplePolledButtons(InputSnapshot frame, MouseState mouse)
    {
        frame.SetMouseButton((int)MouseButton.Left, mouse.LeftButton == ButtonState.Pressed);
        frame.SetMouseButton((int)MouseButton.Right, mouse.RightButton == ButtonState.Pressed);
        frame.SetMouseButton((int)MouseButton.Middle, mouse.MiddleButton == ButtonState.Pressed);
    }

    private void OnTextInput(char c)
    {
        if (!InputSnapshot.IsTypable(c)) return;
        lock (typed) typed.Append(c);
    }
}
