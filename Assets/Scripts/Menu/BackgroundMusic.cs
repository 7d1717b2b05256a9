namespace Deadrows;

/// <summary>
/// The menu music: one object that outlives scene loads, fading in to its default volume while
/// <see cref="active"/> and out to silence while not. A second copy (the menu built again) removes itself.
/// </summary>
public sealed class BackgroundMusic : Behaviour
{
    /// <summary>The music object's name, by which the screens find it.</summary>
    public const string ObjectName = "BackgroundMusic";

    /// <summary>The one live music object of this game.</summary>
    public static BackgroundMusic? instance { get => MusicState.Current.menuMusic; set => MusicState.Current.menuMusic = value; }

    public float defaultVolume = 1f;

    /// <summary>Volume change per second.</summary>
    public float fadeValue = 0.1f;

    /// <summary>True fades in, false fades out.</summary>
    public bool active = true;

    public AudioSource? audioSource;

    protected override void Awake()
    {
        if (IsAlive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        MenuMusicSwitch.Current.Switched += Switch;
        DontDestroyOnLoad(GameObject);
        if (audioSource is not null) defaultVolume = audioSource.Volume;
    }

    // A source plays only once it is enabled, which Awake is too early for.
    protected override void Start()
    {
        if (instance == this) audioSource?.Play();
    }

    protected override void FixedUpdate()
    {
        if (audioSource is null || instance != this) return;
        var step = fadeValue * Time.FixedDelta;
        var volume = audioSource.Volume;
        // Under the player's music volume; a lowered one is heard at once, not faded down to.
        var target = defaultVolume * SoundVolumes.Get(SoundChannel.Music);
        if (active && volume != target) audioSource.Volume = MathF.Min(target, volume + step);
        else if (!active && volume > 0f) audioSource.Volume = MathF.Max(0f, volume - step);
    }

    private void Switch(bool on) => active = on;

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        MenuMusicSwitch.Current.Switched -= Switch;
    }
}
