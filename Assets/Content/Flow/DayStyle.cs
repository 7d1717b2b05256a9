using Deadrows.Content.Art;
namespace Deadrows.Content.Flow;

/// <summary>The day screen's look: chunky dark chips rimmed in ink, the game's amber for what matters, blood red for death.</summary>
internal static class DayStyle
{
    public static readonly Color Chip = Color.Hex("#14171c").WithAlpha(0.82f);
    public static readonly Color Ink = InterfaceStyle.Ink;
    public static readonly Color Amber = InterfaceStyle.Amber;
    public static readonly Color Text = InterfaceStyle.Text;
    public static readonly Color Muted = Color.Hex("#9BA1AA");
    public static readonly Color BarTrack = Color.Hex("#2a2f38");
    public static readonly Color Banner = Color.Hex("#0E0F13").WithAlpha(0.78f);
    public static readonly Color Blood = Color.Hex("#b3261e");
    public static readonly Color HurtFlash = Color.Hex("#a0140c").WithAlpha(0.28f);

    /// <summary>The colour-blind-safe hurt flash tints the striped frame, which carries its own colours.</summary>
    public static readonly Color SafeHurtFlash = Color.White.WithAlpha(0.9f);
    public static readonly Color Dim = Color.Hex("#050608").WithAlpha(0.72f);
    public static readonly Color Panel = Color.Hex("#1b1f26").WithAlpha(0.96f);

    public static readonly float Outline = InterfaceStyle.Theme.OutlineWidth;

    /// <summary>
    /// Copies the shared theme and replaces three values, leaving the shared one as it was. It must
    /// stay below Panel and Muted: static fields are set from top to bottom, and it would otherwise
    /// copy their unset defaults.
    /// </summary>
    public static readonly UiTheme Theme = InterfaceStyle.Theme with { Panel = Panel, MutedText = Muted, FontSize = 22f };
}
