namespace Deadrows.Platform;

/// <summary>
/// SDL key codes to <see cref="Key"/>: printable keys are their lower-case character, the others a
/// scan code with bit 30 set. Keys the game does not know map to <see cref="Key.None"/>.
/// </summary>
internal static class SdlKeys
{
    private const int ScancodeMask = 1 << 30;

    public static Key ToKey(int sdlKey) => sdlKey switch
    {
        8 or 9 or 13 or 27 or 32 => (Key)sdlKey,
        >= '0' and <= '9' => (Key)sdlKey,
        >= 'a' and <= 'z' => (Key)(sdlKey - 'a' + 'A'),
        127 => Key.Delete,
        '-' => Key.Minus,
        '=' => Key.Plus,
        ',' => Key.Comma,
        '.' => Key.Period,
        _ when (sdlKey & ScancodeMask) != 0 => FromScancode(sdlKey & ~ScancodeMask),
        _ => Key.None,
    };

    private static Key FromScancode(int scancode) => scancode switch
    {
        57 => Key.CapsLock,
        >= 58 and <= 69 => Key.F1 + (scancode - 58),
        72 => Key.Pause,
        73 => Key.Insert,
        74 => Key.Home,
        75 => Key.PageUp,
        77 => Key.End,
        78 => Key.PageDown,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        >= 89 and <= 97 => Key.NumPad1 + (scancode - 89),
        98 => Key.NumPad0,
        224 => Key.LeftControl,
        225 => Key.LeftShift,
        226 => Key.LeftAlt,
        228 => Key.RightControl,
        229 => Key.RightShift,
        230 => Key.RightAlt,
        _ => Key.None,
    };
}
