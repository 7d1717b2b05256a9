/*
 * Checks the synthesiser both through whole recipes and through its single parts: noise,
 * oscillators, filters, envelopes and soft clipping. Recipes are rendered to clips and measured
 * with TestSounds, while the filter and clipping tests read the level straight from the buffer. A
 * recipe that passes its checks is also written as a WAV file when the dump folder is set.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// The two numbers are the lowest and highest RMS level allowed, in dB, and enclose the
    /// recipe's own NormalizeRms target: Gunshot aims at -12 and may lie between -14 and -10. The
    /// lambdas are needed where a recipe has an optional seed, since such a method does not convert
    /// to Func&lt;AudioClip&gt; directly.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>, double, double> Recipes => new()
    {
        { "Gunshot", () => SoundRecipes.Gunshot(), -14, -10 },
        { "PunchImpact", () => SoundRecipes.PunchImpact(), -15, -11 },
        { "ZombieGroan", () => SoundRecipes.ZombieGroan(), -15, -11 },
        { "UiClick", () => SoundRecipes.UiClick(), -16, -12 },
        { "Footstep", () => SoundRecipes.Footstep(), -18, -14 },
        { "MenuMusic", SoundRecipes.MenuMusic, -20, -16 },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Recipes_render_at_their_loudness_without_clipping_and_the_same_every_time(string name, Func<AudioClip> render, double quietestDb, double loudestDb)
    {
        var clip = render();
        var again = render();

        // Converts the 0..1 level to decibels below full scale, so an RMS of 0.25 gives about -12
        // dB.
        var rmsDb = 20 * Math.Log10(TestSounds.Rms(clip, 0, clip.Length));
        Assert.InRange(rmsDb, quietestDb, loudestDb);
        Assert.True(TestSounds.Peak(clip, 0, clip.Length) < 0.99, $"{name} clips");
        Assert.True(clip.Samples.SequenceEqual(again.Samples), $"{name} differs between renders");
        // Runs after the assertions, so a recipe that fails them leaves no new WAV file.
        Dump(clip);
    }

    [Fact]
    public void Noise_depends_on_its_seed_only()
    {
        var first = SoundBuffer.Noise(NoiseColor.Pink, 0.1, seed: 7).Samples;
        var same = SoundBuffer.Noise(NoiseColor.Pink, 0.1, seed: 7).Samples;
        var other = SoundBuffer.Noise(NoiseColor.Pink, 0.1, seed: 8).Samples;

        Assert.Equal(first, same);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void The_music_loop_joins_its_end_to_its_start_without_a_click()
    {
        var samples = SoundRecipes.MenuMusic().Samples;
        var seam = Math.Abs(samples[0] - samples[^1]);
        var typical = 0.0;
        // Despite its name, this ends up as the largest step between neighbouring samples. The
        // jump from the last sample back to the first may be no larger than that.
        for (var i = 1; i < samples.Length; i++) typical = Math.Max(typical, Math.Abs(samples[i] - samples[i - 1]));

        Assert.True(seam <= typical, $"the seam jumps {seam}, the loop's largest step is {typical}");
    }

    [Theory]
    [InlineData(Waveform.Sine, 440)]
    [InlineData(Waveform.Square, 220)]
    [InlineData(Waveform.Saw, 110)]
    [InlineData(Waveform.Triangle, 880)]
    public void Oscillators_play_the_frequency_asked_for(Waveform waveform, double hertz)
    {
        var clip = SoundBuffer.Tone(waveform, hertz, 1.0, 0.5).ToClip("Tone");

        // The frequency is a count of rising zero crossings over one second, so a crossing lost at
        // either edge shifts it by 1 Hz; the tolerance absorbs this.
        Assert.Equal(hertz, TestSounds.Frequency(clip, 0, 1), tolerance: 2);
    }

    [Theory]
    [InlineData("low", 5000, 300, 20)]
    [InlineData("high", 100, 3000, 20)]
    [InlineData("band", 8000, 1000, 20)]
    public void Filters_cut_what_lies_outside_their_band(string kind, double blockedHertz, double cutoff, double atLeastDb)
    {
        // Builds a new filter for each tone, so the second does not start with anything left over
        // from the first.
        BiquadFilter Make() => kind switch
        {
            "low" => BiquadFilter.LowPass(cutoff),
            "high" => BiquadFilter.HighPass(cutoff),
            _ => BiquadFilter.BandPass(cutoff, 2),
        };
        // Picks a tone inside the pass band: 90 Hz for the 300 Hz low-pass, 9000 Hz for the 3000
        // Hz high-pass and the centre itself for the band-pass. The required 20 dB means a level
        // at least ten times that of the blocked tone.
        var passed = SoundBuffer.Tone(Waveform.Sine, cutoff * (kind == "low" ? 0.3 : kind == "high" ? 3 : 1), 0.5).Filter(Make());
        var blocked = SoundBuffer.Tone(Waveform.Sine, blockedHertz, 0.5).Filter(Make());

        Assert.True(20 * Math.Log10(passed.Rms / blocked.Rms) >= atLeastDb, $"passed {passed.Rms}, blocked {blocked.Rms}");
    }

    [Fact]
    public void Envelopes_rise_hold_and_fall_as_set()
    {
        var adsr = Envelope.Adsr(attack: 0.1, decay: 0.1, sustain: 0.5, release: 0.2, holdSeconds: 0.5);
        var decay = Envelope.Decay(0.1, attack: 0);

        // The attack reaches 1 at 0.1 s and the decay 0.5 at 0.2 s. The hold lasts until 0.5 s,
        // counted from the start, and the release ends at 0.7 s, so 0.6 s gives half of 0.5 and
        // 0.8 s gives 0.
        Assert.Equal([0, 0.5, 1, 0.75, 0.5, 0.5, 0.25, 0], new[] { 0, 0.05, 0.1, 0.15, 0.3, 0.5, 0.6, 0.8 }.Select(adsr.ValueAt).Select(v => Math.Round(v, 3)));
        Assert.Equal(1 / Math.E, decay.ValueAt(0.1), 6);
    }

    [Fact]
    public void Soft_clipping_keeps_any_level_inside_full_scale()
    {
        var loud = SoundBuffer.Tone(Waveform.Square, 200, 0.2, amplitude: 8).SoftClip(3);

        Assert.True(loud.Peak <= 1.0);
        // The peak check alone would also pass for silence; this one shows that the clipped square
        // wave stays loud.
        Assert.True(loud.Rms > 0.9);
    }

    private static void Dump(AudioClip clip)
    {
        var folder = Environment.GetEnvironmentVariable("DEADROWS_SOUND_DUMP");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        WavFile.Write(Path.Combine(folder, clip.Name + ".wav"), clip);
    }
}
