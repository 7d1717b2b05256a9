namespace Deadrows;

/// <summary>
/// The player's comfort choices, kept in the preference store: how strongly the camera shakes, softer
/// flashes, a colour-blind-safe set of warning cues, a larger day screen, and semi-automatic guns that
/// keep firing while the trigger is held. Each takes effect at once and is read where it is used.
/// </summary>
public static class AccessibilityPreferences
{
    public const string ShakeKey = "screenShake";
    public const string ReducedFlashesKey = "reducedFlashes";
    public const string SafeCuesKey = "colourBlindCues";
    public const string InterfaceScaleKey = "interfaceScale";
    public const string SemiAutoRepeatKey = "semiAutoRepeat";

    public const float MinInterfaceScale = 1f;
    public const float MaxInterfaceScale = 1.5f;

    /// <summary>0 (no shake) to 1 (as made); full when never chosen.</summary>
    public static float ShakeStrength => Clamped(Preferences.GetFloat(ShakeKey, 1f), 0f, 1f, 1f);

    public static bool ReducedFlashes => Preferences.GetInt(ReducedFlashesKey) != 0;

    public static bool SafeCues => Preferences.GetInt(SafeCuesKey) != 0;

    /// <summary>1 to 1.5 times the day screen's made size.</summary>
    public static float InterfaceScale => Clamped(Preferences.GetFloat(InterfaceScaleKey, 1f), MinInterfaceScale, MaxInterfaceScale, 1f);

    /// <summary>Off unless chosen: a semi-automatic gun fires one shot a press.</summary>
    public static bool SemiAutoRepeat => Preferences.GetInt(SemiAutoRepeatKey) != 0;

    /// <summary>Gives the camera shaker the stored strength; run at start-up and when a day begins.</summary>
    public static void ApplyStored() => CameraShake.StrengthScale = ShakeStrength;

    public static void SetShakeStrength(float strength)
    {
        Preferences.SetFloat(ShakeKey, Clamped(strength, 0f, 1f, 1f));
        ApplyStored();
    }

    public static void SetReducedFlashes(bool on) => Preferences.SetInt(ReducedFlashesKey, on ? 1 : 0);

    public static void SetSafeCues(bool on) => Preferences.SetInt(SafeCuesKey, on ? 1 : 0);

    public static void SetInterfaceScale(float scale) =>
        Preferences.SetFloat(InterfaceScaleKey, Clamped(scale, MinInterfaceScale, MaxInterfaceScale, 1f));

    public static void SetSemiAutoRepeat(bool on) => Preferences.SetInt(SemiAutoRepeatKey, on ? 1 : 0);

    /// <summary>A hand-edited or damaged preference never makes the screen vanish or the camera fly off.</summary>
    private static float Clamped(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
