using System.Numerics;
using System.Text;

namespace Deadrows.Platform;

/// <summary>Everything input reports for one frame; copied, never shared between frames.</summary>
internal sealed class InputSnapshot
{
    public const int KeyCount = 256;
    public const int MouseButtonCount = 3;
    public static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    public readonly bool[] Keys = new bool[KeyCount];

    /// <summary>The key went down since the last sample, even if it is up again already.</summary>
    public readonly bool[] KeyWentDown = new bool[KeyCount];

    /// <summary>The key went up since the last sample, even if it is down again already.</summary>
    public readonly bool[] KeyWentUp = new bool[KeyCount];

    public readonly bool[] MouseButtons = new bool[MouseButtonCount];

    /// <summary>The button went down since the last sample, even if it is up again already.</summary>
    public readonly bool[] MouseWentDown = new bool[MouseButtonCount];

    /// <summary>The button went up since the last sample, even if it is down again already.</summary>
    public readonly bool[] MouseWentUp = new bool[MouseButtonCount];

    public readonly bool[] GamepadButtons = new bool[GamepadButtonCount];
    public readonly StringBuilder Text = new();

    /// <summary>Virtual-screen pixels, origin bottom-left, y up.</summary>
    public Vector2 Pointer;

    /// <summary>Wheel notches this frame; positive is away from the user.</summary>
    public float Wheel;

    public Vector2 LeftStick;

    public Vector2 RightStick;

    public bool GamepadConnected;

    public void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other.Keys, Keys, KeyCount);
        Array.Copy(other.KeyWentDown, KeyWentDown, KeyCount);
        Array.Copy(other.KeyWentUp, KeyWentUp, KeyCount);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtonCount);
        Array.Copy(other.MouseWentDown, MouseWentDown, MouseButtonCount);
        Array.Copy(other.MouseWentUp, MouseWentUp, MouseButtonCount);
        Array.Copy(other.GamepadButtons, GamepadButtons, GamepadButtonCount);
        Text.Clear().Append(other.Text);
        Pointer = other.Pointer;
        Wheel = other.Wheel;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        GamepadConnected = other.GamepadConnected;
    }

    /// <summary>
    /// This frame as the window's devices and the simulated input together: a key or button is held when
    /// either holds it and changed when either changed it; the pointer is the simulated one once that has
    /// been moved; text, wheel and buttons add up, the stronger stick wins.
    /// </summary>
    public void Merge(InputSnapshot device, InputSnapshot simulated, bool simulatedPointer)
    {
        for (var i = 0; i < KeyCount; i++)
        {
            Keys[i] = device.Keys[i] || simulated.Keys[i];
            KeyWentDown[i] = device.KeyWentDown[i] || simulated.KeyWentDown[i];
            KeyWentUp[i] = device.KeyWentUp[i] || simulated.KeyWentUp[i];
        }
        for (var i = 0; i < MouseButtonCount; i++)
        {
            MouseButtons[i] = device.MouseButtons[i] || simulated.MouseButtons[i];
            MouseWentDown[i] = device.MouseWentDown[i] || simulated.MouseWentDown[i];
            MouseWentUp[i] = device.MouseWentUp[i] || simulated.MouseWentUp[i];
        }
        for (var i = 0; i < GamepadButtonCount; i++) GamepadButtons[i] = device.GamepadButtons[i] || simulated.GamepadButtons[i];
        Text.Clear().Append(device.Text).Append(simulated.Text);
        Pointer = simulatedPointer ? simulated.Pointer : device.Pointer;
        Wheel = device.Wheel + simulated.Wheel;
        LeftStick = simulated.LeftStick.LengthSquared() > device.LeftStick.LengthSquared() ? simulated.LeftStick : device.LeftStick;
        GamepadConnected = device.GamepadConnected || simulated.GamepadConnected;
    }

    /// <summary>Sets a key's state and marks the change, so a press and release between samples both count.</summary>
    public void SetKey(int key, bool down) => Set(Keys, KeyWentDown, KeyWentUp, key, down);

    /// <summary>Sets a button's state and marks the change, so a press and release between samples both count.</summary>
    public void SetMouseButton(int button, bool down) => Set(MouseButtons, MouseWentDown, MouseWentUp, button, down);

    /// <summary>Forgets the changes once a frame has taken them.</summary>
    public void ClearChanges()
    {
        Array.Clear(KeyWentDown);
        Array.Clear(KeyWentUp);
        Array.Clear(MouseWentDown);
        Array.Clear(MouseWentUp);
    }

    private static void Set(bool[] held, bool[] wentDown, bool[] wentUp, int index, bool down)
    {
        if (down && !held[index]) wentDown[index] = true;
        if (!down && held[index]) wentUp[index] = true;
        held[index] = down;
    }

    /// <summary>Keeps what is typed: printable characters only; editing keys come as keys.</summary>
    public static bool IsTypable(char c) => !char.IsControl(c);
}
