using Deadrows.Platform;

namespace Deadrows.Game.Tests.Bot;

/// <summary>What of the keyboard and the mouse reached a frame, for runs that must be played with the pad alone.</summary>
internal static class PadOnly
{
    public static string? KeyboardOrMouseUsed(InputModule input, Vector2 start)
    {
        foreach (var key in Enum.GetValues<Key>())
            if (input.GetKey(key) || input.GetKeyUp(key)) return $"key {key}";
        for (var button = 0; button < 3; button++)
            if (input.GetMouseButton(button) || input.GetMouseButtonUp(button)) return $"mouse button {button}";
        if (input.MousePosition != start) return "pointer moved";
        if (input.MouseScrollDelta != 0f) return "wheel";
        if (input.InputString.Length > 0) return $"typed '{input.InputString}'";
        return null;
    }
}
