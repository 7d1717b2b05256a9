using Deadrows.Content.Sound;

namespace Deadrows.Content.Weapons;

/// <summary>The guns' sounds, synthesized once when a template is built.</summary>
public static class GunSounds
{
    /// <summary>A magnum's crack: a bright noise burst over a falling low thump, with a short room tail.</summary>
    public static AudioClip RevolverShot() => Shot("RevolverShot", new GunVoice(9000, 0.035, 140, 0.06, 0.25, 686));

    /// <summary>A shot in a gun's voice: a noise crack that dulls as it goes, a falling thump under it, echoes of the street.</summary>
    public static AudioClip Shot(string name, GunVoice voice) => Buffer(voice).NormalizePeak(-7).ToClip(name).As(SoundKinds.Shot);

    /// <summary>The cylinder swung out, six rounds dropped in, and swung shut: three metallic clicks.</summary>
    public static AudioClip RevolverReload() => Clicks("RevolverReload", 0.9, 90, 0.0, 0.42, 0.78);

    /// <summary>A reload: the old magazine out, the new one in, a slap to seat it.</summary>
    public static AudioClip Reload(string name, int seed) => Clicks(name, 0.8, seed, 0.0, 0.3, 0.36);

    /// <summary>The action worked back and forth: a rasp and a snap.</summary>
    public static AudioClip Cock(string name, int seed) => Clicks(name, 0.45, seed, 0.0, 0.22);

    /// <summary>The empty clip thrown out with its ring.</summary>
    public static AudioClip ClipPing()
    {
        var ring = SoundBuffer.Tone(Waveform.Sine, 3150, 0.5, 0.6).Shape(Envelope.Decay(0.12))
            .Mix(SoundBuffer.Tone(Waveform.Sine, 4720, 0.5, 0.3).Shape(Envelope.Decay(0.08)));
        return SoundBuffer.Silence(0.6).Mix(ring, 1.0, 0.05).NormalizePeak(-9).ToClip("ClipPing").As(SoundKinds.Casing);
    }

    /// <summary>The last round of a clip: the shot and the ping of the clip right after it.</summary>
    public static AudioClip LastRound(string name, GunVoice voice)
    {
        var shot = Buffer(voice);
        var ring = SoundBuffer.Tone(Waveform.Sine, 3150, 0.4, 0.35).Shape(Envelope.Decay(0.1));
        return shot.Mix(ring, 1.0, 0.15).NormalizePeak(-7).ToClip(name).As(SoundKinds.Shot);
    }

    /// <summary>A case on the road: a high, short tinkle.</summary>
    public static AudioClip Clink(int variant) =>
        SoundBuffer.Tone(Waveform.Sine, 4200 + 550 * variant, 0.15, 0.5).Shape(Envelope.Decay(0.03))
            .Mix(SoundBuffer.Tone(Waveform.Sine, 6100 + 400 * variant, 0.15, 0.25).Shape(Envelope.Decay(0.02)))
            .NormalizePeak(-16).ToClip("Clink" + variant).As(SoundKinds.Casing);

    /// <summary>An empty magazine hitting the road: a dull clack.</summary>
    public static AudioClip MagazineDrop() =>
        SoundBuffer.Noise(NoiseColor.Pink, 0.2, seed: 77).Filter(BiquadFilter.BandPass(900, 1.5))
            .Shape(Envelope.Decay(0.03)).NormalizePeak(-14).ToClip("MagazineDrop").As(SoundKinds.Casing);

    /// <summary>The barrels spinning up: a whine that rises over a second.</summary>
    public static AudioClip SpinUp() => Whine("MinigunSpinUp", 120, 900, 0.8);

    /// <summary>The barrels running down after the trigger is let go.</summary>
    public static AudioClip SpinDown() => Whine("MinigunSpinDown", 900, 100, 1.0);

    /// <summary>Fifty shots a second blurred into one tearing roar, cut to loop seamlessly.</summary>
    public static AudioClip MinigunLoop()
    {
        var round = Buffer(new GunVoice(7000, 0.008, 160, 0.012, 0.0, 3000));
        var loop = SoundBuffer.Silence(0.4);
        for (var i = 0; i < 20; i++) loop = loop.Mix(round, 0.8, i * 0.02);
        var whine = SoundBuffer.Tone(Waveform.Saw, 900, 0.4, 0.08).Filter(BiquadFilter.LowPass(2500));
        return loop.Mix(whine).FoldIntoLoop(0.4).SoftClip(1.5).NormalizePeak(-8).ToClip("MinigunLoop").As(SoundKinds.Shot);
    }

    /// <summary>A gas jet burning: a steady roar of filtered noise, looped.</summary>
    public static AudioClip FlameLoop() =>
        SoundBuffer.Noise(NoiseColor.Brown, 0.8, seed: 480).Filter(BiquadFilter.LowPass(1400))
            .Mix(SoundBuffer.Noise(NoiseColor.Pink, 0.8, seed: 481, amplitude: 0.3).Filter(BiquadFilter.BandPass(2500, 0.8)))
            .FoldIntoLoop(0.6).NormalizePeak(-9).ToClip("FlameLoop").As(SoundKinds.Shot);

    /// <summary>The laser's pulse: a falling electric zap.</summary>
    public static AudioClip LaserShot() =>
        SoundBuffer.Tone(Waveform.Square, Sweep.Exponential(2400, 500, 0.09), 0.1, 0.5).Filter(BiquadFilter.LowPass(5000))
            .Shape(Envelope.Decay(0.03)).NormalizePeak(-10).ToClip("LaserShot").As(SoundKinds.Shot);

    /// <summary>A launcher's hollow thunk.</summary>
    public static AudioClip LauncherShot() =>
        SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(220, 60, 0.15), 0.3).Shape(Envelope.Decay(0.06))
            .Mix(SoundBuffer.Noise(NoiseColor.Pink, 0.3, seed: 79).Filter(BiquadFilter.LowPass(900)).Shape(Envelope.Decay(0.04)), 0.7)
            .NormalizePeak(-7).ToClip("LauncherShot").As(SoundKinds.Shot);

    /// <summary>A rocket's back-blast: a bang and a rushing hiss that trails off.</summary>
    public static AudioClip RocketShot()
    {
        var hiss = SoundBuffer.Noise(NoiseColor.White, 0.9, seed: 7).Filter(BiquadFilter.BandPass(Sweep.Exponential(3000, 800, 0.9), 0.7))
            .Shape(Envelope.Adsr(0.01, 0.2, 0.5, 0.5, 0.2));
        return Buffer(new GunVoice(6000, 0.05, 90, 0.1, 0.3, 77)).Mix(hiss, 0.7).NormalizePeak(-7).ToClip("RocketShot").As(SoundKinds.Shot);
    }

    private static SoundBuffer Buffer(GunVoice voice)
    {
        var crack = SoundBuffer.Noise(NoiseColor.White, 0.35, seed: voice.Seed)
            .Filter(BiquadFilter.LowPass(Sweep.Exponential(voice.Brightness, 1200, 0.2)))
            .Shape(Envelope.Decay(voice.CrackDecay, attack: 0.0005));
        var thump = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(voice.Thump, voice.Thump / 3, 0.18), 0.35)
            .Shape(Envelope.Decay(voice.ThumpDecay, attack: 0.001));
        return crack.Mix(thump, 0.9).Echo(0.045, voice.Tail, 3).SoftClip(1.8).FadeOut(0.08);
    }

    private static AudioClip Whine(string name, double from, double to, double seconds) =>
        SoundBuffer.Tone(Waveform.Saw, Sweep.Exponential(from, to, seconds), seconds, 0.5).Filter(BiquadFilter.LowPass(3000))
            .Mix(SoundBuffer.Noise(NoiseColor.Pink, seconds, seed: 300, amplitude: 0.2).Filter(BiquadFilter.BandPass(Sweep.Exponential(from * 2, to * 2, seconds), 2)))
            .FadeOut(0.05).NormalizePeak(-9).ToClip(name).As(SoundKinds.Gear);

    private static AudioClip Clicks(string name, double seconds, int seed, params double[] at)
    {
        var sound = SoundBuffer.Silence(seconds);
        for (var i = 0; i < at.Length; i++) sound = sound.Mix(Click(seed, i), 1.0, at[i]);
        return sound.NormalizePeak(-10).ToClip(name).As(SoundKinds.Gear);
    }

    private static SoundBuffer Click(int seed, int variant) =>
        SoundBuffer.Noise(NoiseColor.White, 0.08, seed: seed + variant)
            .Filter(BiquadFilter.BandPass(2600 + 700 * variant + seed % 7 * 90, 3.0))
            .Shape(Envelope.Decay(0.008, attack: 0.0005))
            .Mix(SoundBuffer.Tone(Waveform.Square, 1900 + 300 * variant + seed % 5 * 60, 0.05, 0.3).Shape(Envelope.Decay(0.006)));
}
