namespace Deadrows;

/// <summary>A screen's modal message box, hidden until shown, with a warning or a success sound.</summary>
public sealed class Alert : Behaviour
{
    public Label? message;
    public Canvas? canvas;

    /// <summary>Whether the box last showed a success; for whoever looks at the box.</summary>
    public bool isGood;

    public AudioClip? badAudio;
    public AudioClip? goodAudio;
    public AudioSource? audioSource;
    public Button? closeButton;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
        Close();
    }

    /// <summary>Shows an already translated text with the warning sound.</summary>
    public void Show(string text) => Open(text, badAudio, good: false);

    /// <summary>Shows an already translated text with the success sound.</summary>
    public void ShowGood(string text) => Open(text, goodAudio, good: true);

    public void Close()
    {
        if (canvas is not null) canvas.Enabled = false;
    }

    private void Open(string text, AudioClip? sound, bool good)
    {
        isGood = good;
        if (audioSource is not null)
        {
            audioSource.Clip = sound;
            audioSource.Play();
        }
        if (canvas is not null) canvas.Enabled = true;
        if (message is not null) message.Text = text;
    }
}
