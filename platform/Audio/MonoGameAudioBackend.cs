using Microsoft.Xna.Framework.Audio;

namespace Deadrows.Platform;

/// <summary>
/// Plays the mixer's output on the sound device through one MonoGame stream (OpenAL): each frame mixes
/// the real seconds that went by and queues them behind a short cushion, so the device hears exactly what
/// a recording would. After a stall (the queue ran dry) the cushion is laid again; a long frame is not
/// made up for beyond a quarter second, so the sound never lags the game.
/// </summary>
internal sealed class MonoGameAudioBackend : AudioBackend
{
    private const double CushionSeconds = 0.06;
    private const double LongestCatchUpSeconds = 0.25;
    private const int BufferRing = 8;

    private readonly AudioMixer mixer;
    private readonly DynamicSoundEffectInstance stream;
    private readonly byte[][] buffers = new byte[BufferRing][];
    private float[] mix = new float[4096];
    private int nextBuffer;
    private long samplesQueued;
    private bool started;

    private MonoGameAudioBackend(AudioMixer mixer, DynamicSoundEffectInstance stream)
    {
        this.mixer = mixer;
        this.stream = stream;
        for (var i = 0; i < BufferRing; i++) buffers[i] = new byte[8192];
    }

    public override string Name => "MonoGame";

    /// <summary>The backend, or null (with the reason) when no sound device can be opened.</summary>
    public static MonoGameAudioBackend? TryCreate(AudioMixer mixer, out string? failure)
    {
        try
        {
            AlsaErrorSilencer.Install();
            SoundEffect.Initialize();
            var stream = new DynamicSoundEffectInstance(AudioMixer.SampleRate, AudioChannels.Mono);
            failure = null;
            return new MonoGameAudioBackend(mixer, stream);
        }
        catch (Exception exception) when (exception is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
                                              or InvalidOperationException or EntryPointNotFoundException or BadImageFormatException)
        {
            failure = exception.InnerException?.Message ?? exception.Message;
            return null;
        }
    }

    public override void Advance(double now, double seconds, IReadOnlyList<AudioVoice> voices, float masterVolume, bool paused)
    {
        var due = SampleAt(now);
        if (!started || stream.PendingBufferCount == 0)
        {
            // First sound, or the device ran dry during a stall: lay the cushion again from now.
            Submit(SilentSamples((int)SampleAt(CushionSeconds)));
            samplesQueued = due;
            if (!started) stream.Play();
            started = true;
            return;
        }
        var count = (int)Math.Clamp(due - samplesQueued, 0, SampleAt(LongestCatchUpSeconds));
        samplesQueued = due;
        if (count == 0) return;
        if (mix.Length < count) mix = new float[Math.Max(count, mix.Length * 2)];
        var span = mix.AsSpan(0, count);
        mixer.Render(span, voices, masterVolume, paused);
        Submit(span);
    }

    public override void Shutdown()
    {
        // The window's game may have closed the audio system, and the stream with it, already.
        if (stream.IsDisposed) return;
        stream.Stop();
        stream.Dispose();
    }

    private ReadOnlySpan<float> SilentSamples(int count)
    {
        if (mix.Length < count) mix = new float[count];
        Array.Clear(mix, 0, count);
        return mix.AsSpan(0, count);
    }

    /// <summary>Queues samples as 16-bit PCM; the device copies each buffer, and a ring of them is reused.</summary>
    private void Submit(ReadOnlySpan<float> samples)
    {
        var buffer = buffers[nextBuffer];
        if (buffer.Length < samples.Length * 2) buffers[nextBuffer] = buffer = new byte[samples.Length * 2];
        nextBuffer = (nextBuffer + 1) % BufferRing;
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            buffer[2 * i] = (byte)value;
            buffer[2 * i + 1] = (byte)(value >> 8);
        }
        stream.SubmitBuffer(buffer, 0, samples.Length * 2);
    }

    private static long SampleAt(double seconds) => (long)Math.Round(seconds * AudioMixer.SampleRate);
}
