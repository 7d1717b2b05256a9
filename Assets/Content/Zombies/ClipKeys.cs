namespace Deadrows.Content.Zombies;

/// <summary>Keys for clips drawn as functions of their phase (0 at the start, 1 at the end), sampled evenly.</summary>
internal static class ClipKeys
{
    private const int Samples = 8;

    public static (float Time, float Degrees)[] Angle(float length, Func<float, float> atPhase)
    {
        var keys = new (float, float)[Samples + 1];
        for (var i = 0; i <= Samples; i++) keys[i] = (length * i / Samples, atPhase(i / (float)Samples));
        return keys;
    }

    public static (float Time, Vector2 Position)[] Point(float length, Func<float, Vector2> atPhase)
    {
        var keys = new (float, Vector2)[Samples + 1];
        for (var i = 0; i <= Samples; i++) keys[i] = (length * i / Samples, atPhase(i / (float)Samples));
        return keys;
    }

    /// <summary>One full swing per pass.</summary>
    public static float Swing(float phase, float offset = 0f) => MathF.Sin((phase + offset) * MathF.Tau);

    /// <summary>From a to b with an ease in and out.</summary>
    public static float Ease(float phase, float a, float b) => a + (b - a) * (0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(phase, 0f, 1f)));
}
