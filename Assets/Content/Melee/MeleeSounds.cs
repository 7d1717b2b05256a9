/*
 * Synthesizes the sounds of swings, impacts, the chainsaw and the bow from tones and filtered
 * noise. A clip is built the first time its property or method is asked for, then kept in a Lazy
 * and handed out again. The private methods layer their sources, shape them, soft-clip, fade the
 * end, and set the loudness last, so that drive and layer weights change the character of a sound
 * while NormalizeRms decides its level. Impacts end at -19 to -21, swings at -26 and bow draws at
 * -30, which keeps hits in front.
 */
using Deadrows.Content.Sound;

namespace Deadrows.Content.Melee;

/// <summary>The melee weapons' and the bow's sounds, synthesized once and shared by every copy.</summary>
public static class MeleeSounds
{
    /// <summary>
    /// Light and heavy differ in length and pitch: 0.22 s around 2400 Hz against 0.4 s around 900
    /// Hz. The last argument is the noise seed.
    /// </summary>
    private static readonly Lazy<AudioClip> LightWhoosh = new(() => Whoosh(0.22, 2400, 11).ToClip("WhooshLight").As(SoundKinds.Melee));
    private static readonly Lazy<AudioClip> HeavyWhoosh = new(() => Whoosh(0.4, 900, 12).ToClip("WhooshHeavy").As(SoundKinds.Melee));
    /// <summary>
    /// Two seeds give two variants of the same cut. Impacts also falls back to this list for any
    /// value it does not name. It returns the shared list itself, so a caller that wants to change
    /// it must copy it first, as MeleeTemplate does with ToList.
    /// </summary>
    private static readonly Lazy<List<AudioClip>> Slashes = new(() => [Slash(21).ToClip("Slash1").As(SoundKinds.Melee), Slash(22).ToClip("Slash2").As(SoundKinds.Melee)]);
    private static readonly Lazy<List<AudioClip>> Thuds = new(() => [Thud(31, 1.0).ToClip("Thud1").As(SoundKinds.Melee), Thud(32, 0.85).ToClip("Thud2").As(SoundKinds.Melee)]);
    private static readonly Lazy<List<AudioClip>> Chops = new(() => [Chop(41).ToClip("Chop1").As(SoundKinds.Melee), Chop(42).ToClip("Chop2").As(SoundKinds.Melee)]);
    private static readonly Lazy<AudioClip> SawStart = new(() => ChainsawStartSound().ToClip("ChainsawStart").As(SoundKinds.Melee));
    /// <summary>
    /// Renders 1.2 s and folds it into a 1 s loop, so the render must stay longer than the loop.
    /// The idle of 38 is the pitch on which the start sound's sweep ends, so the two follow on from
    /// each other; change them together.
    /// </summary>
    private static readonly Lazy<AudioClip> SawLoop = new(() => Engine(1.2, 38, 61).FoldIntoLoop(1.0).NormalizeRms(-26).ToClip("ChainsawRun").As(SoundKinds.Melee));
    private static readonly Lazy<List<AudioClip>> SawCuts = new(() => [SawCut(51).ToClip("ChainsawCut").As(SoundKinds.Melee)]);
    private static readonly Lazy<AudioClip> DrawLight = new(() => Creak(0.45, 520, 71).ToClip("BowDrawLight").As(SoundKinds.Melee));
    private static readonly Lazy<AudioClip> DrawHard = new(() => Creak(0.55, 330, 72).ToClip("BowDrawHard").As(SoundKinds.Melee));
    private static readonly Lazy<AudioClip> ReleaseLight = new(() => Twang(190, 0.6, 73).ToClip("BowReleaseLight").As(SoundKinds.Melee));
    private static readonly Lazy<AudioClip> ReleaseHard = new(() => Twang(120, 1.0, 74).ToClip("BowReleaseHard").As(SoundKinds.Melee));
    /// <summary>
    /// Tagged as Impact, unlike the other clips here, which are tagged as Melee.
    /// </summary>
    private static readonly Lazy<List<AudioClip>> ArrowHits = new(() => [ArrowHit(81).ToClip("ArrowHit1").As(SoundKinds.Impact), ArrowHit(82).ToClip("ArrowHit2").As(SoundKinds.Impact)]);

    /// <summary>
    /// MeleeTemplate passes the kind's Heavy flag. The clip's length is fixed and does not follow
    /// the weapon's SwingTime.
    /// </summary>
    public static AudioClip Whoosh(bool heavy) => heavy ? HeavyWhoosh.Value : LightWhoosh.Value;

    /// <summary>Blades cut; blunt weapons thud; heavy blades chop.</summary>
    public static List<AudioClip> Impacts(MeleeImpact impact) => impact switch
    {
        MeleeImpact.Blunt => Thuds.Value,
        MeleeImpact.Chop => Chops.Value,
        MeleeImpact.Saw => SawCuts.Value,
        _ => Slashes.Value,
    };

    public static AudioClip ChainsawStart => SawStart.Value;
    public static AudioClip ChainsawRun => SawLoop.Value;
    public static AudioClip BowDrawLight => DrawLight.Value;
    public static AudioClip BowDrawHard => DrawHard.Value;
    public static AudioClip BowReleaseLight => ReleaseLight.Value;
    public static AudioClip BowReleaseHard => ReleaseHard.Value;
    public static List<AudioClip> ArrowImpacts => ArrowHits.Value;

    /// <summary>Air torn by a swing: band-passed noise rising and falling in pitch.</summary>
    private static SoundBuffer Whoosh(double length, double centre, int seed) =>
        SoundBuffer.Noise(NoiseColor.Pink, length, seed)
            .Filter(BiquadFilter.BandPass(Sweep.Through((0, centre * 0.5), (length * 0.45, centre * 1.3), (length, centre * 0.6)), 2.2))
            .Shape(Envelope.Adsr(length * 0.35, length * 0.3, 0.4, length * 0.3, length * 0.4))
            .FadeOut(0.04).NormalizeRms(-26);

    /// <summary>
    /// A bright hiss, its high-pass falling from 5000 to 1800 Hz, with a duller, wetter layer mixed
    /// in 0.01 s later at 0.8. The second layer uses seed + 1 so that it does not repeat the first
    /// one's noise.
    /// </summary>
    private static SoundBuffer Slash(int seed)
    {
        var cut = SoundBuffer.Noise(NoiseColor.White, 0.2, seed).Filter(BiquadFilter.HighPass(Sweep.Exponential(5000, 1800, 0.15))).Shape(Envelope.Decay(0.03));
        var wet = SoundBuffer.Noise(NoiseColor.Pink, 0.25, seed + 1).Filter(BiquadFilter.LowPass(1400)).Shape(Envelope.Decay(0.05, attack: 0.004));
        return cut.Mix(wet, 0.8, 0.01).SoftClip(1.3).FadeOut(0.03).NormalizeRms(-21);
    }

    /// <summary>
    /// The pitch only scales where the knock starts; it always falls to 55 Hz. At 1.0 it drops from
    /// 160, at 0.85 from 136, and at the 0.7 that Chop passes from 112.
    /// </summary>
    private static SoundBuffer Thud(int seed, double pitch)
    {
        var knock = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(160 * pitch, 55, 0.12), 0.28).Shape(Envelope.Decay(0.06, attack: 0.001));
        var smack = SoundBuffer.Noise(NoiseColor.Brown, 0.2, seed).Filter(BiquadFilter.LowPass(Sweep.Exponential(2500, 400, 0.1))).Shape(Envelope.Decay(0.03));
        var crack = SoundBuffer.Noise(NoiseColor.White, 0.05, seed + 1).Filter(BiquadFilter.BandPass(1800, 2)).Shape(Envelope.Decay(0.006));
        return knock.Mix(smack, 0.9).Mix(crack, 0.4).SoftClip(1.6).FadeOut(0.04).NormalizeRms(-19);
    }

    /// <summary>
    /// Both parts arrive already normalised, so 0.9 weighs them at known levels; the sum is then
    /// clipped and normalised again. The thud takes seed + 5 to stay clear of the seeds that Slash
    /// uses, seed and seed + 1.
    /// </summary>
    private static SoundBuffer Chop(int seed) =>
        Slash(seed).Mix(Thud(seed + 5, 0.7), 0.9).SoftClip(1.4).NormalizeRms(-19);

    /// <summary>A two-stroke's rasp: a saw tone with a rough wobble, through a nasal band.</summary>
    private static SoundBuffer Engine(double length, double idle, int seed)
    {
        var tone = SoundBuffer.Tone(Waveform.Saw, Sweep.Constant(idle).Wobble(9, 0.06), length).Filter(BiquadFilter.BandPass(900, 0.9));
        var rasp = SoundBuffer.Noise(NoiseColor.Pink, length, seed).Filter(BiquadFilter.BandPass(2400, 1.5)).Gain(0.35);
        // Returned with no envelope, fade or set level, because the callers need different
        // endings: the running sound is folded into a loop, while SawCut shapes and fades it.
        return tone.Mix(rasp).SoftClip(2.5);
    }

    /// <summary>The cord pulled twice, the engine catching and revving up to its idle.</summary>
    private static SoundBuffer ChainsawStartSound()
    {
        var pull = SoundBuffer.Noise(NoiseColor.Pink, 0.25, 62).Filter(BiquadFilter.BandPass(Sweep.Linear(600, 1800, 0.25), 2)).Shape(Envelope.Adsr(0.05, 0.1, 0.5, 0.05, 0.15));
        // Revs from 20 up to 75 and settles at 38, the idle of the running loop, through the same
        // 900 Hz band and drive as Engine, so that the tone matches.
        var rev = SoundBuffer.Tone(Waveform.Saw, Sweep.Through((0, 20), (0.3, 75), (0.8, 38)).Wobble(9, 0.05), 0.9)
            .Filter(BiquadFilter.BandPass(900, 0.9)).Shape(Envelope.Adsr(0.05, 0.2, 0.8, 0.1, 0.8)).SoftClip(2.5);
        // The silence sets the full length, and the parts are placed on it by their start times:
        // pulls at 0 and 0.35 s, and the engine at 0.6 s, just as the second 0.25 s pull ends. The
        // engine lasts 0.9 s and so ends exactly at 1.5 s; a longer one needs more silence.
        return SoundBuffer.Silence(1.5).Mix(pull, 0.8).Mix(pull, 0.8, 0.35).Mix(rev, 1, 0.6).FadeOut(0.05).NormalizeRms(-24);
    }

    /// <summary>
    /// Runs the engine at 62 instead of the idle 38, with low-passed noise beneath it for the
    /// cutting.
    /// </summary>
    private static SoundBuffer SawCut(int seed) =>
        Engine(0.5, 62, seed).Mix(SoundBuffer.Noise(NoiseColor.Pink, 0.5, seed + 1).Filter(BiquadFilter.LowPass(1200)), 0.6)
            .Shape(Envelope.Adsr(0.02, 0.1, 0.8, 0.15, 0.3)).FadeOut(0.05).NormalizeRms(-21);

    /// <summary>A string drawn: a creaking limb under a rising strain.</summary>
    private static SoundBuffer Creak(double length, double pitch, int seed)
    {
        // The strain climbs by 30 percent over the draw, and its band sits at three times the
        // starting pitch: 520 to 676 Hz around 1560 for the light draw, 330 to 429 around 990 for
        // the hard one.
        var strain = SoundBuffer.Tone(Waveform.Saw, Sweep.Linear(pitch, pitch * 1.3, length).Wobble(31, 0.08), length).Filter(BiquadFilter.BandPass(pitch * 3, 3)).Gain(0.3);
        var rub = SoundBuffer.Noise(NoiseColor.Pink, length, seed).Filter(BiquadFilter.BandPass(1600, 2)).Gain(0.6);
        return strain.Mix(rub).Shape(Envelope.Adsr(0.1, 0.1, 0.8, 0.1, length * 0.7)).FadeOut(0.05).NormalizeRms(-30);
    }

    /// <summary>The string let go: a plucked low note and a slap of the limbs.</summary>
    private static SoundBuffer Twang(double pitch, double weight, int seed)
    {
        // The note starts 1.4 times too high and drops to its pitch within 0.05 s, which gives the
        // pluck: 266 to 190 Hz for the light bow, 168 to 120 for the hard one.
        var note = SoundBuffer.Tone(Waveform.Triangle, Sweep.Exponential(pitch * 1.4, pitch, 0.05), 0.4).Shape(Envelope.Decay(0.09));
        // The weight scales only this slap. As the mix is normalised afterwards, a greater weight
        // gives more slap against the note, not a louder release.
        var slap = SoundBuffer.Noise(NoiseColor.White, 0.06, seed).Filter(BiquadFilter.BandPass(1200, 1.5)).Shape(Envelope.Decay(0.01)).Gain(weight);
        return note.Mix(slap, 0.8).SoftClip(1.2).FadeOut(0.05).NormalizeRms(-23);
    }

    private static SoundBuffer ArrowHit(int seed)
    {
        // A short tone falling from 240 to 90 Hz gives the hit its body; the low-passed noise
        // mixed in below adds the tearing.
        var thunk = SoundBuffer.Tone(Waveform.Sine, Sweep.Exponential(240, 90, 0.05), 0.15).Shape(Envelope.Decay(0.03));
        var tear = SoundBuffer.Noise(NoiseColor.Pink, 0.15, seed).Filter(BiquadFilter.LowPass(2200)).Shape(Envelope.Decay(0.025));
        return thunk.Mix(tear, 0.8).SoftClip(1.3).FadeOut(0.02).NormalizeRms(-21);
    }
}
