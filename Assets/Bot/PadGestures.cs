namespace Deadrows;

/// <summary>
/// What the pad does for each of the hands' keys and where its controls are: the day's keys become its
/// buttons (Space kicks with A, R reloads with X, Q swaps with Y, E takes the melee weapon with B), walking
/// keys the left stick, the aim the right stick from the gun, and typed letters the on-screen keyboard's keys.
/// </summary>
public static class PadGestures
{
    public static GamepadButton? ButtonFor(Key key) => key switch
    {
        Key.Space => GamepadButton.A,
        Key.R => GamepadButton.X,
        Key.Q => GamepadButton.Y,
        Key.E => GamepadButton.B,
        Key.Escape => GamepadButton.Start,
        _ => null,
    };

    /// <summary>The left stick for walking keys held (D right, A left, W across up, S across down).</summary>
    public static Vector2 WalkStick(IReadOnlySet<Key> held) => new(
        (held.Contains(Key.D) ? 1f : 0f) - (held.Contains(Key.A) ? 1f : 0f),
        (held.Contains(Key.W) ? 1f : 0f) - (held.Contains(Key.S) ? 1f : 0f));

    public static bool IsWalkKey(Key key) => key is Key.W or Key.A or Key.S or Key.D;

    /// <summary>The right stick that points the gun at a screen point; zero without a player to aim from.</summary>
    public static Vector2 AimStick(Vector2 screenPoint)
    {
        if (DayState.Current.DayPlayer is not { body.gunPivot: { } pivot } player || Camera.Main is not { } camera) return Vector2.Zero;
        var muzzle = camera.WorldToScreen(pivot.Position + new Vector2(0f, player.weapon?.offset.Y ?? 0f));
        var offset = screenPoint - muzzle;
        return offset.LengthSquared() < 1f ? Vector2.Zero : Vector2.Normalize(offset);
    }

    /// <summary>The control lives in a shown focus scope, so the d-pad can reach it.</summary>
    public static bool IsFocusable(Component control)
    {
        for (var t = control.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<FocusScope>() is { } scope) return scope.IsShown;
        return false;
    }

    /// <summary>The open on-screen keyboard's key for a character (after the case key when the case is wrong).</summary>
    public static PadWalkTarget KeyboardKey(char c, bool caseOnly)
    {
        if (OpenKeyboard() is not { } keyboard) return PadWalkTarget.Waiting;
        var needsCase = char.IsLetter(c) && char.IsUpper(c) != keyboard.Capitals;
        if (caseOnly && !needsCase) return PadWalkTarget.Nothing;
        var name = caseOnly ? "CaseKey" : c == ' ' ? "SpaceKey" : "Key " + char.ToLowerInvariant(c);
        return KeyOn(keyboard, name);
    }

    public static PadWalkTarget KeyboardDone() => OpenKeyboard() is { } keyboard ? KeyOn(keyboard, "DoneKey") : PadWalkTarget.Waiting;

    private static PadWalkTarget KeyOn(OnScreenKeyboard keyboard, string name)
    {
        foreach (var button in keyboard.GetComponentsInChildren<Button>())
            if (button.Name == name) return PadWalkTarget.At(BotEyes.Center(button));
        return PadWalkTarget.Nothing;
    }

    private static OnScreenKeyboard? OpenKeyboard()
    {
        foreach (var keyboard in EngineObject.FindObjectsOfType<OnScreenKeyboard>())
            if (keyboard.IsOpen) return keyboard;
        return null;
    }
}
