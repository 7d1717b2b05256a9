using Deadrows.Content.Art;
namespace Deadrows.Content.Menu;

/// <summary>The menu's look: the title card's amber over dark, see-through panels, so the street shows behind.</summary>
public static class MenuStyle
{
    public static readonly Color Amber = InterfaceStyle.Amber;
    public static readonly Color Muted = Color.Hex("#C9CDD2");
    public static readonly Color Banner = Color.Hex("#0E0F13").WithAlpha(0.72f);
    public static readonly Color Panel = Color.Hex("#12141A").WithAlpha(0.78f);
    public static readonly Color Dialog = Color.Hex("#1A1D24");
    public static readonly Color Dim = Color.Hex("#050608").WithAlpha(0.62f);
    public static readonly Color Outline = InterfaceStyle.Ink;

    public static readonly UiTheme Theme = InterfaceStyle.Theme with
    {
        Panel = Panel,
        Control = Color.Hex("#343B47"),
        Field = Color.Hex("#0F1116"),
        FontSize = 22f,
    };

    /// <summary>The smaller buttons: links, rename, dialog answers.</summary>
    public static readonly UiTheme Small = Theme with { FontSize = 18f };
}
