/*
 * Synthesizes the interface sounds of the campaign screens from noise and tones, with no audio
 * assets. A property reads its Lazy field, the first read runs the matching Build method, and
 * later reads return the same clip. The builders follow one pattern: shape the layers, mix them,
 * level the result and turn it into a named clip marked as an interface sound. Since the clips are
 * shared, changing one at run time would be heard on any screen that uses it.
 */
using Deadrows.Content.Sound;

namespace Deadrows.Content.Screens;

/// <summary>The sounds of the screens between days, synthesized once and shared by every screen.</summary>
public static class ScreenSounds
{
    /// <summary>
    /// Lazy runs its builder once even if several threads ask together. An exception from the
    /// builder is kept and thrown again on later reads, so a failed sound is not retried.
    /// </summary>
    private static readonly Lazy<AudioClip> click = new(BuildClick);
    private static readonly Lazy<AudioClip> buy = new(BuildBuy);
    private static readonly Lazy<AudioClip> refuse = new(BuildRefuse);
    private static readonly Lazy<AudioClip> good = new(BuildGood);
    private static readonly Lazy<AudioClip> countTick = new(BuildCountTick);
    private static readonly Lazy<AudioClip> equip = new(BuildEquip);

    /// <summary>A short dry tick for every press.</summary>
    public static AudioClip Click => click.Value;

    /// <summary>A cash-drawer clunk under two bright bell notes.</summary>
    public static AudioClip Buy => buy.Value;

    /// <summary>A low double buzz for a refusal.</summary>
    public static AudioClip Refuse => refuse.Value;

    /// <summary>Two rising notes for good news.</summary>
    public static AudioClip Good => good.Value;

    /// <summary>Quick coin ticks, looped while a number counts up.</summary>
    public static AudioClip CountTick => countTick.Value;

    /// <summary>A gear strap snapping on.</summary>
    public static AudioClip Equip => equip.Value;

    private static AudioClip BuildClick()
    {
        var tick = SoundBuffer.Noise(NoiseColor.White, 0.05, seed: 31).Filter(BiquadFilter.BandPass(3200, 1.2)).Shape(Envelope.Decay(0.008));
        var body = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(900, 500, 0.03), 0.05).Shape(Envelope.Decay(0.01));
        // Levelling comes after mixing and fading, so 0.6 sets just the balance of body against
        // tick, and the RMS target sets the loudness. The other builders level last in the same
        // way.
        return tick.Mix(body, 0.6).FadeOut(0.01).NormalizeRms(-26).ToClip("ScreenClick").As(SoundKinds.Interface);
    }

    private static AudioClip BuildBuy()
    {
        var drawer = SoundBuffer.Noise(NoiseColor.Pink, 0.12, seed: 32).Filter(BiquadFilter.LowPass(1800)).Shape(Envelope.Decay(0.03));
        var bellHigh = SoundBuffer.Tone(Waveform.Sine, 1760, 0.6).Shape(Envelope.Decay(0.18));
        var bellLow = SoundBuffer.Tone(Waveform.Sine, 1318.5, 0.6).Shape(Envelope.Decay(0.2));
        // The lower bell enters at 0.05 s and the higher at 0.11 s, so the notes rise out of the
        // clunk, which is over by 0.12 s while they ring on.
        return drawer.Mix(bellLow, 0.5, 0.05).Mix(bellHigh, 0.5, 0.11).FadeOut(0.1).NormalizeRms(-22).ToClip("ScreenBuy").As(SoundKinds.Interface);
    }

    private static AudioClip BuildRefuse()
    {
        var first = SoundBuffer.Tone(Waveform.Square, 180, 0.14).Filter(BiquadFilter.LowPass(900)).Shape(Envelope.Adsr(0.005, 0.05, 0.7, 0.03, 0.1));
        var second = SoundBuffer.Tone(Waveform.Square, 140, 0.2).Filter(BiquadFilter.LowPass(800)).Shape(Envelope.Adsr(0.005, 0.05, 0.7, 0.05, 0.14));
        // The second buzz starts at 0.16 s, 0.02 s after the first has ended; that gap and the
        // drop from 180 to 140 make it heard as two.
        return first.Mix(second, 1.0, 0.16).FadeOut(0.04).NormalizeRms(-23).ToClip("ScreenRefuse").As(SoundKinds.Interface);
    }

    private static AudioClip BuildGood()
    {
        var low = SoundBuffer.Tone(Waveform.Triangle, 784, 0.3).Shape(Envelope.Decay(0.1));
        var high = SoundBuffer.Tone(Waveform.Triangle, 1175, 0.4).Shape(Envelope.Decay(0.14));
        // The higher note enters at 0.09 s, while the 0.3 s lower one still sounds, so they
        // overlap. 1175 to 784 is close to 3:2, a fifth.
        return low.Mix(high, 0.9, 0.09).FadeOut(0.08).NormalizeRms(-23).ToClip("ScreenGood").As(SoundKinds.Interface);
    }

    private static AudioClip BuildCountTick()
    {
        const double period = 0.06;
        // Eight periods of 0.06 s give a loop of 0.48 s. The last tick starts at 0.42 and ends at
        // 0.47, so the seam falls in silence and needs no fade, and the next pass keeps the same
        // spacing.
        var loop = SoundBuffer.Silence(period * 8);
        for (var i = 0; i < 8; i++)
        {
            // Alternates two pitches. The even number of ticks matters: the loop ends on 2100 and
            // begins again on 2400, so the pattern carries on across the seam.
            var pitch = i % 2 == 0 ? 2400 : 2100;
            var tick = SoundBuffer.Tone(Waveform.Sine, pitch, 0.05).Shape(Envelope.Decay(0.012));
            loop = loop.Mix(tick, 0.8, i * period);
        }
        return loop.NormalizeRms(-28).ToClip("ScreenCountTick").As(SoundKinds.Interface);
    }

    private static AudioClip BuildEquip()
    {
        var snap = SoundBuffer.Noise(NoiseColor.White, 0.08, seed: 33).Filter(BiquadFilter.HighPass(1500)).Shape(Envelope.Decay(0.015));
        var thud = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(220, 110, 0.06), 0.1).Shape(Envelope.Decay(0.03));
        // The thud follows the snap by 0.01 s and falls an octave, from 220 to 110, so the two
        // blend into one sound.
        return snap.Mix(thud, 0.8, 0.01).FadeOut(0.02).NormalizeRms(-24).ToClip("ScreenEquip").As(SoundKinds.Interface);
    }
}
