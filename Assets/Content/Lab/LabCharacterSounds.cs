using Deadrows.Content.Sound;

namespace Deadrows.Content.Lab;

/// <summary>The lab character's sounds, synthesized once when its template is built.</summary>
public static class LabCharacterSounds
{
    /// <summary>A soft scuff with a low heel knock.</summary>
    public static AudioClip Footstep()
    {
        var scuff = SoundBuffer.Noise(NoiseColor.Pink, 0.14, seed: 11)
            .Filter(BiquadFilter.LowPass(Sweep.Exponential(2500, 500, 0.1)))
            .Shape(Envelope.Decay(0.03, attack: 0.004));
        var heel = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(90, 55, 0.05), 0.1).Shape(Envelope.Decay(0.02));
        return scuff.Mix(heel, 0.8).FadeOut(0.03).NormalizeRms(-22).ToClip("LabFootstep").As(SoundKinds.Footstep);
    }

    /// <summary>A punchy thump with a slap on top.</summary>
    public static AudioClip KickImpact()
    {
        var thump = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(120, 50, 0.1), 0.25)
            .Shape(Envelope.Decay(0.05, attack: 0.002));
        var slap = SoundBuffer.Noise(NoiseColor.Pink, 0.12, seed: 12)
            .Filter(BiquadFilter.BandPass(1400, 0.8))
            .Shape(Envelope.Decay(0.02));
        return thump.Mix(slap, 0.7).SoftClip(1.2).FadeOut(0.05).NormalizeRms(-20).ToClip("LabKickImpact").As(SoundKinds.Melee);
    }
}
