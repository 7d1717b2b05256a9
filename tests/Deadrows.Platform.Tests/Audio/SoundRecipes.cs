/*
 * Builds each game sound by layering synthesised tones and noise, shaping and filtering each layer
 * before mixing. The layers then pass through clipping, fading or looping, and loudness
 * normalisation comes last before ToClip so that no later step changes the level. Mix, Echo and
 * the filters work on the buffer they are called on, which is why the music code can ignore their
 * results and why the groan copies its source first. Noise takes a fixed seed, so a recipe renders
 * the same samples each time.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Audio;

/// <summary>
/// Example recipes for the kinds of sound the game needs, checked by the synthesis tests and rendered to
/// WAV files for listening (set DEADROWS_SOUND_DUMP to a folder). Content recipes follow the same shapes.
/// </summary>
public static class SoundRecipes
{
    public static AudioClip Gunshot(int seed = 1)
    {
        // The three noise layers take seed, seed + 1 and seed + 2, so they do not repeat one
        // another's samples while one number still fixes the whole sound.
        var crack = SoundBuffer.Noise(NoiseColor.White, 0.03, seed)
            .Filter(BiquadFilter.HighPass(2000))
            .Shape(Envelope.Decay(0.006)).FadeOut(0.01);
        var blast = SoundBuffer.Noise(NoiseColor.White, 0.4, seed + 1)
            .Filter(BiquadFilter.LowPass(Sweep.Exponential(7000, 700, 0.15)))
            .Shape(Envelope.Decay(0.05)).FadeOut(0.05);
        var thump = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(160, 45, 0.12), 0.3)
            .Shape(Envelope.Decay(0.06)).FadeOut(0.05);
        var room = SoundBuffer.Noise(NoiseColor.Brown, 0.7, seed + 2)
            .Filter(BiquadFilter.LowPass(900))
            .Shape(Envelope.Decay(0.16, attack: 0.01));
        return crack.Gain(0.8).Mix(blast).Mix(thump, 0.9).Mix(room, 0.5)
            .SoftClip(1.5).FadeOut(0.1).NormalizeRms(-12).ToClip("Gunshot");
    }

    public static AudioClip PunchImpact(int seed = 2)
    {
        var thump = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(120, 50, 0.1), 0.25)
            .Shape(Envelope.Decay(0.05, attack: 0.002));
        var slap = SoundBuffer.Noise(NoiseColor.Pink, 0.12, seed)
            .Filter(BiquadFilter.BandPass(1400, 0.8))
            .Shape(Envelope.Decay(0.02));
        var body = SoundBuffer.Noise(NoiseColor.Brown, 0.2, seed + 1)
            .Filter(BiquadFilter.LowPass(400))
            .Shape(Envelope.Decay(0.04));
        return thump.Mix(slap, 0.7).Mix(body, 0.6).SoftClip(1.2).FadeOut(0.05).NormalizeRms(-14).ToClip("PunchImpact");
    }

    public static AudioClip ZombieGroan(int seed = 3)
    {
        const double seconds = 1.6;
        // The pairs are time in seconds and pitch in hertz: 88 Hz at the start, 96 Hz at 0.6 s and
        // 70 Hz at the end of the 1.6 s sound. The last time must match the length above if either
        // is changed.
        var pitch = Sweep.Through((0, 88), (0.6, 96), (1.6, 70)).Wobble(5.5, 0.03);
        var throat = SoundBuffer.Tone(Waveform.Saw, pitch, seconds)
            .Mix(SoundBuffer.Tone(Waveform.Saw, pitch.Wobble(3.1, 0.012), seconds), 0.6)
            .Mix(SoundBuffer.Noise(NoiseColor.Pink, seconds, seed), 0.5);
        var mouth = Sweep.Through((0, 420), (0.5, 700), (1.2, 520), (1.6, 380));
        // Each band needs the unfiltered throat, so each works on its own copy. Filtering throat
        // directly would feed the second band what the first had left.
        var low = Copy(throat).Filter(BiquadFilter.BandPass(mouth, 4));
        var high = Copy(throat).Filter(BiquadFilter.BandPass(1150, 5));
        // The envelope holds until 1.6 - 0.55 = 1.05 s and then releases for 0.55 s, reaching zero
        // just as the buffer ends.
        return low.Mix(high, 0.45).Mix(Copy(throat).Filter(BiquadFilter.LowPass(250)), 0.35)
            .SoftClip(3).Shape(Envelope.Adsr(0.25, 0.3, 0.75, 0.55, seconds - 0.55))
            .OnePoleHighPass(60).NormalizeRms(-13).ToClip("ZombieGroan");
    }

    public static AudioClip UiClick(int seed = 4)
    {
        var tick = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(2600, 1800, 0.02), 0.05)
            .Shape(Envelope.Decay(0.007, attack: 0.0005));
        var snap = SoundBuffer.Noise(NoiseColor.White, 0.02, seed)
            .Filter(BiquadFilter.BandPass(5000, 2))
            .Shape(Envelope.Decay(0.003, attack: 0.0003));
        return tick.Mix(snap, 0.5).FadeOut(0.01).NormalizeRms(-14).ToClip("UiClick");
    }

    public static AudioClip Footstep(int seed = 5)
    {
        var scuff = SoundBuffer.Noise(NoiseColor.Pink, 0.14, seed)
            .Filter(BiquadFilter.LowPass(Sweep.Exponential(2500, 500, 0.1)))
            .Shape(Envelope.Decay(0.03, attack: 0.004));
        var heel = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(90, 55, 0.05), 0.1).Shape(Envelope.Decay(0.02));
        return scuff.Mix(heel, 0.8).FadeOut(0.03).NormalizeRms(-16).ToClip("Footstep");
    }

    /// <summary>A calm 12-second loop: a soft pad, a plucked arpeggio with an echo and a round bass, in A minor.</summary>
    public static AudioClip MenuMusic()
    {
        const double beat = 0.75;
        const double bar = beat * 4;
        // MIDI note numbers, one chord per bar with its root first. The bass relies on that order
        // when it takes element 0.
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        var pad = SoundBuffer.Silence(bar * 4);
        var pluck = SoundBuffer.Silence(bar * 4);
        var bass = SoundBuffer.Silence(bar * 4);
        for (var c = 0; c < chords.Length; c++)
        {
            var start = c * bar;
            foreach (var note in chords[c]) pad.Mix(PadNote(Hertz(note), bar), 0.16, start);
            // The bass plays the chord root two octaves down: 57 - 24 = 33, which is 55 Hz. It
            // sounds on the first beat and, more quietly, two beats (1.5 s) later.
            bass.Mix(Pluck(Hertz(chords[c][0] - 24), 0.9, Waveform.Sine, 0.5), 0.5, start);
            bass.Mix(Pluck(Hertz(chords[c][0] - 24), 0.9, Waveform.Sine, 0.5), 0.35, start + 2 * beat);
            int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
            for (var step = 0; step < pattern.Length; step++)
            {
                // The second half of the pattern plays an octave higher. In the first chord, step
                // 0 is note 57 + 12 = 69 (440 Hz) and step 4 is 57 + 24 = 81 (880 Hz).
                var octave = step >= 4 ? 12 : 0;
                pluck.Mix(Pluck(Hertz(chords[c][pattern[step]] + 12 + octave), 0.7, Waveform.Triangle, 0.18), 0.22, start + step * beat / 2);
            }
        }
        pluck.Echo(beat * 0.75, 0.35, 6).OnePoleLowPass(3500);
        // The loop is four bars of 3 s, 12 s in all. The last pad notes start at 9 s and last 4.2
        // s, so they run past that point, and the fold must come after all notes and echoes are in
        // place.
        return pad.Mix(pluck).Mix(bass).FoldIntoLoop(bar * 4).NormalizeRms(-18).ToClip("MenuMusic");
    }

    /// <summary>
    /// The tone is 1.2 s longer than the note so that the envelope's 1.2 s release, which begins at
    /// the given length, fits in the buffer. The triangle is tuned 0.4 % higher than the saw, so at
    /// 220 Hz the two drift against each other by about 0.9 Hz.
    /// </summary>
    private static SoundBuffer PadNote(double hertz, double seconds) =>
        SoundBuffer.Tone(Waveform.Saw, Sweep.Constant(hertz).Wobble(0.3, 0.002), seconds + 1.2)
            .Mix(SoundBuffer.Tone(Waveform.Triangle, hertz * 1.004, seconds + 1.2), 0.8)
            .Filter(BiquadFilter.LowPass(Sweep.Through((0, 500), (seconds / 2, 1100), (seconds + 1.2, 600))))
            .Shape(Envelope.Adsr(0.9, 0.6, 0.7, 1.2, seconds));

    /// <summary>
    /// The fade matters for long decays: a bass note with a decay of 0.5 is cut off after 0.9 s,
    /// when it is still sounding.
    /// </summary>
    private static SoundBuffer Pluck(double hertz, double seconds, Waveform waveform, double decay) =>
        SoundBuffer.Tone(waveform, hertz, seconds).Shape(Envelope.Decay(decay, attack: 0.004)).FadeOut(0.05);

    /// <summary>
    /// Equal temperament with note 69 at 440 Hz: twelve notes up double the frequency, so 57 gives
    /// 220 Hz.
    /// </summary>
    private static double Hertz(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);

    private static SoundBuffer Copy(SoundBuffer buffer) => new((float[])buffer.Samples.Clone(), buffer.SampleRate);
}
