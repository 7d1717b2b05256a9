using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Input of the running game, sampled once per frame (see <see cref="InputModule"/>).</summary>
public static class Input
{
    private static InputModule Module => GameRuntime.Current.Module<InputModule>();

    /// <summary>The key is held this frame.</summary>
    public static bool GetKey(Key key) => Module.GetKey(key);

    /// <summary>The key went down this frame.</summary>
    public static bool GetKeyDown(Key key) => Module.GetKeyDown(key);

    /// <summary>The key went up this frame.</summary>
    public static bool GetKeyUp(Key key) => Module.GetKeyUp(key);

    /// <summary>Down this frame, then repeatedly while held, like typing.</summary>
    public static bool GetKeyRepeat(Key key) => Module.GetKeyRepeat(key);

    /// <summary>Held this frame; 0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => Module.GetMouseButton(button);

    /// <summary>The button went down this frame (a click shorter than a frame reports down and up together).</summary>
    public static bool GetMouseButtonDown(int button) => Module.GetMouseButtonDown(button);

    /// <summary>The button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => Module.GetMouseButtonUp(button);

    public static bool GetGamepadButton(GamepadButton button) => Module.GetGamepadButton(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => Module.GetGamepadButtonDown(button);

    public static bool GetGamepadButtonUp(GamepadButton button) => Module.GetGamepadButtonUp(button);

    /// <summary>The press was acted on: for the rest of the frame it is no longer a press.</summary>
    public static void ConsumeGamepadButton(GamepadButton button) => Module.ConsumeGamepadButton(button);

    /// <summary>The device the player used last (prompts show its buttons).</summary>
    public static InputDevice LastDevice => Module.LastDevice;

    /// <summary>"Horizontal" or "Vertical" in [−1, 1] from the arrows, WASD and the left stick; keys are smoothed.</summary>
    public static float GetAxis(string axis) => Module.GetAxis(axis);

    /// <summary>The axis without smoothing.</summary>
    public static float GetAxisRaw(string axis) => Module.GetAxisRaw(axis);

    /// <summary>The pointer in virtual-screen pixels (1280×720), origin bottom-left, y up.</summary>
    public static Vector2 MousePosition => Module.MousePosition;

    /// <summary>The first gamepad's right stick (each axis −1..1), zero within the dead zone.</summary>
    public static Vector2 RightStick => Module.RightStick;

    public static Vector2 MouseDelta => Module.MouseDelta;

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public static float MouseScrollDelta => Module.MouseScrollDelta;

    /// <summary>Printable characters typed this frame, in order.</summary>
    public static string InputString => Module.InputString;

    /// <summary>Some key or mouse button is held.</summary>
    public static bool AnyKey => Module.AnyKey;

    /// <summary>The input that headless runs, tests and the playtest bot drive; merged with the devices in a window.</summary>
    public static SimulatedInput Simulated => Module.Simulated;
}
