/*
 * Names gamepad buttons in the order of DeviceInput's PadButtons; reorder both together.
 */
namespace Deadrows.Platform;

/// <summary>Buttons of the first gamepad.</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
