/*
 * Synthesizes three short menu clips in code and keeps each one for the life of the program. A
 * property reads its Lazy, which runs the matching render method on first access and returns the
 * same clip from then on. Each renderer builds tones or noise, filters and shapes them, mixes the
 * layers, and sets the loudness last, so changing a layer's gain alters the balance rather than
 * the final level.
 */
using Deadrows.Content.Sound;

namespace Deadrows.Content.Menu;

/// <summary>The menu's sounds, synthesized once: the click of a button, the refusal and a distant groan.</summary>
public static class MenuSounds
{
    /// <summary>
    /// A Lazy made this way runs its factory once even when several threads ask together, and it
    /// rethrows the same exception on later reads if rendering failed.
    /// </summary>
    private static readonly Lazy<AudioClip> ClickClip = new(RenderClick);
    private static readonly Lazy<AudioClip> RefusalClip = new(RenderRefusal);
    private static readonly Lazy<AudioClip> GroanClip = new(RenderGroan);

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Refusal => RefusalClip.Value;

    public static AudioClip Groan => GroanClip.Value;

    /// <summary>A short wooden tick.</summary>
    private static AudioClip RenderClick()
    {
        // The noise gives the sharp edge and the falling sine below gives the body; both decay
        // within hundredths of a second.
        var tick = SoundBuffer.Noise(NoiseColor.White, 0.05, seed: 41)
            .Filter(BiquadFilter.BandPass(2400, 1.6))
            .Shape(Envelope.Decay(0.008, attack: 0.001));
        var knock = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(1100, 700, 0.04), 0.06).Shape(Envelope.Decay(0.012, attack: 0.001));
        return tick.Mix(knock, 0.8).FadeOut(0.01).NormalizeRms(-24).ToClip("MenuClick").As(SoundKinds.Interface);
    }

    /// <summary>Two low, falling buzzes: "uh-uh".</summary>
    private static AudioClip RenderRefusal()
    {
        // The envelope's 0.11 s hold and 0.03 s release add up to the tone's 0.14 s, so the buzz
        // fades out instead of being cut off.
        static SoundBuffer Buzz(double from, double to) =>
            SoundBuffer.Tone(Waveform.Square, Sweep.Exponential(from, to, 0.13), 0.14)
                .Filter(BiquadFilter.LowPass(1400))
                .Shape(Envelope.Adsr(0.005, 0.04, 0.7, 0.03, 0.11));
        // The second buzz enters at 0.18 s, after the first has ended at 0.14 s, which leaves 0.04
        // s of silence between them.
        return Buzz(240, 210).Mix(Buzz(200, 160), 1, 0.18).FadeOut(0.02).NormalizeRms(-23).ToClip("MenuRefusal").As(SoundKinds.Interface);
    }

    /// <summary>A throaty moan that wavers and sinks.</summary>
    private static AudioClip RenderGroan()
    {
        // The pitch and the filter both sink over 1.3 s of the 1.4 s length.
        var throat = SoundBuffer.Tone(Waveform.Saw, Sweep.Exponential(105, 70, 1.3).Wobble(6, 0.03), 1.4)
            .Filter(BiquadFilter.BandPass(Sweep.Linear(650, 420, 1.3), 2.2));
        var breath = SoundBuffer.Noise(NoiseColor.Pink, 1.4, seed: 43).Filter(BiquadFilter.BandPass(900, 1.5));
        // One envelope shapes voice and breath together, and 0.9 s plus the 0.5 s release matches
        // their 1.4 s. The clip is tagged as a zombie voice, unlike the two interface sounds.
        return throat.Mix(breath, 0.25).Shape(Envelope.Adsr(0.15, 0.3, 0.8, 0.5, 0.9)).NormalizeRms(-24).ToClip("MenuGroan").As(SoundKinds.ZombieVoice);
    }
}
