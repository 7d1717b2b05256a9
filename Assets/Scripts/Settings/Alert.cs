namespace Deadrows;

/// <summary>
/// A screen's modal message box, hidden until shown, with a warning or a success sound. It also tells the
/// player when saving fails and when it works again (see <see cref="SaveNotices"/>).
/// </summary>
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

    private SaveNotices? notices;

    protected override void Awake()
    {
        notices = GameRuntime.Current.Module<SaveNotices>();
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

    protected override void Update()
    {
        if (notices?.Pending is null) return;
        var term = notices.Take()!;
        var text = Localization.Translate(term, term);
        if (term == SaveNotices.WorksAgainTerm) ShowGood(text);
        else Show(text);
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
