namespace Deadrows.Platform;

/// <summary>
/// A sound as 16-bit PCM samples (interleaved when stereo), made once (synthesized or read from a WAV
/// file) and shared by every source that plays it. A deferred clip makes its samples only when something
/// first needs them (playing or measuring it), so sounds a game never plays cost nothing.
/// </summary>
public sealed class AudioClip : ISharedAsset
{
    private readonly object making = new();
    private volatile Func<AudioClip>? make;
    private short[] samples;
    private int sampleRate;
    private int channels;
    private float peak = -1f;

    /// <summary>A clip from samples (copied), at 8000..48000 Hz, mono or stereo.</summary>
    public AudioClip(string name, ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate is < 8000 or > 48000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rates are 8000..48000 Hz.");
        if (samples.Length % channels != 0) throw new ArgumentException("A stereo clip needs whole sample pairs.", nameof(samples));
        Name = name;
        this.samples = samples.ToArray();
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    private AudioClip(string name, Func<AudioClip> make)
    {
        Name = name;
        samples = [];
        this.make = make;
    }

    /// <summary>A clip made by <paramref name="make"/> the first time its samples, length or format are needed; once, whichever thread asks.</summary>
    public static AudioClip Deferred(string name, Func<AudioClip> make) => new(name, make);

    /// <summary>A clip from samples in −1..1 (clamped).</summary>
    public static AudioClip FromFloats(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new AudioClip(name, pcm, sampleRate, channels);
    }

    public string Name { get; }

    /// <summary>The bus and voice cap the mixer gives every play of this clip.</summary>
    public SoundKind Kind { get; set; } = SoundKind.Default;

    /// <summary>Sets <see cref="Kind"/> and returns the clip, so a recipe can end with it.</summary>
    public AudioClip As(SoundKind kind)
    {
        Kind = kind;
        return this;
    }

    /// <summary>Samples per second of each channel.</summary>
    public int SampleRate => Made.sampleRate;

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels => Made.channels;

    /// <summary>Samples per channel.</summary>
    public int SampleFrames => Made.samples.Length / channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)SampleFrames / sampleRate;

    public ReadOnlySpan<short> Samples => Made.samples;

    /// <summary>Makes a deferred clip's samples now, on the calling thread (nothing for a clip already made).</summary>
    public void Prepare() => _ = Made;

    /// <summary>Whether the samples exist yet (always, unless the clip is deferred and nothing needed them).</summary>
    public bool IsMade => make is null;

    /// <summary>The loudest sample, 0..1 of full scale (found once).</summary>
    public float Peak
    {
        get
        {
            if (peak >= 0f) return peak;
            var loudest = 0;
            foreach (var sample in Made.samples) loudest = Math.Max(loudest, Math.Abs((int)sample));
            return peak = Math.Min(1f, (float)loudest / short.MaxValue);
        }
    }

    /// <summary>The sample of a channel at a frame index.</summary>
    internal short Sample(int frame, int channel) => samples[frame * channels + channel];

    private AudioClip Made
    {
        get
        {
            if (make is null) return this;
            lock (making)
            {
                if (make is not { } maker) return this;
                var clip = maker();
                samples = clip.Made.samples;
                sampleRate = clip.sampleRate;
                channels = clip.channels;
                make = null;
            }
            return this;
        }
    }

    public override string ToString() => IsMade ? $"AudioClip {Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)" : $"AudioClip {Name} (not made yet)";
}
