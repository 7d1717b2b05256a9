namespace Deadrows.Content.Weapons;

/// <summary>The guns' sounds, synthesized once when a template is built.</summary>
public static class GunSounds
{
    /// <summary>A magnum's crack: a bright noise burst over a falling low thump, with a short room tail.</summary>
    public static AudioClip RevolverShot()
    {
        var crack = SoundBuffer.Noise(NoiseColor.White, 0.35, seed: 686)
            .Filter(BiquadFilter.LowPass(Sweep.Exponential(9000, 1200, 0.2)))
            .Shape(Envelope.Decay(0.035, attack: 0.0005));
        var thump = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(140, 45, 0.18), 0.35)
            .Shape(Envelope.Decay(0.06, attack: 0.001));
        return crack.Mix(thump, 0.9).Echo(0.045, 0.25, 3).SoftClip(1.8).FadeOut(0.08).NormalizePeak(-1).ToClip("RevolverShot");
    }

    /// <summary>The cylinder swung out, six rounds dropped in, and swung shut: three metallic clicks.</summary>
    public static AudioClip RevolverReload()
    {
        var sound = SoundBuffer.Silence(0.9);
        var at = new[] { 0.0, 0.42, 0.78 };
        for (var i = 0; i < at.Length; i++) sound = sound.Mix(Click(i), 1.0, at[i]);
        return sound.NormalizePeak(-4).ToClip("RevolverReload");
    }

    private static SoundBuffer Click(int variant) =>
        SoundBuffer.Noise(NoiseColor.White, 0.08, seed: 90 + variant)
            .Filter(BiquadFilter.BandPass(2600 + 700 * variant, 3.0))
            .Shape(Envelope.Decay(0.008, attack: 0.0005))
            .Mix(SoundBuffer.Tone(Waveform.Square, 1900 + 300 * variant, 0.05, 0.3).Shape(Envelope.Decay(0.006)));
}
