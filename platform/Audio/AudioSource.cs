namespace Deadrows.Platform;

/// <summary>
/// Plays a clip (looping or not) and any number of one-shots on top. With <see cref="PlayOnAwake"/> the
/// clip starts each time the source is enabled; disabling or destroying the source stops everything it
/// plays. A source paused before it starts (for instance in Awake) starts paused.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [TemplateField] private float volume = 1f;
    [TemplateField] private float pitch = 1f;
    private AudioVoice? main;
    private List<AudioVoice>? oneShots;
    private bool paused;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    [field: TemplateField] public AudioClip? Clip { get; set; }

    /// <summary>0..1; changes apply to what is playing.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Playback rate: 1 as recorded, 2 an octave up, 0.5 an octave down (0.5..2 on the device).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 4f) : 1f;
    }

    /// <summary>Whether <see cref="Play"/> loops the clip; read when it starts.</summary>
    [field: TemplateField] public bool Loop { get; set; }

    [field: TemplateField] public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences the source while keeping it playing.</summary>
    [field: TemplateField] public bool Mute { get; set; }

    /// <summary>Plays on while <see cref="AudioListener.Pause"/> holds the other sounds (an interface's own sounds).</summary>
    [field: TemplateField] public bool IgnoreListenerPause { get; set; }

    /// <summary>The clip or a one-shot is playing and the source is not paused.</summary>
    public bool IsPlaying => !paused && (main is not null || oneShots is { Count: > 0 });

    /// <summary>Seconds into the clip that <see cref="Play"/> started.</summary>
    public float Time => main is null ? 0f : (float)(main.Position / main.Clip.SampleRate);

    /// <summary>Plays the clip from its start (stopping it first if it played); clears a pause.</summary>
    public void Play()
    {
        paused = false;
        StartClip();
    }

    /// <summary>
    /// Plays a clip once on top of whatever plays, at volumeScale times the source's volume (up to 4). Where its
    /// copies together (from any source) would sound past full scale, or its kind is full, the voice that matters
    /// least (quiet, far, mostly played) stops, or this one is not started.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !CanPlay()) return;
        // Made on the first try, heard or not, so a source's later one-shots never allocate.
        oneShots ??= new List<AudioVoice>(4);
        var voice = Module.Start(this, oneShot, Math.Max(0f, volumeScale), oneShot: true);
        if (voice is null) return;
        voice.Paused = paused;
        oneShots.Add(voice);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        var module = GameObject.Runtime.FindModule<AudioModule>();
        if (main is not null) module?.Stop(main);
        main = null;
        if (oneShots is null) return;
        foreach (var voice in oneShots) module?.Stop(voice);
        oneShots.Clear();
    }

    /// <summary>Holds everything this source plays where it is.</summary>
    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) StartClip();
    }

    protected override void OnDisable() => Stop();

    internal void VoiceEnded(AudioVoice voice)
    {
        if (voice == main) main = null;
        else oneShots?.Remove(voice);
    }

    private AudioModule Module => GameObject.Runtime.Module<AudioModule>();

    private void StartClip()
    {
        if (main is not null)
        {
            Module.Stop(main);
            main = null;
        }
        if (Clip is null || !CanPlay()) return;
        main = Module.Start(this, Clip, 1f, oneShot: false);
        if (main is not null) main.Paused = paused;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        GameObject.Runtime.Log.Debug($"The audio source of '{Name}' is disabled or inactive and cannot play.");
        return false;
    }

    private void SetPaused(bool value)
    {
        paused = value;
        if (main is not null) main.Paused = value;
        if (oneShots is null) return;
        foreach (var voice in oneShots) voice.Paused = value;
    }
}
