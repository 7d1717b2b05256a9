namespace Deadrows.Content.Sound;

/// <summary>
/// The street's bed under every day, a 40-second loop: wind gusting through the empty road, the low hum of
/// a distant dead city, a far-off siren wailing once, a dog barking a few streets away, a loose sign
/// knocking now and then. Everything far is dark (low-passed) and echoes; the whole sits well under the
/// fight. The odd events are placed in the loop itself, so the street never draws from the game's dice.
/// </summary>
public static class StreetAmbienceClip
{
    public const int SampleRate = 22050;
    public const double LoopSeconds = 40.0;

    public static readonly AudioClip Bed = SoundBuffer.DeferredClip("StreetAmbience", Render).As(SoundKinds.Ambience);

    private static SoundBuffer Render()
    {
        var mix = SoundBuffer.Silence(LoopSeconds + 4, SampleRate);
        mix.Mix(Wind(), 0.55);
        mix.Mix(CityHum(), 0.5);
        mix.Mix(Siren(9.0, 7.5), 0.1, 9.0);
        mix.Mix(DogBarks(), 0.35, 27.0);
        mix.Mix(DogBarks(), 0.2, 31.5);
        foreach (var at in new[] { 4.2, 17.8, 18.5, 34.1 }) mix.Mix(Knock((int)(at * 10)), 0.3, at);
        // The rumble under 40 Hz would only spend the bed's loudness where no speaker plays it.
        return mix.FoldIntoLoop(LoopSeconds).Filter(BiquadFilter.HighPass(40)).NormalizeRms(-30);
    }

    private static SoundBuffer Noise(NoiseColor color, double seconds, int seed) => SoundBuffer.Noise(color, seconds, seed, sampleRate: SampleRate);

    private static SoundBuffer Tone(Waveform waveform, Sweep frequency, double seconds) => SoundBuffer.Tone(waveform, frequency, seconds, sampleRate: SampleRate);

    /// <summary>Gusts: pink noise through a band that rises and falls over the loop, louder in the gusts.</summary>
    private static SoundBuffer Wind()
    {
        var length = LoopSeconds + 1;
        var band = Sweep.Through((0, 320), (6, 650), (11, 380), (17, 900), (23, 420), (30, 760), (36, 350), (length, 320));
        var gusts = Envelope.Adsr(1, 0.1, 1, 1, length - 2);
        var body = Noise(NoiseColor.Pink, length, 901).Filter(BiquadFilter.BandPass(band, 1.2)).Shape(gusts);
        var whistle = Noise(NoiseColor.White, length, 902).Filter(BiquadFilter.BandPass(Sweep.Through((0, 1400), (13, 1900), (27, 1250), (length, 1400)), 8)).Gain(0.25);
        return body.Mix(whistle).FadeIn(1).FadeOut(1);
    }

    /// <summary>A far city: a low rumble with slow swells of traffic that is not there any more.</summary>
    private static SoundBuffer CityHum()
    {
        var length = LoopSeconds + 1;
        var rumble = Noise(NoiseColor.Brown, length, 910).Filter(BiquadFilter.LowPass(Sweep.Through((0, 160), (14, 260), (28, 140), (length, 160))));
        var mains = Tone(Waveform.Triangle, Sweep.Constant(55).Wobble(0.07, 0.004), length).Filter(BiquadFilter.LowPass(180)).Gain(0.15);
        return rumble.Mix(mains).FadeIn(1).FadeOut(1);
    }

    /// <summary>A siren far away: a slow wail up and down, dull and echoing off the blocks.</summary>
    private static SoundBuffer Siren(double start, double seconds)
    {
        var wail = Sweep.Through((0, 620), (1.2, 1050), (2.6, 640), (3.8, 1080), (5.2, 630), (6.4, 1040), (seconds, 700));
        return Tone(Waveform.Triangle, wail, seconds)
            .Mix(Tone(Waveform.Sine, wail, seconds), 0.6)
            .Filter(BiquadFilter.LowPass(1500))
            .Shape(Envelope.Adsr(1.5, 0.5, 0.9, 2, seconds - 2))
            .Echo(0.23, 0.35, 3);
    }

    /// <summary>Three barks a few streets away.</summary>
    private static SoundBuffer DogBarks()
    {
        var barks = SoundBuffer.Silence(1.4, SampleRate);
        for (var i = 0; i < 3; i++) barks.Mix(Bark(920 + i), 1 - 0.15 * i, i * 0.38);
        return barks.Filter(BiquadFilter.LowPass(1800)).Echo(0.17, 0.3, 3);
    }

    private static SoundBuffer Bark(int seed)
    {
        var voice = Tone(Waveform.Saw, Sweep.Through((0, 480), (0.05, 620), (0.16, 380)), 0.18).Filter(BiquadFilter.BandPass(900, 1.3));
        var breath = Noise(NoiseColor.Pink, 0.18, seed).Filter(BiquadFilter.BandPass(1500, 1)).Gain(0.5);
        return voice.Mix(breath).Shape(Envelope.Adsr(0.01, 0.05, 0.6, 0.08, 0.08)).SoftClip(1.8);
    }

    /// <summary>A loose sign or shutter knocked by the wind.</summary>
    private static SoundBuffer Knock(int seed) =>
        Noise(NoiseColor.Pink, 0.3, seed).Filter(BiquadFilter.BandPass(420, 2.5)).Shape(Envelope.Decay(0.05, attack: 0.002))
            .Mix(Tone(Waveform.Sine, Sweep.Exponential(180, 120, 0.2), 0.3).Shape(Envelope.Decay(0.06)), 0.6)
            .Echo(0.19, 0.25, 2);
}
