/*
 * Synthesizes the animals' clips from plain tones and filtered noise. Private methods shape a
 * voice into a buffer, and public ones turn buffers into named clips tagged with a sound kind; the
 * plop and the egg's chime are mixed in place. Nothing is cached, so each call renders again and
 * the caller should keep the result. The noise seeds are fixed, which keeps a clip the same from
 * run to run.
 */
using Deadrows.Content.Sound;

namespace Deadrows.Content.Animals;

/// <summary>The animals' voices, synthesized once when their templates are built: barks and a growl, roars and a maul, clucks, a plop and the egg's chime.</summary>
public static class AnimalSounds
{
    /// <summary>
    /// The two barks differ in base pitch and, through the variant, in noise seed, so they don't
    /// share the same breath.
    /// </summary>
    public static List<AudioClip> Barks() => [Bark(520, 0).ToClip("DogBark1").As(SoundKinds.PetVoice), Bark(470, 1).ToClip("DogBark2").As(SoundKinds.PetVoice)];

    public static List<AudioClip> Growls() => [Growl().ToClip("DogGrowl").As(SoundKinds.PetVoice)];

    public static List<AudioClip> Roars() => [Roar(150, 0).ToClip("TigerRoar1").As(SoundKinds.PetVoice), Roar(125, 1).ToClip("TigerRoar2").As(SoundKinds.PetVoice)];

    public static List<AudioClip> Mauls() => [Maul().ToClip("TigerMaul").As(SoundKinds.Melee)];

    /// <summary>
    /// Three notes start at 0, 0.13 and 0.27 seconds. The first two last 0.09 seconds, which leaves
    /// short gaps, and the longer last one ends the cluck at 0.49.
    /// </summary>
    public static AudioClip Cluck() =>
        CluckNote(0, 0.09).Mix(CluckNote(1, 0.09), 0.9, 0.13).Mix(CluckNote(2, 0.22), 1.0, 0.27).NormalizeRms(-22).ToClip("ChickenCluck").As(SoundKinds.PetVoice);

    public static AudioClip Plop()
    {
        var plop = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(320, 90, 0.12), 0.16).Shape(Envelope.Decay(0.04));
        var squish = SoundBuffer.Noise(NoiseColor.Pink, 0.16, seed: 301).Filter(BiquadFilter.LowPass(900)).Shape(Envelope.Decay(0.03));
        return plop.Mix(squish, 0.6).FadeOut(0.03).NormalizeRms(-24).ToClip("ChickenPlop").As(SoundKinds.Tool);
    }

    /// <summary>Two bright bell notes a fifth apart.</summary>
    public static AudioClip EggPickup()
    {
        // The partial at 2.76 times the pitch is no whole multiple of it, which gives the metallic
        // ring of a bell rather than a plain tone.
        SoundBuffer Bell(double pitch) => SoundBuffer.Tone(Waveform.Sine, pitch, 0.5).Mix(SoundBuffer.Tone(Waveform.Sine, pitch * 2.76, 0.5), 0.3).Shape(Envelope.Decay(0.12));
        return Bell(1318).Mix(Bell(1975), 0.9, 0.09).FadeOut(0.1).NormalizeRms(-23).ToClip("GoldenEggPickup").As(SoundKinds.Tool);
    }

    /// <summary>
    /// The pitch jumps up and then falls: for 520 it runs from 416 to 598 within 0.04 seconds, then
    /// down to 312 at the end.
    /// </summary>
    private static SoundBuffer Bark(double pitch, int variant)
    {
        const double length = 0.2;
        var voice = SoundBuffer.Tone(Waveform.Saw, Sweep.Through((0, pitch * 0.8), (0.04, pitch * 1.15), (length, pitch * 0.6)), length)
            .Filter(BiquadFilter.BandPass(Sweep.Linear(1400, 800, length), 1.3));
        var breath = SoundBuffer.Noise(NoiseColor.Pink, length, seed: 310 + variant).Filter(BiquadFilter.BandPass(1800, 1.0)).Gain(0.5);
        // Loudness is set last, because clipping and fading both change the level.
        return voice.Mix(breath, 0.6).Shape(Envelope.Adsr(0.008, 0.05, 0.6, 0.1, 0.06)).SoftClip(2.2).FadeOut(0.03).NormalizeRms(-20);
    }

    private static SoundBuffer Growl()
    {
        const double length = 0.6;
        var rumble = SoundBuffer.Tone(Waveform.Saw, Sweep.Constant(95).Wobble(28, 0.18), length).Filter(BiquadFilter.BandPass(420, 1.2));
        // A short snap of teeth, mixed in at 0.42 seconds, so it ends before the 0.6 second rumble
        // does.
        var snap = SoundBuffer.Noise(NoiseColor.White, 0.1, seed: 320).Filter(BiquadFilter.BandPass(2400, 1.5)).Shape(Envelope.Decay(0.02));
        return rumble.Shape(Envelope.Adsr(0.05, 0.1, 0.8, 0.2, 0.35)).Mix(snap, 0.8, 0.42).SoftClip(2).FadeOut(0.05).NormalizeRms(-21);
    }

    /// <summary>
    /// Base pitch 150 climbs from 135 to 195 in the first quarter second, then sinks to 105. The
    /// variant changes both the wobble and the rasp's seed.
    /// </summary>
    private static SoundBuffer Roar(double pitch, int variant)
    {
        const double length = 1.1;
        var throat = SoundBuffer.Tone(Waveform.Saw, Sweep.Through((0, pitch * 0.9), (0.25, pitch * 1.3), (length, pitch * 0.7)).Wobble(17 + variant, 0.08), length)
            .Filter(BiquadFilter.LowPass(Sweep.Linear(1600, 500, length)));
        var rasp = SoundBuffer.Noise(NoiseColor.Brown, length, seed: 330 + variant).Filter(BiquadFilter.BandPass(700, 0.8)).Gain(0.7);
        return throat.Mix(rasp).Shape(Envelope.Adsr(0.08, 0.3, 0.7, 0.4, 0.5)).SoftClip(2.5).FadeOut(0.15).NormalizeRms(-19);
    }

    private static SoundBuffer Maul()
    {
        var slash = SoundBuffer.Noise(NoiseColor.White, 0.25, seed: 340).Filter(BiquadFilter.BandPass(Sweep.Exponential(3500, 900, 0.2), 1.2)).Shape(Envelope.Decay(0.05));
        var thud = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(130, 50, 0.25), 0.3).Shape(Envelope.Decay(0.08));
        var snarl = SoundBuffer.Tone(Waveform.Saw, Sweep.Constant(110).Wobble(30, 0.2), 0.35).Filter(BiquadFilter.BandPass(500, 1.4)).Shape(Envelope.Decay(0.12));
        return slash.Mix(thud, 0.9).Mix(snarl, 0.7, 0.03).SoftClip(1.8).FadeOut(0.05).NormalizeRms(-20);
    }

    /// <summary>
    /// Each variant sits 80 higher than the one before (620, 700, 780), so the cluck rises. The
    /// decay scales with the length, so the long note rings on longer.
    /// </summary>
    private static SoundBuffer CluckNote(int variant, double length)
    {
        var pitch = 620 + 80 * variant;
        return SoundBuffer.Tone(Waveform.Square, Sweep.Through((0, pitch * 1.2), (length, pitch * 0.85)), length)
            .Filter(BiquadFilter.BandPass(1500, 1.6))
            .Mix(SoundBuffer.Noise(NoiseColor.Pink, length, seed: 350 + variant).Filter(BiquadFilter.BandPass(2200, 1.2)), 0.4)
            .Shape(Envelope.Decay(length * 0.4, attack: 0.004));
    }
}
