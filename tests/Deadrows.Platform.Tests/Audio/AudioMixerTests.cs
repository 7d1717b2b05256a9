/*
 * Checks the audio mixer through what it reports while running and through the WAV file it
 * records. Most tests open a Recording runtime, start sources made by Speaker, step time with
 * Seconds and read live values such as voice counts and gains. The runtime is disposed before the
 * file is read, which is why the using blocks end early. Peak and Rms then measure a window of the
 * recording, chosen to leave out stretches where gains are still moving.
 */
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Audio;

public sealed class AudioMixerTests : RecordingFixture
{
    /// <summary>
    /// The x position matters only where distance from the camera decides between voices.
    /// </summary>
    private static AudioSource Speaker(float x = 0f)
    {
        var go = new GameObject("Speaker");
        go.Transform.Position = new Vector2(x, 0f);
        return go.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Fifty shots compete for eight voices, with one clip or eight, while eight shots just fill
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 0.999)]
    [InlineData(50, 8, 0.999)]
    [InlineData(8, 8, 0.999)]
    public void Shots_started_in_one_frame_stay_below_full_scale_and_the_loudest_of_their_kind_sound(int shots, int clips, double fullScale)
    {
        var kind = new SoundKind("Shot", AudioBus.Effects, voiceLimit: 8);
        // Quiet enough that eight copies of one clip fit under full scale; the bus turned up four times makes them far too loud together.
        var sounds = Enumerable.Range(0, clips).Select(i => TestSounds.Tone(180f + 37f * i, 0.5f, amplitude: 0.12f).As(kind)).ToArray();
        var sources = new AudioSource[shots];
        using (var runtime = Recording())
        {
            runtime.Module<AudioModule>().SetBusVolume(AudioBus.Effects, 4f);
            for (var i = 0; i < shots; i++)
            {
                sources[i] = Speaker();
                // Volumes shuffled over the shots, so the loudest are not simply the first or the last.
                sources[i].Volume = 0.2f + 0.8f * ((i * 37) % shots) / shots;
                sources[i].PlayOneShot(sounds[i % clips]);
            }
            var module = runtime.Module<AudioModule>();
            Assert.Equal(Math.Min(shots, kind.VoiceLimit), module.VoiceCountOf(kind));
            var heard = sources.Where(s => s.IsPlaying).Select(s => s.Volume).Order().ToArray();
            var quietestHeard = heard.First();
            // No silenced shot may be louder than the quietest one still heard.
            Assert.All(sources.Where(s => !s.IsPlaying), s => Assert.True(s.Volume <= quietestHeard));
            Seconds(runtime, 0.6);
        }

        var recorded = WavFile.Read(WavPath);
        // Fifty shots of one clip leave eight in step whose volumes sum to about 7.4, so 7.4 ×
        // 0.12 × 4 is roughly 3.6 before limiting. The lower bound of 0.5 catches a mix that was
        // turned down too far.
        Assert.InRange(TestSounds.Peak(recorded, 0.0, 0.6), 0.5, fullScale - 0.01);
    }

    /// <summary>
    /// The order of the calls covers both outcomes with one voice to share: the near source takes
    /// it from the far one, and the farther one is then refused. Nothing is recorded, as IsPlaying
    /// is enough to tell.
    /// </summary>
    [Fact]
    public void Of_two_equally_loud_voices_the_nearer_to_the_camera_is_heard_when_the_kind_is_full()
    {
        var kind = new SoundKind("Bite", AudioBus.Voices, voiceLimit: 1);
        var bite = TestSounds.Tone(400f, 0.5f).As(kind);
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests());
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector2(0f, 0f);
        var far = Speaker(30f);
        var near = Speaker(2f);
        var farther = Speaker(40f);

        far.PlayOneShot(bite);
        near.PlayOneShot(bite);
        farther.PlayOneShot(bite);

        Assert.False(far.IsPlaying);
        Assert.True(near.IsPlaying);
        Assert.False(farther.IsPlaying);
    }

    /// <summary>
    /// The tone of 0.3 at a bus volume of 0.5 should peak at 0.15. The blast sounds from 1.0 to 1.5
    /// s, so the first window ends before it and the second begins 1.8 s after it, when the music
    /// must be back to the same level.
    /// </summary>
    [Fact]
    public void The_music_bus_follows_its_volume_and_ducks_under_loud_effects_then_comes_back()
    {
        var music = TestSounds.Tone(220f, 1f, amplitude: 0.3f).As(new SoundKind("Music", AudioBus.Music));
        var blast = TestSounds.Tone(90f, 0.5f, amplitude: 0.8f);
        using (var runtime = Recording())
        {
            var module = runtime.Module<AudioModule>();
            module.SetBusVolume(AudioBus.Music, 0.5f);
            var band = Speaker();
            band.Loop = true;
            band.Clip = music;
            band.Play();
            Seconds(runtime, 1.0);
            Speaker().PlayOneShot(blast);
            Seconds(runtime, 0.5);
            // Read just as the blast ends, while the music is still held down.
            Assert.True(module.MusicDuckGain < 0.8f, $"music gain {module.MusicDuckGain} under the blast");
            Seconds(runtime, 2.5);
            Assert.True(module.MusicDuckGain > 0.97f, $"music gain {module.MusicDuckGain} after the blast");
        }

        var recorded = WavFile.Read(WavPath);
        Assert.Equal(0.15, TestSounds.Peak(recorded, 0.2, 0.9), tolerance: 0.005);
        Assert.Equal(0.15, TestSounds.Peak(recorded, 3.3, 3.9), tolerance: 0.005);
    }

    /// <summary>
    /// The loops differ in pitch by 23 Hz each, so they do not simply add up as copies of one wave.
    /// Four at 0.9 could already reach 3.6 together.
    /// </summary>
    [Theory]
    [InlineData(4, 0.9f)]
    [InlineData(20, 0.9f)]
    [InlineData(60, 1f)]
    public void A_wall_of_loud_sound_is_held_under_full_scale_without_flattening_into_silence(int voices, float amplitude)
    {
        using (var runtime = Recording())
        {
            for (var i = 0; i < voices; i++)
            {
                var source = Speaker();
                source.Loop = true;
                source.Clip = TestSounds.Tone(100f + 23f * i, 1f, amplitude);
                source.Play();
            }
            Seconds(runtime, 2.0);
        }

        var recorded = WavFile.Read(WavPath);
        Assert.True(TestSounds.Peak(recorded, 0.0, 2.0) < 0.999);
        // The lower bound rejects a limiter that mutes the mix. The upper one rejects a wave
        // clipped almost square, whose RMS would come close to its peak.
        Assert.InRange(TestSounds.Rms(recorded, 0.5, 2.0), 0.08, 0.89);
    }

    /// <summary>
    /// The gain of 0.462 is 0.185 / 0.4. In decibels the roar lies 10 above the threshold and is
    /// turned down by 6.7, two thirds of that.
    /// </summary>
    [Theory]
    // Two tones of 0.1 on two buses: alone and quiet (RMS 0.07, under the 0.126 threshold), as played;
    // four times louder each (RMS 0.4), levelled to 0.126 × (0.4 / 0.126)^(1/3) = 0.185.
    [InlineData(1f, 0f, 0.0707, 1f)]
    [InlineData(4f, 4f, 0.185, 0.462f)]
    public void The_leveller_turns_a_sustained_roar_down_by_two_thirds_of_its_excess_and_leaves_a_quiet_mix_as_played(
        float effectsVolume, float voicesVolume, double expectedRms, float expectedGain)
    {
        using (var runtime = Recording())
        {
            var audio = runtime.Module<AudioModule>();
            audio.LevellerThreshold = 0.126f;
            audio.SetBusVolume(AudioBus.Effects, effectsVolume);
            audio.SetBusVolume(AudioBus.Voices, voicesVolume);
            foreach (var (bus, hertz) in new[] { (AudioBus.Effects, 140f), (AudioBus.Voices, 230f) })
            {
                var source = Speaker();
                source.Loop = true;
                source.Clip = TestSounds.Tone(hertz, 1f, amplitude: 0.1f).As(new SoundKind("Roar", bus));
                source.Play();
            }
            // Long enough for the slow gain to settle, so that only the last two seconds need
            // measuring.
            Seconds(runtime, 8.0);
            Assert.Equal(expectedGain, audio.LevellerGain, 0.03f);
        }

        var recorded = WavFile.Read(WavPath);
        // Two buses show that the sum is levelled. Levelling each tone alone, from RMS 0.283,
        // would leave 0.165 apiece and 0.233 together, well outside the tolerance around 0.185.
        Assert.Equal(expectedRms, TestSounds.Rms(recorded, 6.0, 8.0), 0.01);
        Assert.True(TestSounds.Peak(recorded, 0.0, 8.0) < 0.999);
    }

    /// <summary>
    /// A shot lasts 0.3 s, or 18 frames, and a new one starts every frame, so the limit of 6 stays
    /// full and the measured frames include the choice between voices.
    /// </summary>
    [Fact]
    public void Mixing_a_steady_fight_into_the_recording_allocates_nothing_per_frame()
    {
        using var runtime = Recording();
        var audio = runtime.Module<AudioModule>();
        audio.LevellerThreshold = 0.126f;
        var kind = new SoundKind("Shot", AudioBus.Effects, voiceLimit: 6);
        var shots = Enumerable.Range(0, 4).Select(i => TestSounds.Tone(200f + 50f * i, 0.3f, amplitude: 0.3f).As(kind)).ToArray();
        var sources = Enumerable.Range(0, 12).Select(i => Speaker(i)).ToArray();
        var bed = Speaker();
        bed.Loop = true;
        bed.Clip = TestSounds.Tone(110f, 1f, amplitude: 0.2f).As(new SoundKind("Bed", AudioBus.Ambience));
        bed.Play();
        var runner = new HeadlessRunner(runtime, 1f / 60f);
        // Warms up with the very sequence measured below: 120 is a multiple of both 12 sources and
        // 4 clips, so the second loop repeats the same pairs.
        for (var i = 0; i < 120; i++)
        {
            sources[i % sources.Length].PlayOneShot(shots[i % shots.Length]);
            runner.RunFrames(1);
        }

        // Counts allocations of this thread alone, so work on other threads does not enter the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            sources[i % sources.Length].PlayOneShot(shots[i % shots.Length]);
            runner.RunFrames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
