using Deadrows.Content.Sound;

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
        return voice.Mix(breath, 0.35).SoftClip(1.4).FadeOut(0.06).NormalizeRms(-21).ToClip("PlayerHurt" + variant).As(SoundKinds.SurvivorVoice);
    }

    /// <summary>A boot landing on a body: a low thump that drops in pitch, with a slap of cloth on top.</summary>
    public static AudioClip Punch(int variant)
    {
        var pitch = 110.0 + 18.0 * variant;
        var thump = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(pitch, pitch * 0.45, 0.18), 0.2)
            .Shape(Envelope.Decay(0.05, attack: 0.002));
        var slap = SoundBuffer.Noise(NoiseColor.White, 0.08, seed: 70 + variant)
            .Filter(BiquadFilter.BandPass(2400 - 300 * variant, 0.9))
            .Shape(Envelope.Decay(0.015, attack: 0.001));
        return thump.Mix(slap, 0.5).SoftClip(1.6).FadeOut(0.03).NormalizeRms(-19).ToClip("PlayerPunch" + variant).As(SoundKinds.Melee);
    }

    /// <summary>A boot sole on asphalt: a dull, short scuff of filtered noise.</summary>
    public static AudioClip Footstep(int variant) =>
        SoundBuffer.Noise(NoiseColor.Brown, 0.09, seed: 90 + variant)
            .Filter(BiquadFilter.LowPass(900 + 150 * variant))
            .Shape(Envelope.Decay(0.02, attack: 0.003))
            .FadeOut(0.02).NormalizeRms(-30).ToClip("PlayerStep" + variant).As(SoundKinds.Footstep);

    /// <summary>Lub-dub: two low, soft thumps a fifth of a second apart.</summary>
    public static AudioClip Heartbeat()
    {
        var lub = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(70, 45, 0.12), 0.14).Shape(Envelope.Decay(0.04, attack: 0.008));
        var dub = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(60, 40, 0.1), 0.12).Shape(Envelope.Decay(0.035, attack: 0.008));
        return SoundBuffer.Silence(0.42).Mix(lub).Mix(dub, 0.7, atSeconds: 0.2).OnePoleLowPass(300).NormalizeRms(-22).ToClip("Heartbeat").As(SoundKinds.SurvivorVoice);
    }

    /// <summary>The suit's armour giving way: a sharp crack of bright noise over a dull, falling clank of plates.</summary>
    public static AudioClip ArmorBreak()
    {
        var crack = SoundBuffer.Noise(NoiseColor.White, 0.18, seed: 120)
            .Filter(BiquadFilter.HighPass(2200))
            .Shape(Envelope.Decay(0.03, attack: 0.001));
        var clank = SoundBuffer.Tone(Waveform.Square, Sweep.Exponential(420, 160, 0.35), 0.4)
            .Filter(BiquadFilter.BandPass(900, 2.5))
            .Shape(Envelope.Decay(0.11, attack: 0.003));
        var thud = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(120, 55, 0.25), 0.28)
            .Shape(Envelope.Decay(0.07, attack: 0.004));
        return clank.Mix(crack, 0.8).Mix(thud, 0.7).SoftClip(1.5).FadeOut(0.08).NormalizeRms(-13).ToClip("ArmorBreak");
    }
}
