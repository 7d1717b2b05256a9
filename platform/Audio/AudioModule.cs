namespace Deadrows.Platform;

/// <summary>
/// Owns every voice the audio sources play and hands them to a backend chosen from the runtime's
/// options: a recording to a WAV file when one is asked for, nothing when headless, else the sound
/// device, falling back to nothing (with one log line) when no device can be opened. Voices move on at
/// the end of each frame by the frame's real seconds, so sounds are not slowed by the time scale; only
/// <see cref="Paused"/> (but for sources that ignore it) and pausing a source hold them. The device and the
/// recording hear the same <see cref="AudioMixer"/> (buses, ducking, master limiter). One-shots of one clip
/// together never pass full scale (by the clip's peak): a one-shot that would push them past it first stops the
/// oldest of them, so a hit sound repeated fifty times a second cuts its own tails. Each clip's
/// <see cref="SoundKind"/> caps how many of its kind sound at once, and <see cref="VoiceLimit"/> all of them:
/// when full, the voice that matters least (quiet, far, mostly played) gives way, or the newcomer if it is that one.
/// Looping beds on the music and ambience buses are outside the caps.
/// </summary>
public sealed class AudioModule : EngineModule
{
    private readonly List<AudioVoice> voices = new();
    private readonly Stack<AudioVoice> spare = new();
    private readonly AudioMixer mixer = new();
    private AudioBackend backend = new SilentAudioBackend();
    private float masterVolume = 1f;
    private WorldRenderer? renderer;
    private int renderersSeen = -1;

    /// <summary>Voices of every kind at most sounding together.</summary>
    public const int VoiceLimit = 64;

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

    /// <summary>Voices playing or paused whose clip is of a kind.</summary>
    public int VoiceCountOf(SoundKind kind)
    {
        var count = 0;
        foreach (var voice in voices)
            if (voice.Clip.Kind == kind) count++;
        return count;
    }

    /// <summary>The volume of a bus, 0..4 (1 as mixed); the master volume comes on top.</summary>
    public float BusVolume(AudioBus bus) => mixer.BusVolume(bus);

    public void SetBusVolume(AudioBus bus, float volume) => mixer.SetBusVolume(bus, volume);

    /// <summary>How far the mixer turned the music down under loud moments last frame (1: not at all).</summary>
    public float MusicDuckGain => mixer.MusicDuckGain;

    /// <summary>
    /// The loudness (RMS, 0..1 of full scale) past which a slow leveller turns a sustained mix down by two
    /// thirds of the excess, ahead of the limiter; infinity (the default) leaves the mix as played.
    /// </summary>
    public float LevellerThreshold
    {
        get => mixer.LevellerThreshold;
        set => mixer.LevellerThreshold = value;
    }

    /// <summary>The gain the leveller applied last (1: untouched).</summary>
    public float LevellerGain => mixer.LevellerGain;

    /// <summary>The gain the master limiter applied last (1: nothing was too loud).</summary>
    public float LimiterGain => mixer.LimiterGain;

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
                backend = new RecordingAudioBackend(path, start, mixer);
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
        var device = MonoGameAudioBackend.TryCreate(mixer, out var failure);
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
        var voice = spare.Count > 0 ? spare.Pop() : new AudioVoice();
        voice.Reset(source, clip, volumeScale, oneShot);
        voice.Distance = DistanceToListener(source);
        if (!Admit(voice))
        {
            voice.Source = null;
            voice.Clip = null!;
            spare.Push(voice);
            return null;
        }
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

    /// <summary>How loud a voice's loudest sample sounds, 0..4 of full scale, before the buses and the master volume.</summary>
    private static float Level(float volume, AudioClip clip) => Math.Clamp(volume, 0f, AudioVoice.LoudestVolume) * clip.Peak;

    /// <summary>
    /// Makes room for a voice: copies of its clip past full scale, its kind's cap, the overall cap. False
    /// when the newcomer matters least and stays out.
    /// </summary>
    private bool Admit(AudioVoice newcomer)
    {
        var clip = newcomer.Clip;
        if (newcomer.OneShot)
            while (CopiesOf(clip, out var level) > 0 && level + Level(newcomer.Volume, clip) > 1f)
                if (!GiveWay(newcomer, Rival.SameClip)) return false;
        // A bed (music, ambience) always starts: it is what fills the gaps. Other loops (a fire, an engine) are capped like the rest.
        if (IsBed(newcomer)) return true;
        var kind = clip.Kind;
        if (kind.VoiceLimit > 0 && VoiceCountOf(kind) >= kind.VoiceLimit && !GiveWay(newcomer, Rival.SameKind)) return false;
        return voices.Count < VoiceLimit || GiveWay(newcomer, Rival.Any);
    }

    /// <summary>One-shots of the clip sounding, and how loud they are together.</summary>
    private int CopiesOf(AudioClip clip, out float level)
    {
        var count = 0;
        level = 0f;
        foreach (var voice in voices)
        {
            if (!IsCopy(voice, clip)) continue;
            count++;
            level += Level(voice.Volume, clip);
        }
        return count;
    }

    /// <summary>A looping voice on the music or the ambience bus: never refused and never pushed out.</summary>
    private static bool IsBed(AudioVoice voice) => voice.Loop && voice.Clip.Kind.Bus is AudioBus.Music or AudioBus.Ambience;

    private static bool IsCopy(AudioVoice voice, AudioClip clip) => voice.OneShot && !voice.Finished && ReferenceEquals(voice.Clip, clip);

    private enum Rival { SameClip, SameKind, Any }

    /// <summary>Stops the rival that matters least, if it matters less than the newcomer (a tie keeps the one sounding).</summary>
    private bool GiveWay(AudioVoice newcomer, Rival rival)
    {
        var weakest = -1;
        var weakestPriority = float.MaxValue;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            var isRival = rival switch
            {
                Rival.SameClip => IsCopy(voice, newcomer.Clip),
                Rival.SameKind => voice.Clip.Kind == newcomer.Clip.Kind,
                _ => true,
            };
            if (!isRival || IsBed(voice)) continue;
            var priority = voice.Finished ? -1f : voice.Priority;
            if (priority >= weakestPriority) continue;
            weakest = i;
            weakestPriority = priority;
        }
        if (weakest < 0 || weakestPriority >= newcomer.Priority) return false;
        var loser = voices[weakest];
        voices.RemoveAt(weakest);
        loser.Source?.VoiceEnded(loser);
        Retire(loser);
        return true;
    }

    /// <summary>The listener is the main camera; a runtime that draws nothing has none, and every voice is near.</summary>
    private float DistanceToListener(AudioSource source)
    {
        if (renderersSeen != Runtime.ModulesVersion)
        {
            renderersSeen = Runtime.ModulesVersion;
            renderer = null;
            foreach (var module in Runtime.Modules)
                if (module is WorldRenderer found) renderer = found;
        }
        if (renderer?.Registry.MainCamera is not { } camera) return 0f;
        return MathF.Abs(source.Transform.Position.X - camera.Transform.Position.X);
    }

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
