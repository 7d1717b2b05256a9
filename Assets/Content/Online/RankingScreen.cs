using Deadrows.Content.Menu;

namespace Deadrows.Content.Online;

/// <summary>
/// The menu's ranking screen, the object "Ranking" the menu's Ranking button opens: a dimmed screen with
/// the board, a tab per board type the service keeps, and a close button (Escape closes it too).
/// </summary>
public static class RankingScreen
{
    public const string Name = MenuDialogs.RankingObjectName;

    /// <summary>The board types and their tab terms, the first open at first.</summary>
    public static readonly (string Type, string Term)[] Boards = [("income", "RankingByIncome"), ("day", "RankingByDay"), ("gold", "RankingByGold")];

    private static readonly MenuLayout.Box Box = new(140, 60, 1000, 600);
    private static readonly MenuLayout.Box Board = new(40, 132, 920, 436);
    private const float TabWidth = 190f;
    private const float TabSpacing = 12f;

    public static GameObject Build(Transform canvas)
    {
        var dim = UiFactory.CreatePanel(canvas, Name, Vector2.Zero, MenuStyle.Dim);
        dim.RectTransform.Stretch();
        var box = UiFactory.CreatePanel(dim.Transform, "Box", Vector2.Zero, MenuStyle.Dialog, MenuStyle.Theme.OutlineWidth, MenuStyle.Outline);
        box.RectTransform.Place(Box);
        MenuUi.Text(box.Transform, "Heading", "RankingTitle", new MenuLayout.Box(40, 18, 600, 44), MenuLayout.DialogHeadingSize, MenuStyle.Amber,
            bold: true);
        var panel = dim.GameObject.AddComponent<RankingPanel>();
        panel.ranking = RankingBoardView.Build(box.Transform, dim.GameObject, Board);
        panel.tabColor = RankingStyle.Tab;
        panel.selectedTabColor = RankingStyle.SelectedTab;
        panel.tabTextColor = MenuStyle.Theme.Text;
        panel.selectedTabTextColor = MenuStyle.Theme.AccentText;
        for (var i = 0; i < Boards.Length; i++)
        {
            var tab = MenuUi.Button(box.Transform, "Tab" + i, Boards[i].Term, new MenuLayout.Box(40 + i * (TabWidth + TabSpacing), 72, TabWidth, 44), MenuStyle.Small);
            panel.tabs.Add(tab);
            panel.types.Add(Boards[i].Type);
        }
        var close = MenuUi.Button(box.Transform, "CloseButton", "RankingClose", new MenuLayout.Box(Box.Width - 40 - 160, 18, 160, 44), MenuStyle.Small);
        close.OnClick.AddListener(panel.Close);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }
}
