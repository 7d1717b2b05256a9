/*
 * Assembles a ranking board from a rectangle and attaches the Ranking component that drives it.
 * Build works out the column positions once and uses them for both the heading and the row
 * template, which keeps the two aligned. It then creates the scrolling list and the loading and
 * failed panels, and stores them all in the component's fields. The template and both panels start
 * inactive, so a fresh board shows only its headings and an empty list until Ranking acts.
 */
using Deadrows.Content.Menu;

namespace Deadrows.Content.Online;

/// <summary>
/// A ranking board inside a box: the heading row "RowHead", the scrolling list, the inactive row
/// template with the children the board fills, and the loading view over the list.
/// </summary>
internal static class RankingBoardView
{
    /// <summary>The list's outline and padding on both sides.</summary>
    private const float RowInset = 18f;

    /// <summary>
    /// Matched to Columns by index, so both need the same order, and a column added there needs a
    /// term here or BuildHead runs past the end.
    /// </summary>
    private static readonly string[] HeadTerms = ["RankingRank", "RankingCountry", "RankingName", "RankingDay", "RankingIncome"];

    /// <summary>
    /// The board in the box; with a title term, the heading row carries the title "Ranking" above the
    /// column heads. Loads its type when first shown if <paramref name="loadOnStart"/>.
    /// </summary>
    public static Ranking Build(Transform parent, GameObject host, MenuLayout.Box box, string? titleTerm = null, bool loadOnStart = false)
    {
        // The rows lie inside the list's outline and padding, so the columns are measured on the
        // narrower width: a 600-wide box gives 582.
        var columns = Columns(box.Width - RowInset);
        var head = BuildHead(parent, new MenuLayout.Box(box.X, box.Y, box.Width, 28f), columns);
        // The title sits from 44 to 6 units above the heading row, outside the given box, so a
        // caller that passes a term has to leave that room free.
        if (titleTerm is not null)
            MenuUi.Text(head, "Ranking", titleTerm, new MenuLayout.Box(8f, -44f, box.Width, 38f), MenuLayout.DialogHeadingSize, MenuStyle.Amber, bold: true);
        var scroll = UiFactory.CreateScrollView(parent, "List", Vector2.Zero, MenuStyle.Theme, spacing: 2f);
        // The 32 units are the 28-high heading plus a gap of 4; taking them off the height as well
        // keeps the list's bottom edge on the box's.
        scroll.GetComponent<RectTransform>()!.Place(new MenuLayout.Box(box.X, box.Y + 32f, box.Width, box.Height - 32f));
        // The component goes on the host, which may be a different object from the parent that
        // holds the visible parts.
        var ranking = host.AddComponent<Ranking>();
        ranking.listView = scroll.Content!.GameObject;
        ranking.rowView = BuildRow(parent, box.Width, columns);
        // This and the failed panel are created after the list under the same parent, so they come
        // later in sibling order and lie over it.
        ranking.loadingView = BuildLoading(parent, box);
        ranking.failedView = BuildFailed(parent, box);
        ranking.countryFlags = FlagArt.Create();
        ranking.oddRowColor = RankingStyle.OddRow;
        ranking.evenRowColor = RankingStyle.EvenRow;
        ranking.playerRowColor = RankingStyle.PlayerRow;
        // Starts on the first entry of RankingScreen.Boards, which therefore must not be empty.
        ranking.type = RankingScreen.Boards[0].Type;
        ranking.loadOnStart = loadOnStart;
        return ranking;
    }

    /// <summary>The columns of a row of that width, left to right: rank, flag and code, name, and day and income kept at the right.</summary>
    private static Column[] Columns(float width) =>
    [
        new("Ranking", 6f, 52f, TextAnchor.MiddleRight),
        new("Flag", 74f, 96f, TextAnchor.MiddleLeft),
        new("Name", 176f, width - 176f - 270f, TextAnchor.MiddleLeft),
        new("Day", width - 266f, 80f, TextAnchor.MiddleCenter),
        new("Income", width - 176f, 160f, TextAnchor.MiddleRight),
    ];

    /// <summary>
    /// X is measured from the row's left edge. The name becomes the name of the child object, and
    /// the builders also branch on it, so renaming a column means changing those comparisons too.
    /// The name column takes what the fixed ones leave: in a 582-wide row it gets 582 - 446 = 136,
    /// from 176 to 312, with Day starting at 316. A box of 464 or less would leave it no width.
    /// </summary>
    private readonly record struct Column(string Name, float X, float Width, TextAnchor Alignment);

    private static RectTransform BuildHead(Transform parent, MenuLayout.Box box, Column[] columns)
    {
        var head = UiFactory.CreateRect(parent, "RowHead", Vector2.Zero);
        head.Place(box);
        for (var i = 0; i < columns.Length; i++)
        {
            // The headings are children of the heading row, not of the list, so 8 is added to each
            // X below to follow the list's inset on the left.
            var (name, x, width, alignment) = columns[i];
            // "Ranking" in the heading row is the board's title.
            MenuUi.Text(head, name == "Ranking" ? "Rank" : name, HeadTerms[i], new MenuLayout.Box(x + 8f, 0f, width, box.Height), RankingStyle.HeadSize,
                RankingStyle.Heading, alignment, bold: true);
        }
        return head;
    }

    /// <summary>
    /// Makes the one row that serves as the pattern for the list's entries. Its children carry the
    /// column names, and the flag column is a small group of its own.
    /// </summary>
    private static GameObject BuildRow(Transform parent, float width, Column[] columns)
    {
        var row = UiFactory.CreatePanel(parent, "Row", Vector2.Zero, RankingStyle.OddRow);
        row.RectTransform.Place(new MenuLayout.Box(0f, 0f, width, RankingStyle.RowHeight));
        // Placing sets the template's own size; the preferred height is what a layout group reads
        // when it arranges the rows.
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = RankingStyle.RowHeight;
        foreach (var (name, x, columnWidth, alignment) in columns)
        {
            if (name == "Flag")
            {
                BuildFlag(row.Transform, x, columnWidth);
                continue;
            }
            var label = UiFactory.CreateLabel(row.Transform, name, string.Empty, Vector2.Zero, RankingStyle.RowTextSize,
                name == "Ranking" ? RankingStyle.Rank : RankingStyle.Text, alignment);
            label.Bold = name is "Ranking" or "Income";
            // Names are shown literally, so markup typed into one appears as text instead of
            // styling the row.
            label.SupportRichText = false;
            // The row has a fixed height, so a long value runs on past its column instead of
            // wrapping onto a second line.
            label.HorizontalOverflow = HorizontalWrapMode.Overflow;
            label.RectTransform.Place(new MenuLayout.Box(x, 0f, columnWidth, RankingStyle.RowHeight));
        }
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    private static void BuildFlag(Transform row, float x, float width)
    {
        var flag = UiFactory.CreateRect(row, "Flag", Vector2.Zero);
        flag.Place(new MenuLayout.Box(x, 0f, width, RankingStyle.RowHeight));
        // Tinted white so that a sprite put on it keeps its own colours. The 36×24 size has the
        // same 3:2 shape as the 48×32 flag art, so flags are not distorted.
        var image = UiFactory.CreatePanel(flag, "Image", Vector2.Zero, Color.White, 1f, MenuStyle.Outline);
        image.RectTransform.Place(new MenuLayout.Box(0f, 6f, 36f, 24f));
        var code = UiFactory.CreateLabel(flag, "Code", string.Empty, Vector2.Zero, RankingStyle.HeadSize, RankingStyle.Heading, TextAnchor.MiddleLeft);
        code.SupportRichText = false;
        code.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Starts 8 units after the 36-wide image and takes the rest of the column: 96 - 44 = 52.
        code.RectTransform.Place(new MenuLayout.Box(44f, 0f, width - 44f, RankingStyle.RowHeight));
    }

    /// <summary>Where the loading view stood: that the board could not be reached, and a button to try again.</summary>
    private static GameObject BuildFailed(Transform parent, MenuLayout.Box box)
    {
        const float width = 420f, height = 112f;
        var failed = UiFactory.CreatePanel(parent, "Failed", Vector2.Zero, MenuStyle.Dialog, MenuStyle.Theme.OutlineWidth, MenuStyle.Outline);
        // Centred on the board by halving the spare room: in a 600-wide box at X 100 the panel
        // starts at 100 + (600 - 420) / 2 = 190. A box smaller than the panel makes the spare room
        // negative, and the panel then sticks out equally on both sides.
        failed.RectTransform.Place(new MenuLayout.Box(box.X + (box.Width - width) / 2f, box.Y + (box.Height - height) / 2f, width, height));
        var text = MenuUi.Text(failed.Transform, "Text", "RankingFailed", new MenuLayout.Box(0f, 8f, width, 40f), RankingStyle.RowTextSize,
            MenuStyle.Muted, TextAnchor.MiddleCenter);
        text.Bold = true;
        // Named by Ranking's own constant, so the button and the path Ranking holds for it stay in
        // step. No listener is added here.
        MenuUi.Button(failed.Transform, Ranking.RetryPath, "RankingRetry", new MenuLayout.Box((width - 200f) / 2f, 56f, 200f, 44f), MenuStyle.Theme, accent: true);
        failed.GameObject.SetActive(false);
        return failed.GameObject;
    }

    private static GameObject BuildLoading(Transform parent, MenuLayout.Box box)
    {
        const float width = 300f, height = 48f;
        var loading = UiFactory.CreatePanel(parent, "Loading", Vector2.Zero, MenuStyle.Dialog, MenuStyle.Theme.OutlineWidth, MenuStyle.Outline);
        // Centred by the same sum as the failed panel, so the two share a midpoint and one can
        // take the other's place.
        loading.RectTransform.Place(new MenuLayout.Box(box.X + (box.Width - width) / 2f, box.Y + (box.Height - height) / 2f, width, height));
        var text = MenuUi.Text(loading.Transform, "Text", "RankingLoading", new MenuLayout.Box(0f, 0f, width, height), RankingStyle.RowTextSize,
            MenuStyle.Muted, TextAnchor.MiddleCenter);
        text.Bold = true;
        loading.GameObject.SetActive(false);
        return loading.GameObject;
    }
}
