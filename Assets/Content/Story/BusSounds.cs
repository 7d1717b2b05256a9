/*
 * Synthesizes the bus's three clips in code. Each method layers filtered tones or noise,
 * soft-clips the mix and only then sets its RMS level, so changing a layer's gain alters the
 * balance rather than the final loudness. The targets rank them: crash -19, horn -22, engine -26.
 * BusTemplate calls each method once per build.
 */
using Deadrows.Content.Sound;

namespace Deadrows.Content.Story;

/// <summary>The bus's sounds: a rattling diesel engine to loop, a crash of bodies on its front, and its horn.</summary>
public static class BusSounds
{
    public static AudioClip Engine()
    {
        const double length = 1.2;
        var chug = SoundBuffer.Tone(Waveform.Square, Sweep.Constant(48).Wobble(3, 0.05), length).Filter(BiquadFilter.LowPass(260));
        var rattle = SoundBuffer.Noise(NoiseColor.Brown, length, seed: 401).Filter(BiquadFilter.BandPass(Sweep.Constant(180).Wobble(12, 0.3), 1.2)).Gain(0.6);
        // The layers last 1.2 but the loop is folded to 1.0, so keep the length above that figure.
        return chug.Mix(rattle).SoftClip(1.6).FoldIntoLoop(1.0).NormalizeRms(-26).ToClip("BusEngine").As(SoundKinds.Tool);
    }

    public static AudioClip Crash()
    {
        var bang = SoundBuffer.Noise(NoiseColor.Pink, 0.6, seed: 402).Filter(BiquadFilter.LowPass(Sweep.Exponential(5000, 400, 0.5))).Shape(Envelope.Decay(0.1, attack: 0.002));
        var thump = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(110, 40, 0.3), 0.4).Shape(Envelope.Decay(0.09));
        var clank = SoundBuffer.Tone(Waveform.Square, 310, 0.3).Filter(BiquadFilter.BandPass(1400, 3)).Shape(Envelope.Decay(0.05)).Gain(0.4);
        return bang.Mix(thump, 1.0).Mix(clank, 0.7, 0.03).SoftClip(1.8).FadeOut(0.08).NormalizeRms(-19).ToClip("BusCrash").As(SoundKinds.Tool);
    }

    public static AudioClip Horn()
    {
        const double length = 0.7;
        // 466 / 370 is about 1.26, a major third, which makes a two-note horn.
        var horn = SoundBuffer.Tone(Waveform.Saw, 370, length).Mix(SoundBuffer.Tone(Waveform.Saw, 466, length), 0.8).Filter(BiquadFilter.LowPass(1800));
        return horn.Shape(Envelope.Adsr(0.02, 0.05, 0.9, 0.1, 0.55)).SoftClip(1.4).NormalizeRms(-22).ToClip("BusHorn").As(SoundKinds.Tool);
    }
}
