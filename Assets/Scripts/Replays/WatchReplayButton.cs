namespace Deadrows;

/// <summary>
/// "Watch replay" on the results and game-over screens: plays the day just fought (kept first when it is
/// still being recorded) and then goes on at <see cref="leaveToScene"/>. Hidden while there is no replay;
/// a replay that cannot be played is refused with its translated message, in the screen's alert or on the button.
/// </summary>
public sealed class WatchReplayButton : Behaviour
{
    public const string ObjectName = "WatchReplayButton";

    public Button? button;
    public Alert? alert;
    public AudioSource? audioSource;
    public AudioClip? clickAudio;
    /// <summary>Where the game goes on once the replay has been watched.</summary>
    public string leaveToScene = DayScenes.Main;

    protected override void Awake() => button?.OnClick.AddListener(Watch);

    protected override void OnEnable()
    {
        var runtime = GameRuntime.Current;
        var available = runtime.Module<DayRecorder>().IsRecording || runtime.Module<ReplayStore>().Latest is not null;
        button?.GameObject.SetActive(available && !runtime.Module<ReplayWatch>().IsWatching);
    }

    public void Watch()
    {
        if (SceneFade.IsFading) return;
        var runtime = GameRuntime.Current;
        audioSource?.PlayOneShot(clickAudio);
        var name = runtime.Module<DayRecorder>().Keep() ?? runtime.Module<ReplayStore>().Latest;
        var refusal = name is null ? ReplayRefusal.ReplayMissing : runtime.Module<ReplayWatch>().Watch(name, leaveToScene);
        if (refusal == ReplayRefusal.None) return;
        var text = Localization.Translate(refusal.ToString(), refusal.ToString());
        if (alert is not null) alert.Show(text);
        else if (button is not null)
        {
            if (button.GetComponentInChildren<Label>() is { } label) label.Text = text;
            button.Interactable = false;
        }
    }
}
