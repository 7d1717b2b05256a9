/*
 * Checks how an AudioSource behaves in the headless runtime, where nothing is audible but voices
 * still advance with the frames. Tests create sources through Source, step 0.02 s frames and read
 * IsPlaying, Time and the audio module's voice count. Deferred clips, the limit on overlapping
 * copies and allocation are covered as well. One test starts a runtime of its own in windowed mode
 * and ticks it directly.
 */
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Audio;

public sealed class AudioSourceTests : RuntimeFixture
{
    /// <summary>
    /// Lasts 0.2 s, which is ten frames, and peaks at 0.5; the frame counts and the voice limit
    /// below depend on both.
    /// </summary>
    private static readonly AudioClip Short = TestSounds.Tone(300f, 0.2f);

    private AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("Speaker");
        // The object stays inactive while the source is set up. Otherwise adding the component
        // would enable it before PlayOnAwake and the clip are set, and play-on-awake could not be
        // tested.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip ?? Short;
        go.SetActive(true);
        return source;
    }

    /// <summary>
    /// Nine frames are 0.18 s, just inside the clip, and eleven are 0.22 s, just past it. The voice
    /// must also be released, not merely reported as finished.
    /// </summary>
    [Fact]
    public void Headless_sound_is_silent_but_keeps_time_so_a_clip_plays_for_its_length()
    {
        var source = Source();

        source.Play();
        Frames(9);
        Assert.True(source.IsPlaying);
        Frames(2);

        Assert.False(source.IsPlaying);
        Assert.Equal("silent", Runtime.Module<AudioModule>().BackendName);
        Assert.Equal(0, Runtime.Module<AudioModule>().VoiceCount);
    }

    /// <summary>
    /// After 50 frames, 1 s, the 0.2 s clip has looped and the 5 s one-shot is still running, hence
    /// two voices. Stop must end both.
    /// </summary>
    [Fact]
    public void A_looping_clip_plays_until_stopped_and_one_shots_stop_with_it()
    {
        var source = Source();
        source.Loop = true;

        source.Play();
        source.PlayOneShot(TestSounds.Tone(500f, 5f));
        Frames(50);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Runtime.Module<AudioModule>().VoiceCount);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Runtime.Module<AudioModule>().VoiceCount);
    }

    /// <summary>
    /// The pause lasts 2 s, longer than the whole clip, so time leaking through it would show.
    /// Playback resumes at 0.2 s and reaches 0.4 s after ten more frames.
    /// </summary>
    [Fact]
    public void Pause_holds_the_clip_where_it_is_and_unpause_goes_on_from_there()
    {
        var source = Source(TestSounds.Tone(300f, 1f));
        source.Play();
        Frames(10);

        source.Pause();
        Frames(100);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 2);

        source.UnPause();
        Frames(10);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 2);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_stops_its_sound()
    {
        var first = Source();
        var second = Source();
        first.Loop = second.Loop = true;
        first.Play();
        second.Play();

        first.Enabled = false;
        EngineObject.Destroy(second.GameObject);
        Frames(1);

        Assert.False(first.IsPlaying);
        Assert.Equal(0, Runtime.Module<AudioModule>().VoiceCount);
        // Play on a disabled source must do nothing.
        first.Play();
        Assert.False(first.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_with_each_enable_unless_the_source_was_paused_first()
    {
        var playing = Source(playOnAwake: true);
        Assert.True(playing.IsPlaying);

        var go = new GameObject("Counter");
        go.SetActive(false);
        var held = go.AddComponent<AudioSource>();
        held.Clip = Short;
        // Pausing before the object is first activated holds back the start that enabling would
        // cause; UnPause then lets it play.
        held.Pause();
        go.SetActive(true);
        Assert.False(held.IsPlaying);
        held.UnPause();
        Assert.True(held.IsPlaying);
    }

    [Fact]
    public void Volumes_and_pitch_are_kept_in_range()
    {
        var source = Source();

        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        // NaN needs its own handling: Math.Clamp would return it unchanged, and it would then
        // spread through the mix.
        source.Volume = float.NaN;
        Assert.Equal(1f, source.Volume);
        AudioListener.Volume = -2f;
        Assert.Equal(0f, AudioListener.Volume);
        // A pitch of zero would never advance the clip, so the source has to keep a positive one.
        source.Pitch = 0f;
        Assert.True(source.Pitch > 0f);
    }

    [Fact]
    public void A_windowed_game_without_a_sound_card_still_plays_on_in_silence()
    {
        using var windowed = GameRuntime.Create(RuntimeOptions.ForTests() with { Headless = false });
        var go = new GameObject("Speaker");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Short;

        source.Play();
        source.PlayOneShot(Short, 0.5f);
        // 30 ticks are 0.5 s, well past the 0.2 s clip. Which backend is found depends on the
        // machine, so either name is accepted, but the sound must end with both.
        for (var i = 0; i < 30; i++) windowed.Loop.Tick(1f / 60f);

        Assert.Contains(windowed.Module<AudioModule>().BackendName, new[] { "MonoGame", "silent" });
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The counter shows that neither creating the clip nor reading its name runs the factory.
    /// Length, SampleRate and Peak are read after playing and must come from the clip already made,
    /// leaving the count at 1.
    /// </summary>
    [Fact]
    public void A_deferred_clip_is_made_once_when_it_is_first_played_and_plays_for_its_length()
    {
        var made = 0;
        var clip = AudioClip.Deferred("Groan", () =>
        {
            made++;
            return Short;
        });
        var source = Source();
        Assert.False(clip.IsMade);
        Assert.Equal("Groan", clip.Name);

        source.PlayOneShot(clip);
        Frames(9);
        Assert.True(source.IsPlaying);
        Frames(2);

        Assert.False(source.IsPlaying);
        Assert.True(clip.IsMade);
        Assert.Equal(Short.Length, clip.Length);
        Assert.Equal(Short.SampleRate, clip.SampleRate);
        Assert.Equal(Short.Peak, clip.Peak);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_deferred_clip_asked_for_by_many_threads_at_once_is_made_once()
    {
        var made = 0;
        var clip = AudioClip.Deferred("Hit", () =>
        {
            // Counted atomically, so that factories running at the same time would not hide each
            // other. The sleep keeps the first one busy while other threads ask for the clip.
            Interlocked.Increment(ref made);
            Thread.Sleep(20);
            return Short;
        });

        Parallel.For(0, 8, _ => Assert.Equal(Short.SampleFrames, clip.SampleFrames));

        Assert.Equal(1, made);
    }

    /// <summary>
    /// Five rounds take 0.1 s, less than either clip, so without a limit ten voices would be alive.
    /// Two loud copies would peak at 1.2 and only one may stay, while two copies of Short reach
    /// exactly 1.0 and are allowed.
    /// </summary>
    [Fact]
    public void A_one_shot_repeated_faster_than_its_clip_cuts_its_own_oldest_copies_and_not_other_clips()
    {
        var loud = TestSounds.Tone(200f, 1f, amplitude: 0.6f);
        var source = Source();
        var module = Runtime.Module<AudioModule>();

        for (var i = 0; i < 5; i++)
        {
            source.PlayOneShot(loud);
            source.PlayOneShot(Short);
            Frames(1);
        }

        // 0.6 fits once under full scale; the quieter 0.5 tone twice.
        Assert.Equal(1 + 2, module.VoiceCount);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The first round plays on each source and then runs 0.6 s, so voices have been started and
    /// finished once before counting begins. The measured loop starts a one-shot every frame, so
    /// starting, mixing and ending voices all have to work without allocating.
    /// </summary>
    [Fact]
    public void Steady_play_allocates_nothing_per_frame_or_per_one_shot()
    {
        var sources = Enumerable.Range(0, 20).Select(_ => Source()).ToArray();
        foreach (var source in sources) source.PlayOneShot(Short);
        Frames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            sources[i % sources.Length].PlayOneShot(Short);
            Frames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
