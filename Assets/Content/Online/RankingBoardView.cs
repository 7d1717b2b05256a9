using Deadrows.Content.Menu;

namespace Deadrows.Content.Online;

/// <summary>
/// A ranking board inside a box: the heading row "RowHead", the scrolling list, the inactive row
/// template with the children the board fills, and the loading view over the list.
/// </summary>
internal static class RankingBoardView
{
    /// <summary>The columns, left to right, as x and width inside a row.</summary>
    private static readonly (string Name, float X, float Width, TextAnchor Alignment)[] Columns =
    [
        ("Ranking", 6f, 52f, TextAnchor.MiddleRight),
        ("Flag", 74f, 96f, TextAnchor.MiddleLeft),
        ("Name", 176f, 380f, TextAnchor.MiddleLeft),
        ("Day", 566f, 110f, TextAnchor.MiddleCenter),
        ("Income", 686f, 200f, TextAnchor.MiddleRight),
    ];

    private static readonly string[] HeadTerms = ["RankingRank", "RankingCountry", "RankingName", "RankingDay", "RankingIncome"];

    public static Ranking Build(Transform parent, GameObject host, MenuLayout.Box box)
    {
        BuildHead(parent, new MenuLayout.Box(box.X, box.Y, box.Width, 28f));
        var scroll = UiFactory.CreateScrollView(parent, "List", Vector2.Zero, MenuStyle.Theme, spacing: 2f);
        scroll.GetComponent<RectTransform>()!.Place(new MenuLayout.Box(box.X, box.Y + 32f, box.Width, box.Height - 32f));
        var ranking = host.AddComponent<Ranking>();
        ranking.listView = scroll.Content!.GameObject;
        ranking.rowView = BuildRow(parent, box.Width);
        ranking.loadingView = BuildLoading(parent, box);
        ranking.countryFlags = FlagArt.Create();
        ranking.oddRowColor = RankingStyle.OddRow;
        ranking.evenRowColor = RankingStyle.EvenRow;
        ranking.playerRowColor = RankingStyle.PlayerRow;
        return ranking;
    }

    private static void BuildHead(Transform parent, MenuLayout.Box box)
    {
        var head = UiFactory.CreateRect(parent, "RowHead", Vector2.Zero);
        head.Place(box);
        for (var i = 0; i < Columns.Length; i++)
        {
            var (name, x, width, alignment) = Columns[i];
            MenuUi.Text(head, name, HeadTerms[i], new MenuLayout.Box(x + 8f, 0f, width, box.Height), RankingStyle.HeadSize,
                RankingStyle.Heading, alignment, bold: true);
        }
    }

    private static GameObject BuildRow(Transform parent, float width)
    {
        var row = UiFactory.CreatePanel(parent, "Row", Vector2.Zero, RankingStyle.OddRow);
        row.RectTransform.Place(new MenuLayout.Box(0f, 0f, width, RankingStyle.RowHeight));
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = RankingStyle.RowHeight;
        foreach (var (name, x, columnWidth, alignment) in Columns)
        {
            if (name == "Flag")
            {
                BuildFlag(row.Transform, x, columnWidth);
                continue;
            }
            var label = UiFactory.CreateLabel(row.Transform, name, string.Empty, Vector2.Zero, RankingStyle.RowTextSize,
                name == "Ranking" ? RankingStyle.Rank : RankingStyle.Text, alignment);
            label.Bold = name is "Ranking" or "Income";
            label.SupportRichText = false;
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
        var image = UiFactory.CreatePanel(flag, "Image", Vector2.Zero, Color.White, 1f, MenuStyle.Outline);
        image.RectTransform.Place(new MenuLayout.Box(0f, 6f, 36f, 24f));
        var code = UiFactory.CreateLabel(flag, "Code", string.Empty, Vector2.Zero, RankingStyle.HeadSize, RankingStyle.Heading, TextAnchor.MiddleLeft);
        code.SupportRichText = false;
        code.HorizontalOverflow = HorizontalWrapMode.Overflow;
        code.RectTransform.Place(new MenuLayout.Box(44f, 0f, width - 44f, RankingStyle.RowHeight));
    }

    private static GameObject BuildLoading(Transform parent, MenuLayout.Box box)
    {
        const float width = 300f, height = 48f;
        var loading = UiFactory.CreatePanel(parent, "Loading", Vector2.Zero, MenuStyle.Dialog, MenuStyle.Theme.OutlineWidth, MenuStyle.Outline);
        loading.RectTransform.Place(new MenuLayout.Box(box.X + (box.Width - width) / 2f, box.Y + (box.Height - height) / 2f, width, height));
        var text = MenuUi.Text(loading.Transform, "Text", "RankingLoading", new MenuLayout.Box(0f, 0f, width, height), RankingStyle.RowTextSize,
            MenuStyle.Muted, TextAnchor.MiddleCenter);
        text.Bold = true;
        loading.GameObject.SetActive(false);
        return loading.GameObject;
    }
}
