namespace Deadrows;

/// <summary>The link to the maker's other games in this game runtime; empty until the remote settings give one.</summary>
public sealed class MoreGameLink : EngineModule
{
    /// <summary>The preference holding the link the player last opened.</summary>
    public const string ClickedKey = "urlMoreGameClicked";

    public string url = "";

    /// <summary>While a main menu is open: its more-games control's image (none once the menu is gone), which a link not opened yet turns red.</summary>
    public Func<Image?>? openMenuControl;

    public static MoreGameLink Current => GameRuntime.Current.Module<MoreGameLink>();
}
