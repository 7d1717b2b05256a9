/*
 * Builds short sound effects from tones and noise instead of loading recordings. A property reads
 * its Lazy field, and the first read runs the matching Render method; later reads return the same
 * clip, so callers share it. The Render methods filter and shape separate layers, mix them, and
 * set the level last, because mixing changes it. Noise takes fixed seeds, which keeps a sound the
 * same from run to run.
 */
using Deadrows.Content.Sound;

namespace Deadrows.Content.Tools;

/// <summary>The tools' sounds, synthesized once on first use.</summary>
public static class ToolSounds
{
    /// <summary>
    /// These fields hold only the recipe until Value is read, so the cost of rendering falls on the
    /// first use. Lazy also keeps an exception from its factory and throws it again on later reads,
    /// without a retry.
    /// </summary>
    private static readonly Lazy<AudioClip> RefusedClip = new(RenderRefused);
    private static readonly Lazy<AudioClip> KnockClip = new(RenderKnock);
    /// <summary>
    /// One Lazy covers the three variants, so the first read of Cuts renders them all.
    /// </summary>
    private static readonly Lazy<AudioClip[]> CutClips = new(() => [RenderCut(0), RenderCut(1), RenderCut(2)]);
    private static readonly Lazy<AudioClip> SnapClip = new(RenderSnap);
    private static readonly Lazy<AudioClip> SetClip = new(RenderSet);
    /// <summary>
    /// One renderer serves both directions; the lambda is there to pass the flag.
    /// </summary>
    private static readonly Lazy<AudioClip> FlyOutClip = new(() => RenderWhoosh(rising: true));
    private static readonly Lazy<AudioClip> FlyInClip = new(() => RenderWhoosh(rising: false));
    private static readonly Lazy<AudioClip> RotorClip = new(RenderRotor);
    private static readonly Lazy<AudioClip> DroneShotClip = new(RenderDroneShot);
    private static readonly Lazy<AudioClip> SlipClip = new(RenderSlip);
    private static readonly Lazy<AudioClip> CrackClip = new(RenderCrack);
    private static readonly Lazy<AudioClip> RingClip = new(RenderRing);
    private static readonly Lazy<AudioClip> PickUpClip = new(RenderPickUp);

    /// <summary>A flat double buzz: the tool cannot stand there.</summary>
    public static AudioClip Refused => RefusedClip.Value;

    /// <summary>A bite on wood and metal.</summary>
    public static AudioClip Knock => KnockClip.Value;

    public static IReadOnlyList<AudioClip> Cuts => CutClips.Value;

    public static AudioClip Snap => SnapClip.Value;

    /// <summary>The trap's jaws pulled open and latched.</summary>
    public static AudioClip Set => SetClip.Value;

    public static AudioClip FlyOut => FlyOutClip.Value;

    public static AudioClip FlyIn => FlyInClip.Value;

    /// <summary>The drone's rotors, a seamless loop.</summary>
    public static AudioClip Rotor => RotorClip.Value;

    public static AudioClip DroneShot => DroneShotClip.Value;

    public static AudioClip Slip => SlipClip.Value;

    public static AudioClip Crack => CrackClip.Value;

    /// <summary>The thrown phone's ringtone, a loop that lures.</summary>
    public static AudioClip Ring => RingClip.Value;

    /// <summary>The phone taken up from the road: a rustle and a rising two-note chirp.</summary>
    public static AudioClip PickUp => PickUpClip.Value;

    private static AudioClip RenderRefused()
    {
        // A fresh buffer per call gives the two buzzes. Release starts at 0.1 s and lasts 0.02 s,
        // which fills the 0.12 s tone exactly and ends it without a click.
        static SoundBuffer Buzz() => SoundBuffer.Tone(Waveform.Square, 150, 0.12).Filter(BiquadFilter.LowPass(1100))
            .Shape(Envelope.Adsr(0.004, 0.03, 0.8, 0.02, 0.1));
        // The second buzz starts at 0.16 s, leaving a 0.04 s gap after the first. Sustained sounds
        // here are levelled by RMS, their average loudness, and short hits by their peak.
        return Buzz().Mix(Buzz(), 1, 0.16).FadeOut(0.02).NormalizeRms(-22).ToClip("ToolRefused").As(SoundKinds.Interface);
    }

    private static AudioClip RenderKnock()
    {
        var thud = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(220, 90, 0.08), 0.16).Shape(Envelope.Decay(0.03));
        var rattle = SoundBuffer.Noise(NoiseColor.White, 0.12, seed: 14).Filter(BiquadFilter.BandPass(1800, 2.5)).Shape(Envelope.Decay(0.02));
        return thud.Mix(rattle, 0.6).NormalizePeak(-10).ToClip("ToolKnock").As(SoundKinds.Tool);
    }

    private static AudioClip RenderCut(int variant)
    {
        // The variant raises only the starting pitch: 900, 980 and 1060 Hz for 0, 1 and 2, all
        // falling to 620 Hz.
        var whine = SoundBuffer.Tone(Waveform.Saw, Sweep.Linear(900 + 80 * variant, 620, 0.25), 0.28, 0.6)
            .Filter(BiquadFilter.BandPass(1500, 1.4));
        var grind = SoundBuffer.Noise(NoiseColor.White, 0.28, seed: 70 + variant).Filter(BiquadFilter.BandPass(3200, 1.2));
        var squish = SoundBuffer.Noise(NoiseColor.Pink, 0.2, seed: 80 + variant).Filter(BiquadFilter.LowPass(600)).Shape(Envelope.Decay(0.05));
        // Whine and grind share one envelope, so it is applied after they are mixed. The squish
        // joins afterwards and keeps its own quicker decay.
        return whine.Mix(grind, 0.5).Shape(Envelope.Decay(0.1, attack: 0.005)).Mix(squish, 0.7).FadeOut(0.04).NormalizePeak(-9).ToClip("SawCut" + variant).As(SoundKinds.Tool);
    }

    private static AudioClip RenderSnap()
    {
        var clack = SoundBuffer.Noise(NoiseColor.White, 0.15, seed: 33).Filter(BiquadFilter.HighPass(1500)).Shape(Envelope.Decay(0.012, attack: 0.0005));
        var ring = SoundBuffer.Tone(Waveform.Triangle, 2300, 0.3, 0.4).Shape(Envelope.Decay(0.06));
        return clack.Mix(ring, 0.5).Echo(0.03, 0.2, 2).NormalizePeak(-8).ToClip("TrapSnap").As(SoundKinds.Tool);
    }

    private static AudioClip RenderSet()
    {
        var creak = SoundBuffer.Tone(Waveform.Saw, Sweep.Linear(300, 520, 0.3), 0.32, 0.5).Filter(BiquadFilter.BandPass(900, 3)).Shape(Envelope.Adsr(0.02, 0.1, 0.6, 0.05, 0.25));
        var latch = SoundBuffer.Noise(NoiseColor.White, 0.06, seed: 35).Filter(BiquadFilter.BandPass(2800, 2)).Shape(Envelope.Decay(0.01));
        // The latch comes in at 0.3 s, just as the creak's release (0.25 s plus 0.05 s) runs out.
        return creak.Mix(latch, 1, 0.3).NormalizePeak(-12).ToClip("TrapSet").As(SoundKinds.Tool);
    }

    /// <summary>
    /// The flag turns both sweeps around and also picks the noise seed and the clip's name, so out
    /// and in are separate clips.
    /// </summary>
    private static AudioClip RenderWhoosh(bool rising)
    {
        var sweep = rising ? Sweep.Exponential(300, 2600, 0.9) : Sweep.Exponential(2600, 300, 0.9);
        var air = SoundBuffer.Noise(NoiseColor.Pink, 1.0, seed: rising ? 51 : 52).Filter(BiquadFilter.BandPass(sweep, 1.5));
        var buzz = SoundBuffer.Tone(Waveform.Saw, rising ? Sweep.Linear(140, 220, 1.0) : Sweep.Linear(220, 140, 1.0), 1.0, 0.3).Filter(BiquadFilter.LowPass(900));
        return air.Mix(buzz, 0.6).Shape(Envelope.Adsr(0.15, 0.3, 0.7, 0.4, 0.6)).NormalizeRms(-22).ToClip(rising ? "DroneOut" : "DroneIn").As(SoundKinds.Tool);
    }

    private static AudioClip RenderRotor()
    {
        var hum = SoundBuffer.Tone(Waveform.Saw, Sweep.Constant(118).Wobble(14, 0.02), 1.2, 0.5).Filter(BiquadFilter.LowPass(700));
        var wash = SoundBuffer.Noise(NoiseColor.Pink, 1.2, seed: 57, amplitude: 0.4).Filter(BiquadFilter.BandPass(1200, 0.8));
        // The layers last 1.2 s for a 1.0 s loop; the spare 0.2 s is what the fold has to blend
        // over the seam. Shortening them to the loop's length would leave nothing to blend.
        return hum.Mix(wash).FoldIntoLoop(1.0).NormalizeRms(-30).ToClip("DroneRotor").As(SoundKinds.Tool);
    }

    private static AudioClip RenderDroneShot()
    {
        var pop = SoundBuffer.Noise(NoiseColor.White, 0.2, seed: 61).Filter(BiquadFilter.LowPass(Sweep.Exponential(7000, 900, 0.1))).Shape(Envelope.Decay(0.025, attack: 0.0005));
        var body = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(180, 60, 0.1), 0.2).Shape(Envelope.Decay(0.04));
        // Soft clipping alters the peak, so the level is set after it.
        return pop.Mix(body, 0.8).SoftClip(1.5).NormalizePeak(-8).ToClip("DroneShot").As(SoundKinds.Shot);
    }

    private static AudioClip RenderSlip()
    {
        var squeak = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(700, 1500, 0.18), 0.2, 0.7).Shape(Envelope.Adsr(0.01, 0.05, 0.6, 0.05, 0.15));
        var thump = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(120, 50, 0.2), 0.3).Shape(Envelope.Decay(0.06));
        // The thump waits until 0.22 s, just after the 0.2 s squeak: first the slip, then the
        // fall.
        return squeak.Mix(thump, 1, 0.22).NormalizePeak(-9).ToClip("PeelSlip").As(SoundKinds.Tool);
    }

    private static AudioClip RenderCrack()
    {
        var crack = SoundBuffer.Noise(NoiseColor.White, 0.2, seed: 91).Filter(BiquadFilter.HighPass(2500)).Shape(Envelope.Decay(0.02, attack: 0.0005));
        var tinkle = SoundBuffer.Tone(Waveform.Triangle, 3400, 0.25, 0.3).Shape(Envelope.Decay(0.04));
        return crack.Mix(tinkle, 0.6, 0.02).NormalizePeak(-9).ToClip("PhoneCrack").As(SoundKinds.Tool);
    }

    private static AudioClip RenderRing()
    {
        // The silent buffer sets the loop's length. Six notes start 0.11 s apart, the last at 0.55
        // s, and end at 0.65 s; the remaining 0.95 s is the pause before the next ring.
        var ring = SoundBuffer.Silence(1.6);
        // Even steps play 1320 Hz and odd ones 1100 Hz, which makes the trill. Mix's result must
        // be assigned back for the notes to add up.
        for (var i = 0; i < 6; i++)
            ring = ring.Mix(SoundBuffer.Tone(Waveform.Square, i % 2 == 0 ? 1320 : 1100, 0.1, 0.4).Filter(BiquadFilter.LowPass(3000)).Shape(Envelope.Adsr(0.005, 0.02, 0.8, 0.02, 0.08)), 1, i * 0.11);
        return ring.NormalizeRms(-26).ToClip("PhoneRing").As(SoundKinds.Tool);
    }

    private static AudioClip RenderPickUp()
    {
        var rustle = SoundBuffer.Noise(NoiseColor.Pink, 0.12, seed: 93).Filter(BiquadFilter.BandPass(1400, 1.5)).Shape(Envelope.Decay(0.03, attack: 0.005));
        static SoundBuffer Note(double hz) => SoundBuffer.Tone(Waveform.Sine, hz, 0.09, 0.5).Shape(Envelope.Adsr(0.004, 0.02, 0.7, 0.02, 0.06));
        // The second note starts at 0.14 s, exactly when the first, begun at 0.05 s and 0.09 s
        // long, is over.
        return rustle.Mix(Note(880), 0.7, 0.05).Mix(Note(1320), 0.7, 0.14).NormalizePeak(-4).ToClip("PhonePickUp");
    }
}
