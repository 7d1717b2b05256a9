namespace Deadrows;

/// <summary>
/// Switches the menu music on and off, per game runtime: the day silences it without knowing the
/// music's object; the live music listens while it plays.
/// </summary>
public sealed class MenuMusicSwitch : EngineModule
{
    /// <summary>Told true to fade the music in, false to fade it out.</summary>
    public event Action<bool>? Switched;

    public static MenuMusicSwitch Current => GameRuntime.Current.Module<MenuMusicSwitch>();

    public void Silence() => Switched?.Invoke(false);
}
