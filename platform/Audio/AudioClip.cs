namespace Deadrows.Platform;

/// <summary>
/// A sound as 16-bit PCM samples (interleaved when stereo), made once (synthesized or read from a WAV
/// file) and shared by every source that plays it.
/// </summary>
public sealed class AudioClip : ISharedAsset
{
    private readonly short[] samples;
    private byte[]? pcmBytes;

    /// <summary>A clip from samples (copied), at 8000..48000 Hz, mono or stereo.</summary>
    public AudioClip(string name, ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate is < 8000 or > 48000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rates are 8000..48000 Hz.");
        if (samples.Length % channels != 0) throw new ArgumentException("A stereo clip needs whole sample pairs.", nameof(samples));
        Name = name;
        this.samples = samples.ToArray();
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>A clip from samples in −1..1 (clamped).</summary>
    public static AudioClip FromFloats(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new AudioClip(name, pcm, sampleRate, channels);
    }

    public string Name { get; }

    /// <summary>Samples per second of each channel.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleFrames => samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)SampleFrames / SampleRate;

    public ReadOnlySpan<short> Samples => samples;

    /// <summary>The samples as little-endian bytes, as sound devices take them (made once).</summary>
    internal byte[] PcmBytes
    {
        get
        {
            if (pcmBytes is not null) return pcmBytes;
            var bytes = new byte[samples.Length * 2];
            for (var i = 0; i < samples.Length; i++)
            {
                bytes[2 * i] = (byte)samples[i];
                bytes[2 * i + 1] = (byte)(samples[i] >> 8);
            }
            return pcmBytes = bytes;
        }
    }

    /// <summary>The sample of a channel at a frame index.</summary>
    internal short Sample(int frame, int channel) => samples[frame * Channels + channel];

    public override string ToString() => $"AudioClip {Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
