using Deadrows.Content.Flow;

namespace Deadrows.Content.Tools;

/// <summary>
/// The item bar on the day screen: its button template (picture and count), the page control at its end
/// once more buttons are owned than a page holds, the placing panel that takes its place while a tool is
/// carried (place, cancel and the keys that do the same), and the bar's controller.
/// </summary>
public static class ItemBarView
{
    public const string ButtonPath = ToolParts.Folder + "ItemButton";
    public const float ButtonSize = 76f;

    /// <summary>The bar's place on the screen: along the bottom between the stick and the kick button.</summary>
    private const float BarX = 215f;
    private const float BarY = 606f;
    private const float BarWidth = 850f;

    /// <summary>The page control at the bar's right end; the buttons are centred in what is left, nine to a page.</summary>
    private const float PageControlWidth = 64f;
    private const float PageControlGap = 8f;
    private const float ListWidth = BarWidth - PageControlWidth - PageControlGap;
    /// <summary>A carried tool is held ahead of the survivor, clear of the figure, where it will stand.</summary>
    public static readonly Vector2 CarryOffset = new(0.9f, 0.1f);

    private static readonly Color CountColor = Color.Hex("#FFB200");

    private static UiTheme Theme => DayStyle.Theme;

    public static ItemBar Build(Transform hud, CampaignGame game)
    {
        var go = new GameObject("ItemBarControl");
        go.Transform.SetParent(hud, worldPositionStays: false);
        var bar = go.AddComponent<ItemBar>();
        bar.game = game;
        bar.itemButtonView = Resources.Load(ButtonPath);
        bar.toolsView = game.itemListView?.GameObject;
        if (game.itemListView?.GameObject.GetComponent<RectTransform>() is { } place) place.PlaceTopLeft(BarX, BarY, ListWidth, ButtonSize);
        if (game.itemListView?.GameObject.GetComponent<HorizontalLayoutGroup>() is { } layout)
        {
            layout.ChildAlignment = TextAnchor.MiddleCenter;
            layout.Spacing = 8f;
        }
        PageControl(hud, bar);
        if (game.itemListView is { } list) list.GameObject.AddComponent<ItemBarScroll>().bar = bar;
        bar.toolsConfirmView = ConfirmPanel(hud, game);
        bar.placeToolFailAudio = ToolSounds.Refused;
        bar.carryOffset = CarryOffset;
        game.itemBar = bar;
        return bar;
    }

    /// <summary>One item's button: a dark chip with the item's picture and, at its foot, the units left.</summary>
    public static GameObject Button()
    {
        var chip = UiFactory.CreatePanel(null!, "ItemButton", new Vector2(ButtonSize, ButtonSize), DayStyle.Chip, DayStyle.Outline, DayStyle.Ink);
        var size = chip.GameObject.AddComponent<LayoutElement>();
        size.PreferredWidth = ButtonSize;
        size.PreferredHeight = ButtonSize;
        var button = chip.GameObject.AddComponent<Button>();
        button.Colors = Theme.Tints;
        button.TargetGraphic = chip;
        var image = UiFactory.CreatePanel(chip.Transform, ItemButtons.ImageName, Vector2.Zero, Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Stretch(8f, 16f, 8f, 6f);
        var count = UiFactory.CreateLabel(chip.Transform, ItemButtons.CountName, string.Empty, Vector2.Zero, 18f, CountColor, TextAnchor.LowerRight);
        count.Bold = true;
        count.RectTransform.Stretch(4f, 2f, 8f, 4f);
        return chip.GameObject;
    }

    /// <summary>A chip with an arrow and "page/pages": a click shows the next page (as Tab and the wheel over the bar do).</summary>
    private static void PageControl(Transform hud, ItemBar bar)
    {
        var chip = UiFactory.CreatePanel(hud, "ItemBarPage", Vector2.Zero, DayStyle.Chip, DayStyle.Outline, DayStyle.Ink);
        chip.RectTransform.PlaceTopLeft(BarX + ListWidth + PageControlGap, BarY, PageControlWidth, ButtonSize);
        var button = chip.GameObject.AddComponent<Button>();
        button.Colors = Theme.Tints;
        button.TargetGraphic = chip;
        button.OnClick.AddListener(() => bar.TurnPage());
        var arrow = UiFactory.CreateLabel(chip.Transform, "Arrow", "\u203A", Vector2.Zero, 40f, DayStyle.Amber, TextAnchor.MiddleCenter);
        arrow.Bold = true;
        arrow.RaycastTarget = false;
        arrow.RectTransform.PlaceTopLeft(0f, 0f, PageControlWidth, 50f);
        var count = UiFactory.CreateLabel(chip.Transform, "Count", string.Empty, Vector2.Zero, 16f, DayStyle.Text, TextAnchor.MiddleCenter);
        count.RaycastTarget = false;
        count.RectTransform.PlaceTopLeft(0f, 48f, PageControlWidth, 24f);
        bar.pages.control = chip.GameObject;
        bar.pages.label = count;
        chip.GameObject.SetActive(false);
    }

    private static GameObject ConfirmPanel(Transform hud, CampaignGame game)
    {
        var panel = DayHud.Chip(hud, "PlacingPanel", 390f, 592f, 500f, 104f);
        var place = UiFactory.CreateButton(panel, "ConfirmButton", "PlaceTool", Vector2.Zero, Theme, accent: true);
        place.GetComponent<RectTransform>()!.PlaceTopLeft(16f, 12f, 220f, 56f);
        place.OnClick.AddListener(game.ConfirmPlaceTools);
        var cancel = UiFactory.CreateButton(panel, "CancelButton", "CancelTool", Vector2.Zero, Theme);
        cancel.GetComponent<RectTransform>()!.PlaceTopLeft(264f, 12f, 220f, 56f);
        cancel.OnClick.AddListener(game.CancelPlaceTools);
        var keys = UiFactory.CreateLocalizedLabel(panel, "Keys", "PlaceToolKeys", Vector2.Zero, 15f, DayStyle.Muted, TextAnchor.MiddleCenter).ForDevice();
        // Inset like the buttons above it, so the hint never runs to the panel's edges.
        keys.RectTransform.PlaceTopLeft(16f, 74f, 468f, 24f);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
