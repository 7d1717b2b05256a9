namespace Deadrows;

/// <summary>
/// A settings-panel toggle for fullscreen, stored as it changes. It shows the window as it is each time
/// its panel wakes: the window takes the stored choice a few frames after the first screen starts, and F11
/// switches it behind the panel's back.
/// </summary>
public sealed class FullscreenSetting : Behaviour
{
    public Toggle? toggle;

    protected override void Awake() => toggle?.OnValueChanged.AddListener(DisplayPreferences.SetFullscreen);

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(GameRuntime.Current.Host?.IsFullscreen ?? DisplayPreferences.Fullscreen);
}
