namespace Deadrows.Platform;

/// <summary>
/// Mono samples being shaped into a sound: made by an oscillator or noise, then enveloped, filtered,
/// distorted, layered and levelled, and finally rendered once into an <see cref="AudioClip"/>. Every step
/// changes this buffer and returns it, so a recipe reads top to bottom. Rendering is deterministic.
/// </summary>
public sealed class SoundBuffer
{
    /// <summary>The rate recipes render at unless told otherwise.</summary>
    public const int DefaultSampleRate = 44100;

    private float[] samples;

    public SoundBuffer(float[] samples, int sampleRate = DefaultSampleRate)
    {
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public float[] Samples => samples;

    public double Seconds => (double)samples.Length / SampleRate;

    public static SoundBuffer Silence(double seconds, int sampleRate = DefaultSampleRate) =>
        new(new float[Math.Max(0, (int)Math.Round(seconds * sampleRate))], sampleRate);

    /// <summary>A waveform at a frequency (Hz; a <see cref="Sweep"/> glides).</summary>
    public static SoundBuffer Tone(Waveform waveform, Sweep frequency, double seconds, double amplitude = 1.0, int sampleRate = DefaultSampleRate) =>
        new(Oscillator.Render(waveform, frequency, seconds, sampleRate, amplitude), sampleRate);

    /// <summary>Seeded noise; the same seed gives the same samples.</summary>
    public static SoundBuffer Noise(NoiseColor color, double seconds, int seed, double amplitude = 1.0, int sampleRate = DefaultSampleRate)
    {
        var buffer = Silence(seconds, sampleRate);
        var generator = new NoiseGenerator(color, seed);
        for (var i = 0; i < buffer.samples.Length; i++) buffer.samples[i] = (float)(generator.Next() * amplitude);
        return buffer;
    }

    /// <summary>Multiplies by an envelope (time from the buffer's start).</summary>
    public SoundBuffer Shape(Envelope envelope)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= (float)envelope.ValueAt((double)i / SampleRate);
        return this;
    }

    public SoundBuffer Filter(BiquadFilter filter)
    {
        filter.Process(samples, SampleRate);
        return this;
    }

    /// <summary>A gentle 6 dB-per-octave low-pass (warmth, muffling).</summary>
    public SoundBuffer OnePoleLowPass(double cutoff)
    {
        var a = Math.Exp(-2 * Math.PI * cutoff / SampleRate);
        double y = 0;
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(y = (1 - a) * samples[i] + a * y);
        return this;
    }

    /// <summary>A gentle 6 dB-per-octave high-pass (removes rumble and offset).</summary>
    public SoundBuffer OnePoleHighPass(double cutoff)
    {
        var a = Math.Exp(-2 * Math.PI * cutoff / SampleRate);
        double low = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            low = (1 - a) * samples[i] + a * low;
            samples[i] = (float)(samples[i] - low);
        }
        return this;
    }

    /// <summary>Saturates smoothly: tanh(drive · x), so drive 1 barely bends, 5 squashes a lot; never beyond −1..1 and never flat.</summary>
    public SoundBuffer SoftClip(double drive = 1.0)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)Math.Tanh(samples[i] * drive);
        return this;
    }

    /// <summary>Multiplies every sample.</summary>
    public SoundBuffer Gain(double gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= (float)gain;
        return this;
    }

    /// <summary>Adds another sound at a time offset, scaled by gain; the buffer grows to hold it.</summary>
    public SoundBuffer Mix(SoundBuffer other, double gain = 1.0, double atSeconds = 0.0)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException("Mixed sounds need the same sample rate.", nameof(other));
        var offset = (int)Math.Round(atSeconds * SampleRate);
        if (offset + other.samples.Length > samples.Length) Array.Resize(ref samples, offset + other.samples.Length);
        for (var i = 0; i < other.samples.Length; i++) samples[offset + i] += (float)(other.samples[i] * gain);
        return this;
    }

    /// <summary>Repeats delayed copies, each feedback times the last (a room, a canyon).</summary>
    public SoundBuffer Echo(double delaySeconds, double feedback, int repeats)
    {
        var delay = Math.Max(1, (int)Math.Round(delaySeconds * SampleRate));
        var original = samples.Length;
        Array.Resize(ref samples, original + delay * repeats);
        for (var i = delay; i < samples.Length; i++) samples[i] += (float)(samples[i - delay] * feedback);
        return this;
    }

    /// <summary>Fades the last seconds out linearly (no click at the end).</summary>
    public SoundBuffer FadeOut(double seconds)
    {
        var count = Math.Min(samples.Length, (int)Math.Round(seconds * SampleRate));
        for (var i = 0; i < count; i++) samples[samples.Length - 1 - i] *= (float)i / count;
        return this;
    }

    /// <summary>Fades the first seconds in linearly.</summary>
    public SoundBuffer FadeIn(double seconds)
    {
        var count = Math.Min(samples.Length, (int)Math.Round(seconds * SampleRate));
        for (var i = 0; i < count; i++) samples[i] *= (float)i / count;
        return this;
    }

    /// <summary>
    /// Makes a seamless loop of the given length: whatever rings on past the end (note tails, echoes) is
    /// added back onto the start, as it would sound when the loop repeats.
    /// </summary>
    public SoundBuffer FoldIntoLoop(double loopSeconds)
    {
        var length = (int)Math.Round(loopSeconds * SampleRate);
        var folded = new float[length];
        for (var i = 0; i < samples.Length; i++) folded[i % length] += samples[i];
        samples = folded;
        return this;
    }

    /// <summary>
    /// Scales so the loudest sample sits at a level in dBFS. Clips keep headroom for the mix: −7 for the
    /// loudest (a shot, a blast), so many together stay clean before the mixer's limiter.
    /// </summary>
    public SoundBuffer NormalizePeak(double decibels = -7.0)
    {
        var peak = Peak;
        return peak > 0 ? Gain(Math.Pow(10, decibels / 20) / peak) : this;
    }

    /// <summary>Scales to a loudness (RMS in dBFS), then bends peaks softly under a ceiling (0..1) so nothing clips.</summary>
    public SoundBuffer NormalizeRms(double decibels, double peakCeiling = 0.95)
    {
        var rms = Rms;
        if (rms <= 0) return this;
        Gain(Math.Pow(10, decibels / 20) / rms);
        if (Peak > peakCeiling) Limit(peakCeiling);
        return this;
    }

    /// <summary>The loudest absolute sample.</summary>
    public double Peak
    {
        get
        {
            double peak = 0;
            foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
            return peak;
        }
    }

    /// <summary>Root mean square level, 0..1.</summary>
    public double Rms
    {
        get
        {
            double sum = 0;
            foreach (var sample in samples) sum += (double)sample * sample;
            return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
        }
    }

    /// <summary>Renders the samples into a 16-bit clip.</summary>
    public AudioClip ToClip(string name) => AudioClip.FromFloats(name, samples, SampleRate);

    /// <summary>A clip synthesized only when first needed (or prepared ahead on a worker thread).</summary>
    public static AudioClip DeferredClip(string name, Func<SoundBuffer> synthesize) => AudioClip.Deferred(name, () => synthesize().ToClip(name));

    /// <summary>Leaves samples under the knee alone and bends the rest smoothly toward the ceiling.</summary>
    private void Limit(double ceiling)
    {
        var knee = ceiling * 0.7;
        var room = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = Math.Abs(samples[i]);
            if (magnitude <= knee) continue;
            samples[i] = (float)(Math.Sign(samples[i]) * (knee + room * Math.Tanh((magnitude - knee) / room)));
        }
    }
}
