using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Audio;

/// <summary>Clips and measurements for the audio tests.</summary>
public static class TestSounds
{
    /// <summary>A sine tone at full scale × amplitude.</summary>
    public static AudioClip Tone(float hertz, float seconds, float amplitude = 0.5f, int rate = 22050)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hertz * i / rate);
        return AudioClip.FromFloats($"Tone{hertz}", samples, rate);
    }

    /// <summary>Root mean square of a stretch of a clip, in 0..1 of full scale.</summary>
    public static double Rms(AudioClip clip, double fromSeconds, double toSeconds)
    {
        var (from, to) = Range(clip, fromSeconds, toSeconds);
        double sum = 0;
        for (var i = from; i < to; i++) sum += (double)clip.Samples[i] * clip.Samples[i];
        return to > from ? Math.Sqrt(sum / (to - from)) / short.MaxValue : 0.0;
    }

    /// <summary>Largest absolute sample of a stretch, in 0..1 of full scale.</summary>
    public static double Peak(AudioClip clip, double fromSeconds, double toSeconds)
    {
        var (from, to) = Range(clip, fromSeconds, toSeconds);
        var peak = 0;
        for (var i = from; i < to; i++) peak = Math.Max(peak, Math.Abs((int)clip.Samples[i]));
        return (double)peak / short.MaxValue;
    }

    /// <summary>The frequency of a steady tone, from its rising zero crossings.</summary>
    public static double Frequency(AudioClip clip, double fromSeconds, double toSeconds)
    {
        var (from, to) = Range(clip, fromSeconds, toSeconds);
        var crossings = 0;
        for (var i = from + 1; i < to; i++)
            if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0) crossings++;
        return crossings / ((double)(to - from) / clip.SampleRate);
    }

    private static (int From, int To) Range(AudioClip clip, double fromSeconds, double toSeconds)
    {
        var from = Math.Clamp((int)(fromSeconds * clip.SampleRate), 0, clip.Samples.Length);
        var to = Math.Clamp((int)(toSeconds * clip.SampleRate), from, clip.Samples.Length);
        return (from, to);
    }
}
