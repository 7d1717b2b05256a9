namespace Deadrows.Platform;

/// <summary>
/// Lowers the music under loud moments: it follows the level of the loud buses (a fast-rising, slowly
/// falling peak) and, above a threshold, turns the music down by up to <see cref="deepestGain"/>, gliding
/// there in tens of milliseconds and back in half a second, so the music breathes rather than pumps.
/// </summary>
internal sealed class MusicDucker(int sampleRate)
{
    private const float Threshold = 0.12f;
    private const float deepestGain = 0.4f;
    private readonly float levelFall = MathF.Exp(-1f / (0.3f * sampleRate));
    private readonly float attack = 1f - MathF.Exp(-1f / (0.04f * sampleRate));
    private readonly float recovery = 1f - MathF.Exp(-1f / (0.6f * sampleRate));
    private float level;
    private float gain = 1f;

    /// <summary>The music's gain after the last sample, deepestGain..1.</summary>
    public float Gain => gain;

    /// <summary>Hears one sample of the loud buses; returns the gain for the music's sample at the same time.</summary>
    public float Next(float loud)
    {
        var magnitude = MathF.Abs(loud);
        level = magnitude > level ? magnitude : level * levelFall;
        var target = level <= Threshold ? 1f : MathF.Max(deepestGain, MathF.Sqrt(Threshold / level));
        gain += (target - gain) * (target < gain ? attack : recovery);
        return gain;
    }
}
