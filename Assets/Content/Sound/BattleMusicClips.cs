/*
 * Builds three music loops by adding synthesized notes onto silent timelines. Each static clip
 * hands its Render method to DeferredClip; that method places notes by bar and beat, then Finish
 * wraps the overhang round to the start and sets the level. The small instrument methods at the
 * bottom return one note or hit each. The renders share the tempo constants and the chord table,
 * so a change to either reaches all three layers together.
 */
namespace Deadrows.Content.Sound;

/// <summary>
/// The day's music in three layers of one 8-bar loop in A minor at 128 beats a minute (Am, F, C, E, two
/// bars each): a tense bed (low pads, a heartbeat pulse, a drone), the fight (driving
/// bass in eighths, kick, snare, hats) and the last wave (a pulsing lead arpeggio, toms, a crash at the top).
/// The layers share the timeline, so played together from one moment they stay in step. In the menu
/// music's voice (detuned saw pads, round bass, heartbeat), harder. Synthesized once, off the main thread.
/// </summary>
public static class BattleMusicClips
{
    public const int SampleRate = 22050;
    public const double Beat = 60.0 / 128.0;
    public const int Bars = 8;
    /// <summary>
    /// 32 beats of 0.46875 s make exactly 15 s, a whole 330,750 samples at this rate.
    /// </summary>
    public const double LoopSeconds = Bars * 4 * Beat;

    /// <summary>
    /// Pass the methods, not their results: static fields initialise in textual order, so Chords
    /// and Arpeggio are still null while these three lines run.
    /// </summary>
    public static readonly AudioClip Rest = SoundBuffer.DeferredClip("BattleRest", RenderRest).As(SoundKinds.Music);
    public static readonly AudioClip Fight = SoundBuffer.DeferredClip("BattleFight", RenderFight).As(SoundKinds.Music);
    public static readonly AudioClip Final = SoundBuffer.DeferredClip("BattleFinal", RenderFinal).As(SoundKinds.Music);

    /// <summary>Chords of two bars each: the bass root and the pad's notes (MIDI numbers).</summary>
    private static readonly (int Root, int[] Pad)[] Chords =
    [
        (45, [57, 60, 64]),
        (41, [53, 57, 60]),
        (48, [55, 60, 64]),
        (40, [52, 56, 59]),
    ];

    /// <summary>The last wave's arpeggio over each chord, in sixteenths: steps above the chord's lowest pad note.</summary>
    private static readonly int[] Arpeggio = [0, 12, 7, 12, 3, 12, 7, 15];

    public static IReadOnlyList<AudioClip> All => [Rest, Fight, Final];

    /// <summary>
    /// The two spare seconds hold what rings past the loop: the last pad starts at 11.25 s and ends
    /// at 11.25 + 3.75 + 1.2 = 16.2 s. Keep them longer than the longest tail.
    /// </summary>
    private static SoundBuffer Timeline() => SoundBuffer.Silence(LoopSeconds + 2, SampleRate);

    private static double BarStart(int bar) => bar * 4 * Beat;

    private static SoundBuffer RenderRest()
    {
        var mix = Timeline();
        for (var bar = 0; bar < Bars; bar += 2)
        {
            var (root, pad) = Chords[bar / 2 % Chords.Length];
            foreach (var note in pad) mix.Mix(PadNote(note - 12, 8 * Beat), 0.07, BarStart(bar));
            mix.Mix(Drone(root - 12, 8 * Beat), 0.16, BarStart(bar));
        }
        for (var beat = 0; beat < Bars * 4; beat += 2)
        {
            mix.Mix(HeartBeat(), 0.5, beat * Beat);
            // The softer second thump follows by a fixed 0.26 s, not a share of the beat, so it
            // does not move with the tempo.
            mix.Mix(HeartBeat(), 0.3, beat * Beat + 0.26);
        }
        // The whole layer is levelled here, so the gains above set only the balance between its
        // parts.
        return Finish(mix, -23);
    }

    private static SoundBuffer RenderFight()
    {
        var mix = Timeline();
        for (var bar = 0; bar < Bars; bar++)
        {
            // Integer division holds each chord for two bars: bar 5 gives 5 / 2 % 4 = 2, the C
            // chord.
            var (root, _) = Chords[bar / 2 % Chords.Length];
            for (var eighth = 0; eighth < 8; eighth++)
            {
                // The last of every four eighths jumps an octave: over A the bar runs 45, 45, 45,
                // 57, twice.
                var note = root + (eighth % 4 == 3 ? 12 : 0);
                mix.Mix(BassNote(note, Beat * 0.42), 0.3, BarStart(bar) + eighth * Beat / 2);
                mix.Mix(Hat(bar * 8 + eighth), eighth % 2 == 1 ? 0.12 : 0.07, BarStart(bar) + eighth * Beat / 2);
            }
            for (var beat = 0; beat < 4; beat++)
            {
                mix.Mix(Kick(), 0.6, BarStart(bar) + beat * Beat);
                if (beat % 2 == 1) mix.Mix(Snare(bar * 4 + beat), 0.32, BarStart(bar) + beat * Beat);
            }
            // A pushed kick before the bar line drives the loop on.
            if (bar % 2 == 1) mix.Mix(Kick(), 0.4, BarStart(bar) + 3.5 * Beat);
        }
        return Finish(mix, -21);
    }

    private static SoundBuffer RenderFinal()
    {
        var mix = Timeline();
        // The arpeggio gets its own timeline so that the echo repeats it alone and leaves the toms
        // dry.
        var lead = Timeline();
        for (var bar = 0; bar < Bars; bar++)
        {
            var (_, pad) = Chords[bar / 2 % Chords.Length];
            for (var step = 0; step < 16; step++)
                lead.Mix(LeadPluck(pad[0] + 12 + Arpeggio[step % Arpeggio.Length], Beat / 4), step % 4 == 0 ? 0.2 : 0.13, BarStart(bar) + step * Beat / 4);
            // Every second bar ends in four falling toms, 110, 92, 74 and 56 Hz. The last one of
            // bar 7 starts at about 14.88 s and rings over the loop point.
            if (bar % 2 == 1)
                for (var tom = 0; tom < 4; tom++) mix.Mix(Tom(110 - tom * 18), 0.32, BarStart(bar) + 3 * Beat + tom * Beat / 4);
        }
        // The delay is three sixteenths, about 0.35 s, so the repeats land on the arpeggio's own
        // grid.
        mix.Mix(lead.Echo(Beat * 0.75, 0.3, 3));
        mix.Mix(Crash(), 0.25, 0);
        for (var bar = 0; bar < Bars; bar += 2)
            foreach (var note in Chords[bar / 2 % Chords.Length].Pad) mix.Mix(PadNote(note + 12, 8 * Beat), 0.035, BarStart(bar));
        return Finish(mix, -22);
    }

    /// <summary>Folds the tails onto the start and levels the layer.</summary>
    private static SoundBuffer Finish(SoundBuffer mix, double rms) => mix.FoldIntoLoop(LoopSeconds).NormalizeRms(rms);

    /// <summary>
    /// Passes the timeline's rate, so each note matches the buffer it is mixed into.
    /// </summary>
    private static SoundBuffer Tone(Waveform waveform, Sweep frequency, double seconds) =>
        SoundBuffer.Tone(waveform, frequency, seconds, sampleRate: SampleRate);

    private static SoundBuffer Noise(NoiseColor color, double seconds, int seed) => SoundBuffer.Noise(color, seconds, seed, sampleRate: SampleRate);

    /// <summary>
    /// Equal temperament from note 69 at 440 Hz, doubling every 12 steps: 57 gives 220 and 45 gives
    /// 110.
    /// </summary>
    private static double Hertz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// Two saws half a percent either side of the pitch beat slowly against each other, 221.1
    /// against 218.9 Hz for note 57. The tone runs past its held length by the release, which
    /// overlaps the next chord's attack.
    /// </summary>
    private static SoundBuffer PadNote(int midi, double seconds)
    {
        var pitch = Hertz(midi);
        var release = 1.2;
        return Tone(Waveform.Saw, Sweep.Constant(pitch * 1.005).Wobble(0.4, 0.002), seconds + release)
            .Mix(Tone(Waveform.Saw, Sweep.Constant(pitch * 0.995).Wobble(0.31, 0.002), seconds + release))
            .Filter(BiquadFilter.LowPass(Sweep.Through((0, 400), (seconds * 0.6, 900), (seconds + release, 450)), 0.9))
            .Shape(Envelope.Adsr(0.8, 0.6, 0.8, release, seconds));
    }

    private static SoundBuffer Drone(int midi, double seconds) =>
        Tone(Waveform.Triangle, Sweep.Constant(Hertz(midi)).Wobble(0.2, 0.003), seconds + 0.8)
            .Filter(BiquadFilter.LowPass(220))
            .Shape(Envelope.Adsr(0.5, 0.5, 0.9, 0.8, seconds));

    /// <summary>
    /// The square an octave below adds weight, while the closing filter gives each note a bright
    /// start.
    /// </summary>
    private static SoundBuffer BassNote(int midi, double seconds)
    {
        var pitch = Hertz(midi);
        return Tone(Waveform.Saw, pitch, seconds + 0.06)
            .Mix(Tone(Waveform.Square, pitch / 2, seconds + 0.06), 0.3)
            .Filter(BiquadFilter.LowPass(Sweep.Exponential(1400, 260, seconds), 1.3))
            .Shape(Envelope.Adsr(0.004, 0.12, 0.6, 0.06, seconds));
    }

    private static SoundBuffer HeartBeat() =>
        Tone(Waveform.Sine, Sweep.Exponential(70, 40, 0.15), 0.35).Shape(Envelope.Decay(0.09, attack: 0.004)).FadeOut(0.08);

    private static SoundBuffer Kick() =>
        Tone(Waveform.Sine, Sweep.Exponential(150, 45, 0.12), 0.3).Shape(Envelope.Decay(0.07, attack: 0.001))
            .Mix(Noise(NoiseColor.Pink, 0.02, 701).Filter(BiquadFilter.LowPass(3000)).Shape(Envelope.Decay(0.004)), 0.4)
            .SoftClip(1.6).FadeOut(0.05);

    /// <summary>
    /// Callers pass bar * 4 + beat, and the remainder leaves just the beat, so the two snares of a
    /// bar differ but each bar repeats them.
    /// </summary>
    private static SoundBuffer Snare(int seed) =>
        Noise(NoiseColor.White, 0.25, 720 + seed % 4).Filter(BiquadFilter.BandPass(2200, 0.7)).Shape(Envelope.Decay(0.05, attack: 0.001))
            .Mix(Tone(Waveform.Triangle, Sweep.Exponential(260, 180, 0.08), 0.12).Shape(Envelope.Decay(0.03)), 0.6)
            .FadeOut(0.04);

    /// <summary>
    /// The eight seeds give each eighth of the bar its own noise, the same in every bar.
    /// </summary>
    private static SoundBuffer Hat(int seed) =>
        Noise(NoiseColor.White, 0.06, 740 + seed % 8).Filter(BiquadFilter.HighPass(7000)).Shape(Envelope.Decay(0.012, attack: 0.0005));

    private static SoundBuffer Tom(double hertz) =>
        Tone(Waveform.Sine, Sweep.Exponential(hertz * 1.4, hertz, 0.1), 0.35).Shape(Envelope.Decay(0.1, attack: 0.002))
            .Mix(Noise(NoiseColor.Pink, 0.05, 760).Filter(BiquadFilter.LowPass(1500)).Shape(Envelope.Decay(0.01)), 0.3)
            .FadeOut(0.05);

    private static SoundBuffer Crash() =>
        Noise(NoiseColor.White, 2.0, 780).Filter(BiquadFilter.HighPass(4000)).Shape(Envelope.Decay(0.6, attack: 0.002)).FadeOut(0.3);

    /// <summary>
    /// The extra 0.12 s leaves room for the 0.1 s release, so a pluck overlaps the next sixteenth
    /// instead of being cut off.
    /// </summary>
    private static SoundBuffer LeadPluck(int midi, double seconds)
    {
        var pitch = Hertz(midi);
        return Tone(Waveform.Saw, pitch, seconds + 0.12)
            .Mix(Tone(Waveform.Square, pitch * 1.003, seconds + 0.12), 0.5)
            .Filter(BiquadFilter.LowPass(Sweep.Exponential(3200, 700, seconds + 0.12), 1.5))
            .Shape(Envelope.Adsr(0.003, 0.06, 0.4, 0.1, seconds));
    }
}
