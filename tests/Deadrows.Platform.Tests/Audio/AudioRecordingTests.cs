/*
 * Plays sounds through a headless runtime that records its output to a WAV file, then reads the
 * file back and measures level, peak and frequency inside chosen time windows. The inherited
 * helpers do the plumbing: Recording creates the runtime, Seconds steps it in frames of a sixtieth
 * of a second, and WavPath lies in a folder that Dispose deletes. The time stepped before a sound
 * is played decides where that sound lies in the file. Tests that measure a finished recording
 * close the runtime's using block first and read the file only afterwards.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Audio;

public sealed class AudioRecordingTests : RecordingFixture
{
    [Fact]
    public void A_played_clip_shows_up_in_the_recording_where_and_as_it_was_played()
    {
        using (var runtime = Recording())
        {
            var source = new GameObject("Speaker").AddComponent<AudioSource>();
            Seconds(runtime, 0.5);
            Assert.Equal("recording", runtime.Module<AudioModule>().BackendName);
            // Half a second has already been stepped, so this tone fills 0.5 to 1.0 s and the last
            // half second stays silent.
            source.PlayOneShot(TestSounds.Tone(440f, 0.5f));
            Seconds(runtime, 1.0);
        }

        var recorded = WavFile.Read(WavPath);
        Assert.Equal(1.5, recorded.Length, 1);
        Assert.Equal(0.0, TestSounds.Peak(recorded, 0.0, 0.49));
        // A sine of amplitude 0.5 has a root mean square of 0.5 / √2, about 0.354. The window
        // keeps clear of both ends of the tone, since silence inside it would lower the result.
        Assert.Equal(0.5 / Math.Sqrt(2), TestSounds.Rms(recorded, 0.55, 0.95), 2);
        Assert.Equal(440.0, TestSounds.Frequency(recorded, 0.55, 0.95), tolerance: 5.0);
        Assert.Equal(0.0, TestSounds.Peak(recorded, 1.02, 1.5));
    }

    [Fact]
    public void A_source_that_ignores_the_pause_is_heard_through_it_while_the_world_stays_held()
    {
        AudioSource world, ui;
        using (var runtime = Recording())
        {
            world = new GameObject("World").AddComponent<AudioSource>();
            world.Loop = true;
            world.Clip = TestSounds.Tone(220f, 0.25f);
            world.Play();
            ui = new GameObject("Interface").AddComponent<AudioSource>();
            ui.IgnoreListenerPause = true;
            Seconds(runtime, 0.5);
            AudioListener.Pause = true;
            // Taken after the pause is set and before any frame runs, so the later comparison
            // shows that half a second of frames did not move the source.
            var heldAt = world.Time;
            ui.PlayOneShot(TestSounds.Tone(880f, 0.3f));
            Seconds(runtime, 0.5);
            Assert.Equal(heldAt, world.Time);
            AudioListener.Pause = false;
        }

        var recorded = WavFile.Read(WavPath);
        Assert.Equal(880.0, TestSounds.Frequency(recorded, 0.55, 0.78), tolerance: 10.0);
        // The interface tone ends at 0.8 s while the pause lasts until 1.0 s, so sound in this
        // window could come only from the held world loop.
        Assert.Equal(0.0, TestSounds.Peak(recorded, 0.85, 0.98));
    }

    [Fact]
    public void A_paused_game_records_silence_and_its_sounds_go_on_afterwards()
    {
        AudioSource source;
        using (var runtime = Recording())
        {
            source = new GameObject("Music").AddComponent<AudioSource>();
            source.Loop = true;
            source.Clip = TestSounds.Tone(220f, 0.25f);
            source.Play();
            Seconds(runtime, 0.5);
            AudioListener.Pause = true;
            // Scaled time is stopped as well, yet the recording must still grow by half a second:
            // the windows below expect silence up to 1.0 s and the music after it.
            Time.Scale = 0f;
            Seconds(runtime, 0.5);
            Assert.True(source.IsPlaying);
            AudioListener.Pause = false;
            Time.Scale = 1f;
            Seconds(runtime, 0.5);
        }

        var recorded = WavFile.Read(WavPath);
        Assert.True(TestSounds.Rms(recorded, 0.05, 0.45) > 0.3);
        Assert.Equal(0.0, TestSounds.Peak(recorded, 0.52, 0.98));
        Assert.True(TestSounds.Rms(recorded, 1.05, 1.45) > 0.3);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5)]
    [InlineData(0.5f, 1f, 1f, 0.25)]
    [InlineData(1f, 0.5f, 0.5f, 0.125)]
    [InlineData(0f, 1f, 1f, 0.0)]
    public void Master_volume_source_volume_and_one_shot_scale_multiply(float master, float volume, float scale, double expectedPeak)
    {
        using (var runtime = Recording())
        {
            AudioListener.Volume = master;
            var source = new GameObject("Speaker").AddComponent<AudioSource>();
            source.Volume = volume;
            source.PlayOneShot(TestSounds.Tone(300f, 0.5f), scale);
            Seconds(runtime, 0.5);
        }

        // The tone itself peaks at 0.5, so the third row gives 0.5 × 1 × 0.5 × 0.5 = 0.125.
        Assert.Equal(expectedPeak, TestSounds.Peak(WavFile.Read(WavPath), 0.0, 0.5), tolerance: 0.002);
    }

    [Fact]
    public void One_shots_of_one_clip_played_together_never_push_the_recording_past_full_scale()
    {
        var hit = TestSounds.Tone(300f, 0.5f, amplitude: 0.4f);
        // Same samples as the first clip but a separate object, which makes it a different clip
        // for the copy limit.
        var other = TestSounds.Tone(300f, 0.5f, amplitude: 0.4f);
        using (var runtime = Recording())
        {
            var sources = Enumerable.Range(0, 5).Select(_ => new GameObject("Zombie").AddComponent<AudioSource>()).ToArray();
            // All five start in the same frame and so line up in phase; unlimited, they would add
            // up to at least 5 × 0.4 = 2.0.
            foreach (var source in sources) source.PlayOneShot(hit, 2f);
            Seconds(runtime, 0.5);
            sources[0].PlayOneShot(hit);
            sources[1].PlayOneShot(other);
            Seconds(runtime, 0.5);
        }

        var recorded = WavFile.Read(WavPath);
        // Two copies of a clip peaking at 0.4 fit under full scale; the three oldest of five were stopped.
        Assert.Equal(0.8, TestSounds.Peak(recorded, 0.0, 0.45), tolerance: 0.01);
        // A different clip is not another's copy: the hit and it sound together.
        Assert.Equal(0.8, TestSounds.Peak(recorded, 0.55, 0.95), tolerance: 0.01);
    }

    [Fact]
    public void The_recording_is_a_readable_wav_while_the_game_still_runs()
    {
        // Disposed only when the method ends, so everything below reads a file that is still being
        // recorded.
        using var runtime = Recording();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Loop = true;
        source.Clip = TestSounds.Tone(300f, 1f);
        source.Play();
        Seconds(runtime, 3.0);

        // Sharing must allow writing, because the recorder still holds the file open for that.
        using var copy = new FileStream(WavPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var snapshot = Path.Combine(Folder, "snapshot.wav");
        using (var output = File.Create(snapshot)) copy.CopyTo(output);
        var partial = WavFile.Read(snapshot);

        // Three seconds were played, so up to one second may still be waiting to be flushed.
        Assert.True(partial.Length >= 2.0, $"only {partial.Length} s flushed");
        Assert.True(TestSounds.Rms(partial, 0.1, 1.9) > 0.3);
    }

    [Fact]
    public void A_recording_that_cannot_be_written_leaves_the_game_silent_and_running()
    {
        // An ordinary file stands where the path needs a folder, so creating the recording fails
        // whatever the user's permissions.
        var blocked = Path.Combine(Folder, "file");
        File.WriteAllText(blocked, "not a folder");
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests() with { RecordAudioPath = Path.Combine(blocked, "x.wav") });
        var source = new GameObject("Speaker").AddComponent<AudioSource>();

        source.PlayOneShot(TestSounds.Tone(300f, 0.2f));
        Seconds(runtime, 0.5);

        Assert.Equal("silent", runtime.Module<AudioModule>().BackendName);
        Assert.Contains("Cannot record", runtime.Log.LastWarning);
    }
}
