using Deadrows.Content.Sound;
using Deadrows.Content.Zombies;

namespace Deadrows.Content.Explosions;

/// <summary>
/// The blasts' and fires' sounds, synthesized once and shared by every copy, on a worker thread as soon
/// as the effects are registered: the first blast of a day does not wait for its sound.
/// </summary>
public static class ExplosionSounds
{
    private static readonly AudioClip BigBoom = Deferred("BoomBig", () => Boom(1.0, 3.2, 301)).As(SoundKinds.Explosion);
    private static readonly AudioClip SmallBoom = Deferred("BoomSmall", () => Boom(0.75, 2.4, 302)).As(SoundKinds.Explosion);
    private static readonly AudioClip Bang = Deferred("FlashBang", FlashBang).As(SoundKinds.Explosion);
    private static readonly AudioClip Ignite = Deferred("Ignite", Ignition).As(SoundKinds.Fire);
    private static readonly AudioClip Beeps = Deferred("ChargeArmed", Arming).As(SoundKinds.Tool);

    /// <summary>A rocket's or a mine's blast; the smaller one for grenades and shells.</summary>
    public static AudioClip Explosion(bool big) => big ? BigBoom : SmallBoom;

    public static AudioClip Flashbang => Bang;
    public static AudioClip Fire => Ignite;
    public static AudioClip ChargeArmed => Beeps;

    public static void WarmInBackground() => ClipWarmer.InBackground([BigBoom, SmallBoom, Bang, Ignite, Beeps]);

    private static AudioClip Deferred(string name, Func<SoundBuffer> synthesize) => SoundBuffer.DeferredClip(name, synthesize);

    /// <summary>A deep boom: a crack, a falling sub thump and a long rumbling tail that echoes off the street.</summary>
    private static SoundBuffer Boom(double weight, double tail, int seed)
    {
        var crack = SoundBuffer.Noise(NoiseColor.White, 0.3, seed).Filter(BiquadFilter.LowPass(Sweep.Exponential(8000, 900, 0.15))).Shape(Envelope.Decay(0.03, attack: 0.0005));
        var thump = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(95 * weight + 20, 28, 0.5), 1.2).Shape(Envelope.Decay(0.22, attack: 0.002));
        var rumble = SoundBuffer.Noise(NoiseColor.Brown, tail, seed + 1).Filter(BiquadFilter.LowPass(Sweep.Exponential(1400, 120, tail))).Shape(Envelope.Decay(tail * 0.28, attack: 0.01));
        var debris = SoundBuffer.Noise(NoiseColor.Pink, 1.2, seed + 2).Filter(BiquadFilter.BandPass(2500, 1.2)).Shape(Envelope.Adsr(0.2, 0.4, 0.2, 0.4, 0.5)).Gain(0.25);
        return crack.Mix(thump, 1.1).Mix(rumble, 0.9).Mix(debris, 1, 0.25).Echo(0.11, 0.3, 4).SoftClip(2.2).FadeOut(0.6).NormalizePeak(-7);
    }

    /// <summary>A sharp bang with the ears ringing after it.</summary>
    private static SoundBuffer FlashBang()
    {
        var bang = SoundBuffer.Noise(NoiseColor.White, 0.4, 311).Filter(BiquadFilter.HighPass(400)).Shape(Envelope.Decay(0.04, attack: 0.0005));
        var ring = SoundBuffer.Tone(Waveform.Sine, Sweep.Constant(3300).Wobble(4, 0.004), 2.2).Shape(Envelope.Adsr(0.05, 0.3, 0.5, 1.5, 0.6)).Gain(0.22);
        return bang.Mix(ring, 1, 0.05).SoftClip(2).FadeOut(0.4).NormalizePeak(-8);
    }

    /// <summary>Glass breaking and the flames taking with a whoosh.</summary>
    private static SoundBuffer Ignition()
    {
        var glass = SoundBuffer.Noise(NoiseColor.White, 0.3, 321).Filter(BiquadFilter.BandPass(5200, 3)).Shape(Envelope.Decay(0.05, attack: 0.0005));
        var whoosh = SoundBuffer.Noise(NoiseColor.Brown, 1.6, 322).Filter(BiquadFilter.LowPass(Sweep.Through((0, 300), (0.3, 1600), (1.6, 500)))).Shape(Envelope.Adsr(0.15, 0.4, 0.6, 0.8, 0.8));
        return glass.Mix(whoosh, 1.2, 0.05).SoftClip(1.5).FadeOut(0.3).NormalizeRms(-22);
    }

    private static SoundBuffer Arming()
    {
        var beep = SoundBuffer.Tone(Waveform.Square, 2200, 0.07, 0.4).Shape(Envelope.Adsr(0.005, 0.01, 0.9, 0.01, 0.05));
        return SoundBuffer.Silence(0.4).Mix(beep).Mix(beep, 1, 0.18).NormalizeRms(-28);
    }
}
