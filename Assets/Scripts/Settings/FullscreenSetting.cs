namespace Deadrows;

/// <summary>A settings-panel toggle for fullscreen, stored as it changes.</summary>
public sealed class FullscreenSetting : Behaviour
{
    public Toggle? toggle;

    protected override void Start()
    {
        if (toggle is null) return;
        toggle.IsOn = GameRuntime.Current.Host?.IsFullscreen ?? DisplayPreferences.Fullscreen;
        toggle.OnValueChanged.AddListener(DisplayPreferences.SetFullscreen);
    }
}
