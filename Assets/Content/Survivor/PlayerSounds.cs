namespace Deadrows.Content.Survivor;

/// <summary>The survivor's sounds, synthesized once when the template is built.</summary>
public static class PlayerSounds
{
    /// <summary>A short strained grunt: a falling buzz through a throat-like band, with breath on top.</summary>
    public static AudioClip HurtCry(int variant)
    {
        var pitch = 150.0 + 25.0 * variant;
        var voice = SoundBuffer.Tone(Waveform.Saw, Sweep.Exponential(pitch, pitch * 0.7, 0.3), 0.32)
            .Filter(BiquadFilter.BandPass(700 + 120 * variant, 1.4))
            .Shape(Envelope.Decay(0.12, attack: 0.015));
        var breath = SoundBuffer.Noise(NoiseColor.Pink, 0.3, seed: 40 + variant)
            .Filter(BiquadFilter.BandPass(1800, 0.7))
            .Shape(Envelope.Decay(0.08, attack: 0.01));
        return voice.Mix(breath, 0.35).SoftClip(1.4).FadeOut(0.06).NormalizeRms(-15).ToClip("PlayerHurt" + variant);
    }
}
