namespace Deadrows.Content.Art;

/// <summary>
/// The one look every screen's interface starts from: charcoal panels and controls rimmed in near-black
/// ink, off-white text, the game's amber for what matters now. Each screen's style changes only what it must.
/// </summary>
public static class InterfaceStyle
{
    public static readonly Color Amber = Color.Hex("#FFB200");
    public static readonly Color Text = Color.Hex("#ECEDE8");
    public static readonly Color Muted = Color.Hex("#8A919C");
    public static readonly Color Ink = Color.Hex("#07080A");

    public static readonly UiTheme Theme = new()
    {
        Panel = Color.Hex("#1E2229"),
        Control = Color.Hex("#3A414D"),
        Accent = Amber,
        AccentText = Color.Hex("#16130C"),
        Text = Text,
        MutedText = Muted,
        Field = Color.Hex("#12151A"),
        Outline = Ink,
        OutlineWidth = 3f,
        FontSize = 20f,
    };
}
