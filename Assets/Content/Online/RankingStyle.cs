using Deadrows.Content.Menu;

namespace Deadrows.Content.Online;

/// <summary>The board's look, the menu's dark panels and amber: rows alternate two greys, the player's own row is amber-brown.</summary>
public static class RankingStyle
{
    public static readonly Color OddRow = Color.Hex("#1D2028");
    public static readonly Color EvenRow = Color.Hex("#262A34");
    public static readonly Color PlayerRow = Color.Hex("#6A4C08");
    public static readonly Color Tab = MenuStyle.Theme.Control;
    public static readonly Color SelectedTab = MenuStyle.Amber;
    public static readonly Color Heading = MenuStyle.Theme.MutedText;
    public static readonly Color Text = MenuStyle.Theme.Text;
    public static readonly Color Rank = MenuStyle.Amber;
    public const float RowHeight = 36f;
    public const float RowTextSize = 19f;
    public const float HeadSize = 15f;
}
