namespace Deadrows.Platform;

/// <summary>
/// Draws waveforms by accumulating phase, so a sweeping pitch stays continuous. Square and saw edges are
/// smoothed (PolyBLEP) to keep high notes from aliasing into noise.
/// </summary>
public static class Oscillator
{
    /// <summary>Renders seconds of a waveform at a frequency (Hz, may sweep) and amplitude.</summary>
    public static float[] Render(Waveform waveform, Sweep frequency, double seconds, int sampleRate, double amplitude = 1.0, double startPhase = 0.0)
    {
        var samples = new float[Math.Max(0, (int)Math.Round(seconds * sampleRate))];
        var phase = startPhase - Math.Floor(startPhase);
        for (var i = 0; i < samples.Length; i++)
        {
            var step = Math.Clamp(frequency.ValueAt((double)i / sampleRate) / sampleRate, 0.0, 0.5);
            samples[i] = (float)(amplitude * Shape(waveform, phase, step));
            phase += step;
            if (phase >= 1.0) phase -= 1.0;
        }
        return samples;
    }

    private static double Shape(Waveform waveform, double phase, double step) => waveform switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        _ => (phase < 0.5 ? 1.0 : -1.0) + Blep(phase, step) - Blep((phase + 0.5) % 1.0, step),
    };

    /// <summary>The correction that rounds off a jump at phase 0 over one sample either side.</summary>
    private static double Blep(double phase, double step)
    {
        if (step <= 0) return 0;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
