using Deadrows.Content.Sound;

namespace Deadrows.Content.Menu;

/// <summary>
/// The menu loop, 16 s: eight bars in A minor at 120 beats a minute (Am, F, Dm, E, two bars each) with
/// a round bass, slow detuned pads, a heartbeat, a sparse echoing melody and a little wind. Every note
/// is rendered on one timeline and whatever rings past the end is folded onto the start, so the loop
/// repeats without a seam. Rendered once, the first time a scene asks for it.
/// </summary>
public static class MenuMusic
{
    public const double Beat = 0.5;

    /// <summary>Everything in it is low-passed well under half this rate, and it renders in half the time.</summary>
    public const int SampleRate = 22050;
    public const double LoopSeconds = 32 * Beat;

    private static readonly Lazy<AudioClip> Rendered = new(Render);

    /// <summary>Chords of two bars each: the bass root and the pad's three notes (MIDI numbers).</summary>
    private static readonly (int Root, int[] Pad)[] Chords =
    [
        (45, [57, 60, 64]),
        (41, [53, 57, 60]),
        (38, [53, 57, 62]),
        (40, [52, 56, 59]),
    ];

    /// <summary>The bass figure under one chord (two bars): beat, length in beats, semitones above the root.</summary>
    private static readonly (double Beat, double Length, int Interval)[] BassFigure =
        [(0, 2.5, 0), (3, 0.5, 0), (4, 2, 0), (6, 1, 7), (7, 1, 12)];

    /// <summary>The melody over the eight bars: beat, MIDI note, length in beats.</summary>
    private static readonly (double Beat, int Note, double Length)[] Melody =
    [
        (2, 76, 1), (3, 74, 0.5), (3.5, 72, 0.5), (4, 69, 3),
        (10, 72, 1), (11, 74, 1), (12, 76, 1.5), (13.5, 77, 0.5), (14, 76, 2),
        (18, 74, 1), (19, 77, 1), (20, 76, 1), (21, 74, 1), (22, 69, 2),
        (26, 71, 1), (27, 72, 0.5), (27.5, 71, 0.5), (28, 68, 3),
    ];

    public static AudioClip Loop => Rendered.Value;

    /// <summary>
    /// Starts rendering the loop on a worker thread, so the menu's first frame does not wait for all of it;
    /// whoever asks for <see cref="Loop"/> before it is done waits for the same rendering, never a second one.
    /// </summary>
    public static void RenderInBackground() => ThreadPool.QueueUserWorkItem(static _ =>
    {
        try
        {
            _ = Rendered.Value;
        }
        catch (Exception)
        {
            // Kept by the loop's Lazy: the menu that asks for it meets the failure where it can be seen.
        }
    });

    private static AudioClip Render()
    {
        var mix = SoundBuffer.Silence(LoopSeconds, SampleRate);
        for (var chord = 0; chord < Chords.Length; chord++)
        {
            var start = chord * 8 * Beat;
            var (root, pad) = Chords[chord];
            foreach (var note in pad) mix.Mix(PadNote(note, 8 * Beat), 0.055, start);
            foreach (var (beat, length, interval) in BassFigure) mix.Mix(BassNote(root + interval, length * Beat), 0.32, start + beat * Beat);
        }
        for (var beat = 0; beat < 32; beat += 2)
        {
            mix.Mix(HeartBeat(), 0.45, beat * Beat);
            mix.Mix(HeartBeat(), 0.28, beat * Beat + 0.28);
        }
        var melody = SoundBuffer.Silence(LoopSeconds, SampleRate);
        foreach (var (beat, note, length) in Melody) melody.Mix(LeadNote(note, length * Beat), 0.16, beat * Beat);
        mix.Mix(melody.Echo(0.75, 0.35, 4));
        mix.Mix(Wind(), 0.05);
        return mix.FoldIntoLoop(LoopSeconds).NormalizeRms(-26).ToClip("MenuMusic").As(SoundKinds.Music);
    }

    private static SoundBuffer Tone(Waveform waveform, Sweep frequency, double seconds) =>
        SoundBuffer.Tone(waveform, frequency, seconds, sampleRate: SampleRate);

    private static double Hertz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private static SoundBuffer PadNote(int midi, double seconds)
    {
        var pitch = Hertz(midi);
        var release = 1.6;
        var note = Tone(Waveform.Saw, Sweep.Constant(pitch * 1.004).Wobble(0.3, 0.002), seconds + release)
            .Mix(Tone(Waveform.Saw, Sweep.Constant(pitch * 0.996).Wobble(0.23, 0.002), seconds + release));
        return note.Filter(BiquadFilter.LowPass(Sweep.Through((0, 500), (seconds * 0.5, 1100), (seconds + release, 600)), 0.9))
            .Shape(Envelope.Adsr(1.2, 0.8, 0.75, release, seconds));
    }

    private static SoundBuffer BassNote(int midi, double seconds)
    {
        var pitch = Hertz(midi);
        var release = 0.18;
        return Tone(Waveform.Triangle, pitch, seconds + release)
            .Mix(Tone(Waveform.Saw, pitch, seconds + release), 0.3)
            .Filter(BiquadFilter.LowPass(Sweep.Exponential(900, 300, seconds), 1.1))
            .Shape(Envelope.Adsr(0.012, 0.25, 0.65, release, seconds));
    }

    private static SoundBuffer HeartBeat() =>
        Tone(Waveform.Sine, Sweep.Exponential(72, 42, 0.15), 0.35).Shape(Envelope.Decay(0.09, attack: 0.004)).FadeOut(0.08);

    private static SoundBuffer LeadNote(int midi, double seconds)
    {
        var pitch = Hertz(midi);
        var release = 0.45;
        var vibrato = Sweep.Constant(pitch).Wobble(5, 0.004);
        return Tone(Waveform.Triangle, vibrato, seconds + release)
            .Mix(Tone(Waveform.Sine, vibrato, seconds + release), 0.7)
            .Filter(BiquadFilter.LowPass(2600))
            .Shape(Envelope.Adsr(0.04, 0.3, 0.7, release, seconds));
    }

    // One second longer than the loop and faded at both ends, so folding it crossfades the seam.
    private static SoundBuffer Wind() =>
        SoundBuffer.Noise(NoiseColor.Pink, LoopSeconds + 1, seed: 31, sampleRate: SampleRate)
            .Filter(BiquadFilter.BandPass(Sweep.Through((0, 380), (5, 700), (10, 450), (13, 820), (LoopSeconds + 1, 380)), 1.4))
            .FadeIn(1)
            .FadeOut(1);
}
