namespace Deadrows;

/// <summary>The link to the maker's other games in this game runtime; empty until the remote settings give one.</summary>
public sealed class MoreGameLink : EngineModule
{
    public string url = "";

    public static MoreGameLink Current => GameRuntime.Current.Module<MoreGameLink>();
}
