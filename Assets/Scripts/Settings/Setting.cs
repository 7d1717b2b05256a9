namespace Deadrows;

/// <summary>
/// The settings panel with the master-volume slider. The slider moves the volume at once; only Apply
/// stores it, so closing without Apply keeps the new volume for this run alone.
/// </summary>
public sealed class Setting : Behaviour
{
    public const string VolumeKey = "audioListenerVolume";
    private const float SleepDelay = 1f;

    public Canvas? canvas;
    public Slider? audioSlider;
    public AudioClip? audioSliderAudio;
    public AudioSource? audioSource;
    public Button? applyButton;
    public Button? closeButton;

    protected override void Awake()
    {
        applyButton?.OnClick.AddListener(Apply);
        closeButton?.OnClick.AddListener(Close);
    }

    protected override void Start()
    {
        if (audioSlider is null) return;
        // Nothing stored yet: the slider shows the volume the game plays at, not a silence it does not have.
        audioSlider.Value = Preferences.GetFloat(VolumeKey, AudioListener.Volume) * audioSlider.MaxValue;
        audioSlider.OnValueChanged.AddListener(Slide);
    }

    /// <summary>Shown now; a panel closed and waiting for its sleep is not.</summary>
    public bool IsOpen => canvas is { Enabled: true, GameObject.ActiveInHierarchy: true };

    public void Open()
    {
        // A panel reopened within a second of closing must not be put to sleep by that close.
        CancelInvoke(nameof(Sleep));
        if (canvas is null) return;
        canvas.Enabled = true;
        canvas.GameObject.SetActive(true);
    }

    public void Apply()
    {
        Preferences.SetFloat(VolumeKey, AudioListener.Volume);
        Close();
    }

    public void Close()
    {
        if (canvas is not null) canvas.Enabled = false;
        Invoke(nameof(Sleep), SleepDelay);
    }

    /// <summary>Scheduled by Close, in game time, so a paused game keeps the panel's object until it resumes.</summary>
    public void Sleep() => canvas?.GameObject.SetActive(false);

    private void Slide(float value)
    {
        AudioListener.Volume = value / audioSlider!.MaxValue;
        audioSource?.PlayOneShot(audioSliderAudio);
    }
}
