namespace Deadrows.Platform;

/// <summary>The device the player used last: prompts show its buttons.</summary>
public enum InputDevice
{
    KeyboardAndMouse,
    Gamepad,
}
