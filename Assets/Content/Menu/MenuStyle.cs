namespace Deadrows.Content.Menu;

/// <summary>The menu's look: the title card's amber over dark, see-through panels, so the street shows behind.</summary>
public static class MenuStyle
{
    public static readonly Color Amber = Color.Hex("#FFB200");
    public static readonly Color Muted = Color.Hex("#C9CDD2");
    public static readonly Color Banner = Color.Hex("#0E0F13").WithAlpha(0.72f);
    public static readonly Color Panel = Color.Hex("#12141A").WithAlpha(0.78f);
    public static readonly Color Dialog = Color.Hex("#1A1D24");
    public static readonly Color Dim = Color.Hex("#050608").WithAlpha(0.62f);
    public static readonly Color Outline = Color.Hex("#07080A");

    public static readonly UiTheme Theme = new()
    {
        Panel = Panel,
        Control = Color.Hex("#343B47"),
        Accent = Amber,
        AccentText = Color.Hex("#16130C"),
        Text = Color.Hex("#ECEDE8"),
        MutedText = Color.Hex("#8A919C"),
        Field = Color.Hex("#0F1116"),
        Outline = Outline,
        OutlineWidth = 3f,
        FontSize = 22f,
    };

    /// <summary>The smaller buttons: links, rename, dialog answers.</summary>
    public static readonly UiTheme Small = Theme with { FontSize = 18f };
}
