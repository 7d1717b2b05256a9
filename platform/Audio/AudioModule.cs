namespace Deadrows.Platform;

/// <summary>
/// Owns every voice the audio sources play and hands them to a backend chosen from the runtime's
/// options: a recording to a WAV file when one is asked for, nothing when headless, else the sound
/// device, falling back to nothing (with one log line) when no device can be opened. Voices move on at
/// the end of each frame by the frame's real seconds, so sounds are not slowed by the time scale; only
/// <see cref="Paused"/> (but for sources that ignore it) and pausing a source hold them. One-shots of one clip
/// together never pass full scale (by the clip's peak): a one-shot that would push them past it first stops the
/// oldest of them, so a hit sound repeated fifty times a second cuts its own tails instead of clipping the mix.
/// </summary>
public sealed class AudioModule : EngineModule
{
    private readonly List<AudioVoice> voices = new();
    private readonly Stack<AudioVoice> spare = new();
    private AudioBackend backend = new SilentAudioBackend();
    private float masterVolume = 1f;

    /// <summary>Late among modules, so sounds started anywhere in the frame are heard from this frame on.</summary>
    public override int Order => 1000;

    /// <summary>"MonoGame", "recording" or "silent".</summary>
    public string BackendName => backend.Name;

    /// <summary>The master volume, 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Holds every voice where it is, but those of sources that ignore the listener's pause.</summary>
    public bool Paused { get; set; }

    /// <summary>Voices playing or paused.</summary>
    public int VoiceCount => voices.Count;

    protected internal override void Initialize()
    {
        var options = Runtime.Options;
        if (options.RecordAudioPath is { } path)
        {
            var clock = Runtime.Clock;
            // A module made in the middle of a run still records from the game's start, in step with it.
            var start = clock.UnscaledTime - (Runtime.Loop.InFrame ? clock.UnscaledDelta : 0f);
            try
            {
                backend = new RecordingAudioBackend(path, start);
                Runtime.Log.Info($"Recording the game's sound to {path}.");
                return;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Runtime.Log.Warning($"Cannot record the sound to '{path}' ({exception.Message}); the game stays silent.");
                return;
            }
        }
        if (options.Headless) return;
        var device = MonoGameAudioBackend.TryCreate(out var failure);
        if (device is null)
        {
            // The library's reason points at its own console lines, which are kept off the terminal.
            Runtime.Log.Warning("No sound device could be opened; the game runs silent.");
            Runtime.Log.Debug($"The sound library said: {failure}");
        }
        else backend = device;
    }

    internal AudioVoice? Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        if (oneShot) MakeRoomFor(clip, Level(source.Mute ? 0f : source.Volume * volumeScale, clip));
        var voice = spare.Count > 0 ? spare.Pop() : new AudioVoice();
        voice.Reset(source, clip, volumeScale, oneShot);
        voices.Add(voice);
        Guard(voice, static (b, v) => b.Start(v), "start");
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        var index = voices.IndexOf(voice);
        if (index < 0) return;
        voices.RemoveAt(index);
        Retire(voice);
    }

    /// <summary>Stops the oldest one-shots of the clip that, with a new one as loud as level, would sound past full scale.</summary>
    private void MakeRoomFor(AudioClip clip, float level)
    {
        var sounding = level;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.OneShot || voice.Finished || !ReferenceEquals(voice.Clip, clip)) continue;
            sounding += Level(voice.Volume, clip);
            if (sounding <= 1f) continue;
            voices.RemoveAt(i);
            voice.Source?.VoiceEnded(voice);
            Retire(voice);
        }
    }

    /// <summary>How loud a voice's loudest sample sounds, 0..1 of full scale, before the master volume.</summary>
    private static float Level(float volume, AudioClip clip) => Math.Clamp(volume, 0f, 1f) * clip.Peak;

    protected internal override void FrameEnd()
    {
        var clock = Runtime.Clock;
        try
        {
            backend.Advance(clock.UnscaledTime, clock.UnscaledDelta, voices, masterVolume, Paused);
        }
        catch (Exception exception)
        {
            FallBackToSilence(exception, "play");
        }
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.Finished) continue;
            voices.RemoveAt(i);
            voice.Source?.VoiceEnded(voice);
            Retire(voice);
        }
    }

    protected internal override void Shutdown()
    {
        foreach (var voice in voices) Guard(voice, static (b, v) => b.Release(v), "stop");
        voices.Clear();
        backend.Shutdown();
    }

    private void Retire(AudioVoice voice)
    {
        Guard(voice, static (b, v) => b.Release(v), "stop");
        voice.Source = null;
        voice.Clip = null!;
        spare.Push(voice);
    }

    private void Guard(AudioVoice voice, Action<AudioBackend, AudioVoice> action, string what)
    {
        try
        {
            action(backend, voice);
        }
        catch (Exception exception)
        {
            FallBackToSilence(exception, what);
        }
    }

    /// <summary>A device that fails mid-game is dropped: the game goes on without sound rather than crash.</summary>
    private void FallBackToSilence(Exception exception, string what)
    {
        Runtime.Log.Warning($"The {backend.Name} sound failed to {what} ({exception.Message}); the game runs silent from now on.");
        try
        {
            backend.Shutdown();
        }
        catch (Exception shutdownFailure)
        {
            Runtime.Log.Exception(shutdownFailure, "Closing the failed sound backend");
        }
        backend = new SilentAudioBackend();
        foreach (var voice in voices) voice.Handle = null;
    }
}
