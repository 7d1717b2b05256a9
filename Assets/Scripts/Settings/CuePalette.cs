namespace Deadrows;

/// <summary>
/// The colours of the day's warnings. The usual set is red; the colour-blind-safe set is orange and blue
/// and, so colour is never the only sign, a refused preview also blinks and danger and hurt show as a
/// striped frame round the screen.
/// </summary>
public static class CuePalette
{
    public static readonly Color UsualRefused = new(1f, 0f, 0f, 1f);
    public static readonly Color SafeRefused = new(1f, 0.55f, 0.05f, 1f);

    /// <summary>Times a second a refused preview blinks in the safe set.</summary>
    public const float RefusedBlinkRate = 4f;
    public const float RefusedBlinkAlpha = 0.3f;

    /// <summary>A refused tool's tint at this moment: steady red, or orange that blinks.</summary>
    public static Color Refused(float time)
    {
        if (!AccessibilityPreferences.SafeCues) return UsualRefused;
        var lit = (int)MathF.Floor(time * RefusedBlinkRate * 2f) % 2 == 0;
        return lit ? SafeRefused : SafeRefused.WithAlpha(RefusedBlinkAlpha);
    }
}
