namespace Deadrows;

/// <summary>The live main menu of this game runtime, if one is open.</summary>
public sealed class OpenMenu : EngineModule
{
    public MainMenu? menu;

    public static OpenMenu Current => GameRuntime.Current.Module<OpenMenu>();
}
