namespace Deadrows.Platform;

/// <summary>
/// A slow compressor on the whole mix, ahead of the limiter: it follows the mix's loudness (RMS over a
/// few hundred milliseconds) and, past a threshold, turns it down by two thirds of the excess, easing in
/// over a fifth of a second and out over two. A lone shot passes as it is; a crowd firing, burning and
/// biting for a minute sits at a steady level the limiter only has to trim.
/// </summary>
internal sealed class MixLeveller(int sampleRate)
{
    private const float Ratio = 3f;
    private float thresholdPower = float.PositiveInfinity;
    private readonly float powerFollow = 1f - MathF.Exp(-1f / (0.3f * sampleRate));
    private readonly float attack = 1f - MathF.Exp(-1f / (0.2f * sampleRate));
    private readonly float release = 1f - MathF.Exp(-1f / (2f * sampleRate));
    private float power;
    private float gain = 1f;

    public float Gain => gain;

    /// <summary>The loudness (RMS, 0..1 of full scale) it starts at; infinity (the default) leaves the mix alone.</summary>
    public float ThresholdRms
    {
        get => MathF.Sqrt(thresholdPower);
        set => thresholdPower = float.IsNaN(value) || value <= 0f ? float.PositiveInfinity : value * value;
    }

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            power += (x * x - power) * powerFollow;
            // In the power domain: above the threshold, out = threshold × (in / threshold)^(1 / ratio).
            var target = power <= thresholdPower ? 1f : MathF.Pow(thresholdPower / power, 0.5f * (1f - 1f / Ratio));
            gain += (target - gain) * (target < gain ? attack : release);
            samples[i] = x * gain;
        }
    }
}
