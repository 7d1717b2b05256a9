using Deadrows.Content.Art;

namespace Deadrows.Content.Screens;

/// <summary>
/// The look of the screens between days: the game's dusk colours and ink outlines under dark charcoal
/// panels, amber for what can be done now, green for money, gold for gold, grey for what must wait.
/// </summary>
internal static class ScreenStyle
{
    public static readonly Color Amber = InterfaceStyle.Amber;
    public static readonly Color Panel = Color.Hex("#1E2229").WithAlpha(0.94f);
    public static readonly Color PanelLight = Color.Hex("#2A3039");
    public static readonly Color Header = Color.Hex("#121418").WithAlpha(0.92f);
    public static readonly Color RowEven = Color.Hex("#262B33");
    public static readonly Color RowOdd = Color.Hex("#20242B");
    // Light enough for the pictures' dark ink outline to read against it, as it does against the street.
    public static readonly Color PictureBox = Color.Hex("#46505E");
    public static readonly Color Dim = Color.Hex("#07080A").WithAlpha(0.72f);
    public static readonly Color Heading = InterfaceStyle.Muted;
    public static readonly Color Money = Color.Hex("#3E8E4A");
    public static readonly Color MoneyText = Color.Hex("#9BE08F");
    public static readonly Color Gold = Color.Hex("#D9A425");
    public static readonly Color GoldText = Color.Hex("#FFE08A");
    public static readonly Color Health = Color.Hex("#E0533A");
    public static readonly Color Locked = Color.Hex("#3A3F47");
    public static readonly Color Sold = Color.Hex("#6F7680");
    public static readonly Color Bought = Color.Hex("#9BE08F");
    public static readonly Color NewBadge = Color.Hex("#E0533A");

    public static readonly UiTheme Theme = InterfaceStyle.Theme with { Panel = Panel };

    public static Color Text => Theme.Text;

    public static Color Muted => Theme.MutedText;
}
