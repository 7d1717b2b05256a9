using Deadrows.Platform;

namespace Deadrows.Content.Lab;

/// <summary>The lab's dark look: charcoal panels, near-black outlines, the game's amber accent.</summary>
internal static class UiLabStyle
{
    public static readonly Color Backdrop = Color.Hex("#101216");
    public static readonly Color Header = Color.Hex("#181B21");
    public static readonly Color Panel = Color.Hex("#1E2229");
    public static readonly Color RowEven = Color.Hex("#242932");
    public static readonly Color RowOdd = Color.Hex("#1C2027");
    public static readonly Color Outline = Color.Hex("#07080A");
    public static readonly Color Heading = Color.Hex("#8A919C");

    public static readonly UiTheme Theme = new()
    {
        Panel = Panel,
        Control = Color.Hex("#3A414D"),
        Accent = Color.Hex("#FFB200"),
        AccentText = Color.Hex("#16130C"),
        Text = Color.Hex("#ECEDE8"),
        MutedText = Color.Hex("#6F7680"),
        Field = Color.Hex("#12151A"),
        Outline = Outline,
        OutlineWidth = 3f,
        FontSize = 20f,
    };
}
