namespace Deadrows.Platform;

/// <summary>
/// Writes the mixer's output, in step with the game's frames, into a mono 44.1 kHz WAV file: each
/// frame adds exactly the real seconds it took. A paused game records silence, but for the sources that ignore the pause. The file is flushed every
/// few seconds and completed at shutdown.
/// </summary>
internal sealed class RecordingAudioBackend : AudioBackend
{
    public const int SampleRate = AudioMixer.SampleRate;
    private const double FlushEverySeconds = 2.0;

    private readonly WavWriter writer;
    private readonly AudioMixer mixer;
    private float[] mix = new float[2048];
    private short[] pcm = new short[2048];
    private long lastFlushSample;

    public RecordingAudioBackend(string path, double startSeconds, AudioMixer mixer)
    {
        this.mixer = mixer;
        writer = new WavWriter(path, SampleRate, 1);
        Path = path;
        WriteSilence(SampleAt(startSeconds));
    }

    public override string Name => "recording";

    public string Path { get; }

    public override void Advance(double now, double seconds, IReadOnlyList<AudioVoice> voices, float masterVolume, bool paused)
    {
        var count = (int)Math.Max(0, SampleAt(now) - writer.SamplesWritten);
        if (count == 0) return;
        if (mix.Length < count)
        {
            mix = new float[count];
            pcm = new short[count];
        }
        mixer.Render(mix.AsSpan(0, count), voices, masterVolume, paused);
        for (var i = 0; i < count; i++) pcm[i] = (short)Math.Clamp(MathF.Round(mix[i] * short.MaxValue), short.MinValue, short.MaxValue);
        writer.Write(pcm.AsSpan(0, count));
        if (writer.SamplesWritten - lastFlushSample >= FlushEverySeconds * SampleRate)
        {
            writer.Flush();
            lastFlushSample = writer.SamplesWritten;
        }
    }

    public override void Shutdown() => writer.Dispose();

    private void WriteSilence(long samples)
    {
        Array.Clear(pcm);
        while (samples > 0)
        {
            var chunk = (int)Math.Min(samples, pcm.Length);
            writer.Write(pcm.AsSpan(0, chunk));
            samples -= chunk;
        }
    }

    private static long SampleAt(double seconds) => (long)Math.Round(seconds * SampleRate);
}
