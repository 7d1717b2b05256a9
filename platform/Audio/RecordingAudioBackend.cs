/*
 * Writes the mix of all voices to a file whose length follows the game's clock. Advance works out
 * how many samples are due, lets MixVoice add each voice that is not held into a shared float
 * buffer, then converts the sum to 16 bits and writes it. MixVoice also moves each voice's
 * Position and sets Finished, which AudioModule reads after Advance to retire the voice.
 */
namespace Deadrows.Platform;

/// <summary>
/// Mixes every voice in software, in step with the game's frames, into a mono 44.1 kHz WAV file: each
/// frame adds exactly the real seconds it took. A paused game records silence, but for the sources that ignore the pause. The file is flushed every
/// few seconds and completed at shutdown.
/// </summary>
internal sealed class RecordingAudioBackend : AudioBackend
{
    public const int SampleRate = 44100;
    private const double FlushEverySeconds = 2.0;

    private readonly WavWriter writer;
    private float[] mix = new float[2048];
    private short[] pcm = new short[2048];
    private long lastFlushSample;

    public RecordingAudioBackend(string path, double startSeconds)
    {
        writer = new WavWriter(path, SampleRate, 1);
        Path = path;
        // Silence up to the start keeps file time equal to game time: a start at 1.5 s writes
        // 66150 samples first.
        WriteSilence(SampleAt(startSeconds));
    }

    public override string Name => "recording";

    public string Path { get; }

    public override void Advance(double now, double seconds, IReadOnlyList<AudioVoice> voices, float masterVolume, bool paused)
    {
        // Counting from the total already written keeps rounding errors from adding up: at 0.1 s
        // 4410 samples are due, so with 3675 written this frame adds 735.
        var count = (int)Math.Max(0, SampleAt(now) - writer.SamplesWritten);
        if (count == 0) return;
        if (mix.Length < count)
        {
            mix = new float[count];
            pcm = new short[count];
        }
        Array.Clear(mix, 0, count);
        for (var i = 0; i < voices.Count; i++)
            if (!voices[i].HeldBy(paused)) MixVoice(voices[i], count, masterVolume);
        // Different voices can add up past full scale; the clamp flattens such peaks, where a bare
        // cast could wrap them to the opposite sign.
        for (var i = 0; i < count; i++) pcm[i] = (short)Math.Clamp(MathF.Round(mix[i] * short.MaxValue), short.MinValue, short.MaxValue);
        writer.Write(pcm.AsSpan(0, count));
        if (writer.SamplesWritten - lastFlushSample >= FlushEverySeconds * SampleRate)
        {
            writer.Flush();
            lastFlushSample = writer.SamplesWritten;
        }
    }

    public override void Shutdown() => writer.Dispose();

    private void MixVoice(AudioVoice voice, int count, float masterVolume)
    {
        if (voice.Paused || voice.Finished) return;
        var clip = voice.Clip;
        var frames = clip.SampleFrames;
        // Clip frames per output sample: a 22050 Hz clip moves 0.5 at pitch 1 and 1 at pitch 2.
        var step = (double)clip.SampleRate / SampleRate * voice.Pitch;
        // Scales 16-bit samples to about −1..1 and averages the channels into one.
        var gain = Math.Clamp(voice.Volume, 0f, 1f) * masterVolume / short.MaxValue / clip.Channels;
        var position = voice.Position;
        for (var i = 0; i < count; i++)
        {
            if (position >= frames)
            {
                if (!voice.Loop || frames == 0)
                {
                    voice.Finished = true;
                    break;
                }
                // The remainder keeps the fraction, so a loop does not drift: 1000.5 in a clip of
                // 1000 frames goes on at 0.5.
                position %= frames;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            // The last frame blends into the first when looping, else into itself, so no read
            // passes the end.
            var next = index + 1 < frames ? index + 1 : voice.Loop ? 0 : index;
            var sum = 0f;
            for (var channel = 0; channel < clip.Channels; channel++)
            {
                var a = clip.Sample(index, channel);
                sum += a + (clip.Sample(next, channel) - a) * fraction;
            }
            mix[i] += sum * gain;
            position += step;
        }
        voice.Position = position;
        // Catches a clip whose end falls exactly on this block's end, so it is retired this frame
        // and not the next.
        if (!voice.Loop && position >= frames) voice.Finished = true;
    }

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
