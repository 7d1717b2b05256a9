/*
 * Synthesizes zombie sounds by layering filtered noise and tones, each shaped by an envelope, then
 * mixing, clipping, fading and levelling them. The public methods return deferred clips that hold
 * a function, and the private methods do the work when that function runs. This may happen on a
 * worker thread, so the private methods use only their arguments and constants. Noise seeds are
 * fixed or come from the voice, so a sound is the same each time it is made.
 */
using Deadrows.Content.Sound;

namespace Deadrows.Content.Zombies;

/// <summary>
/// A kind's sounds: two groans, a bite, two pain cries and a bullet's hit, all from its voice; and the
/// sounds every body shares (a burst, a fire). Each is synthesized only when first needed (played, or warmed
/// on a worker thread), so building the templates costs no sound.
/// </summary>
public static class ZombieSounds
{
    /// <summary>
    /// Splat, Fire and WarmShared all use these two instances, so warming prepares the very clips
    /// that are later played.
    /// </summary>
    private static readonly AudioClip SplatClip = Deferred("Splat", MakeSplat).As(SoundKinds.Gore);
    private static readonly AudioClip FireClip = Deferred("Fire", MakeFire).As(SoundKinds.Fire);

    /// <summary>
    /// The second groan is lower and longer: for the walker, 92.4 Hz over 1.8 seconds against 105
    /// Hz over 1.5. The voice's name is part of the clip name, so it should be unique.
    /// </summary>
    public static List<AudioClip> Groans(ZombieVoice voice) =>
    [
        Deferred($"{voice.Name}Groan1", () => Groan(voice, voice.Pitch, voice.Length, 0)).As(SoundKinds.ZombieVoice),
        Deferred($"{voice.Name}Groan2", () => Groan(voice, voice.Pitch * 0.88, voice.Length * 1.2, 1)).As(SoundKinds.ZombieVoice),
    ];

    public static List<AudioClip> Bites(ZombieVoice voice) => [Deferred($"{voice.Name}Bite", () => Bite(voice)).As(SoundKinds.Bite)];

    public static List<AudioClip> Hurts(ZombieVoice voice) =>
    [
        Deferred($"{voice.Name}Hurt1", () => Cry(voice, 1.6, 0)).As(SoundKinds.ZombieVoice),
        Deferred($"{voice.Name}Hurt2", () => Cry(voice, 1.9, 1)).As(SoundKinds.ZombieVoice),
    ];

    /// <summary>
    /// Only the seed is passed, so hits differ between kinds in their noise and not in pitch.
    /// </summary>
    public static List<AudioClip> Hits(ZombieVoice voice) => [Deferred($"{voice.Name}Hit", () => Hit(voice.Seed)).As(SoundKinds.Impact)];

    /// <summary>The bodies' shared clips, made off the main thread.</summary>
    public static void WarmShared() => ClipWarmer.InBackground([SplatClip, FireClip]);

    /// <summary>A wet burst: a head or a limb coming apart.</summary>
    public static AudioClip Splat() => SplatClip;

    /// <summary>Flames catching: a crackling roar.</summary>
    public static AudioClip Fire() => FireClip;

    private static AudioClip Deferred(string name, Func<SoundBuffer> synthesize) => SoundBuffer.DeferredClip(name, synthesize);

    private static SoundBuffer MakeSplat()
    {
        var slap = SoundBuffer.Noise(NoiseColor.Pink, 0.35, seed: 201).Filter(BiquadFilter.LowPass(Sweep.Exponential(3000, 300, 0.3))).Shape(Envelope.Decay(0.07, attack: 0.002));
        var thud = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(140, 45, 0.2), 0.3).Shape(Envelope.Decay(0.06));
        var drips = SoundBuffer.Noise(NoiseColor.White, 0.3, seed: 202).Filter(BiquadFilter.BandPass(Sweep.Linear(1800, 900, 0.3), 4)).Shape(Envelope.Decay(0.04));
        // Levelling comes last because clipping and fading both change the loudness. Splats and
        // hits are set to -20, cries to -22, and groans, bites and fire to -24.
        return slap.Mix(thud, 0.9).Mix(drips, 0.5, 0.08).SoftClip(1.5).FadeOut(0.05).NormalizeRms(-20);
    }

    private static SoundBuffer MakeFire()
    {
        var roar = SoundBuffer.Noise(NoiseColor.Brown, 1.6, seed: 203).Filter(BiquadFilter.LowPass(900)).Shape(Envelope.Adsr(0.15, 0.3, 0.7, 0.5, 0.9));
        // The crackle stays above 2500 Hz and the roar below 900, so neither masks the other.
        var crackle = SoundBuffer.Noise(NoiseColor.White, 1.6, seed: 204).Filter(BiquadFilter.HighPass(2500)).Shape(Envelope.Adsr(0.05, 0.2, 0.4, 0.5, 1.0)).Gain(0.4);
        return roar.Mix(crackle).FadeOut(0.3).NormalizeRms(-24);
    }

    private static SoundBuffer Groan(ZombieVoice voice, double pitch, double length, int variant)
    {
        // A dog's pitch stays within a tenth of its base and flutters fast, which makes a growl.
        // Other voices rise and then sag: the walker's first groan goes from 94.5 Hz to 123.9 at
        // 0.525 seconds, then down to 75.6.
        var shape = voice.Dog
            ? Sweep.Through((0, pitch), (length * 0.5, pitch * 1.1), (length, pitch * 0.9)).Wobble(23, 0.12 * voice.Roughness + 0.05)
            : Sweep.Through((0, pitch * 0.9), (length * 0.35, pitch * 1.18), (length, pitch * 0.72)).Wobble(5.5 + variant, 0.03 + 0.04 * voice.Roughness);
        var throat = SoundBuffer.Tone(Waveform.Saw, shape, length)
            .Filter(BiquadFilter.BandPass(Sweep.Linear(voice.Throat, voice.Throat * 0.7, length), 1.4));
        // Multiplying the seed by 10 leaves room for variants without meeting the next voice's
        // seeds: 1010 and 1011 for the walker, 1020 and 1021 for the runner.
        var breath = SoundBuffer.Noise(NoiseColor.Pink, length, seed: voice.Seed * 10 + variant)
            .Filter(BiquadFilter.BandPass(voice.Throat * 1.8, 1.0)).Gain(voice.Roughness);
        // The envelope's later times scale with length, so long groans swell and die away in
        // proportion. Roughness drives the clipping, from 2.1 for the riot voice to 3.3 for the
        // brute.
        return throat.Mix(breath, 0.7)
            .Shape(Envelope.Adsr(0.12, 0.25, 0.75, length * 0.35, length * 0.4))
            .SoftClip(1.5 + 2 * voice.Roughness)
            .FadeOut(0.1)
            .NormalizeRms(-24);
    }

    private static SoundBuffer Bite(ZombieVoice voice)
    {
        // The seed offsets, 50 and 51 here, 60 and 61 in Cry and 70 in Hit, give each noise layer
        // of a voice its own seed.
        var snap = SoundBuffer.Noise(NoiseColor.White, 0.18, seed: voice.Seed + 50).Filter(BiquadFilter.BandPass(2600, 1.5)).Shape(Envelope.Decay(0.015, attack: 0.001));
        var crunch = SoundBuffer.Noise(NoiseColor.Pink, 0.3, seed: voice.Seed + 51).Filter(BiquadFilter.LowPass(Sweep.Exponential(2200, 600, 0.25))).Shape(Envelope.Decay(0.05));
        var snarl = SoundBuffer.Tone(Waveform.Saw, Sweep.Constant(voice.Pitch * 1.4).Wobble(voice.Dog ? 30 : 12, 0.1), 0.35)
            .Filter(BiquadFilter.BandPass(voice.Throat, 1.5)).Shape(Envelope.Decay(0.12, attack: 0.01));
        return snap.Mix(crunch, 0.9, 0.02).Mix(snarl, 0.6).SoftClip(1.4).FadeOut(0.05).NormalizeRms(-24);
    }

    private static SoundBuffer Cry(ZombieVoice voice, double rise, int variant)
    {
        // Cries ignore the voice's own length, so even a slow groaner yelps briefly.
        var length = voice.Dog ? 0.35 : 0.55;
        var pitch = voice.Pitch * rise;
        // The pitch jumps early and then falls: the walker's first cry starts at 218.4 Hz, peaks
        // at 252 a quarter of the way in and ends at 134.4.
        var cry = SoundBuffer.Tone(Waveform.Saw, Sweep.Through((0, pitch * 1.3), (length * 0.25, pitch * 1.5), (length, pitch * 0.8)).Wobble(9 + variant, 0.05), length)
            .Filter(BiquadFilter.BandPass(voice.Throat * 1.3, 1.2));
        var rasp = SoundBuffer.Noise(NoiseColor.Pink, length, seed: voice.Seed + 60 + variant).Filter(BiquadFilter.BandPass(voice.Throat * 2, 1.2)).Gain(voice.Roughness);
        return cry.Mix(rasp, 0.6).Shape(Envelope.Adsr(0.02, 0.1, 0.7, length * 0.4, length * 0.4)).SoftClip(2).FadeOut(0.05).NormalizeRms(-22);
    }

    private static SoundBuffer Hit(int seed)
    {
        var smack = SoundBuffer.Noise(NoiseColor.Pink, 0.16, seed: seed + 70).Filter(BiquadFilter.LowPass(Sweep.Exponential(4000, 700, 0.1))).Shape(Envelope.Decay(0.025, attack: 0.001));
        // This low thump is the same for every voice and gives the noise smack some weight.
        var body = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(180, 70, 0.08), 0.14).Shape(Envelope.Decay(0.03));
        return smack.Mix(body, 0.8).SoftClip(1.3).FadeOut(0.03).NormalizeRms(-20);
    }
}
