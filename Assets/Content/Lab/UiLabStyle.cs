/*
 * Holds the lab screen's colours and derives its theme from the game's shared one.
 */
using Deadrows.Content.Art;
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
    public static readonly Color Outline = InterfaceStyle.Ink;
    public static readonly Color Heading = InterfaceStyle.Muted;

    /// <summary>
    /// Must stay below Panel, as static fields are set in order; everything except these two
    /// colours comes from the shared theme.
    /// </summary>
    public static readonly UiTheme Theme = InterfaceStyle.Theme with { Panel = Panel, MutedText = Color.Hex("#6F7680") };
}
