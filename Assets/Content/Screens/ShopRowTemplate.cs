/*
 * Builds the shop row as a parentless template. Build lays out the picture, badge and name from
 * the left, then BuildAction adds the right-hand area with two texts and two buttons. Those four
 * share one area and start inactive, so a fresh copy shows no offer until other code activates
 * what fits the item. Money and gold buttons are placed side by side and can be shown together.
 */
namespace Deadrows.Content.Screens;

/// <summary>
/// One row of the shop: "Pic" with a placeholder, the "New" badge, "Name", and under "Action" the
/// out-of-stock and bought texts and the money (with "Image" and "Lock") and gold buttons, all hidden
/// until the shop decides. The row itself is a button that opens the item's details.
/// </summary>
public static class ShopRowTemplate
{
    public const string Path = "Screens/ShopRow";
    public const float Height = 92f;

    private static UiTheme Theme => ScreenStyle.Theme;

    public static GameObject Build()
    {
        var row = ScreenParts.RootPanel("ShopRow", ScreenStyle.RowEven);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = Height;
        var button = row.GameObject.AddComponent<Button>();
        // The row's own panel is the graphic that takes the tints, so the whole row reacts to the
        // pointer.
        button.TargetGraphic = row;
        button.Colors = Theme.Tints;

        var pic = ScreenParts.PictureBox(row.Transform, 12f, 8f, 150f, 76f);
        // Sits under the picture box, whose central pivot suits pictures placed in the middle.
        UiFactory.CreatePanel(pic.Transform, "Placeholder", new Vector2(40f, 40f), Theme.Control);
        // Added after the picture so that it draws over the box's top-left corner: it starts at
        // (6, 4) and the box at (12, 8).
        var badge = UiFactory.CreatePanel(row.Transform, "New", Vector2.Zero, ScreenStyle.NewBadge, 2f, Theme.Outline);
        badge.RectTransform.PlaceTopLeft(6f, 4f, 56f, 24f);
        var badgeText = UiFactory.CreateLocalizedLabel(badge.Transform, "Text", "New", Vector2.Zero, 14f, Color.White, TextAnchor.MiddleCenter);
        badgeText.Bold = true;
        badgeText.RectTransform.Stretch();
        // Deactivating the badge hides its text too, since that is its child.
        badge.GameObject.SetActive(false);
        var name = ScreenParts.Text(row.Transform, "Name", 182f, 0f, 560f, Height, 24f, ScreenStyle.Text);
        name.Bold = true;
        BuildAction(row.Transform);
        return row.GameObject;
    }

    private static void BuildAction(Transform row)
    {
        var action = UiFactory.CreateRect(row, "Action", Vector2.Zero);
        // Pinned to the middle of the right edge, so the prices stay lined up there whatever the
        // row's width.
        action.AnchorMin = action.AnchorMax = action.Pivot = new Vector2(1f, 0.5f);
        action.SizeDelta = new Vector2(420f, Height);
        action.AnchoredPosition = new Vector2(-14f, 0f);
        // Both texts fill the whole area and are right-aligned, so they would overprint each other
        // or the buttons if shown together.
        Hidden(ScreenParts.Term(action, "OutOfStockText", "OutOfStock", 0f, 0f, 420f, Height, 22f, ScreenStyle.Sold, TextAnchor.MiddleRight));
        var bought = ScreenParts.Term(action, "BoughtText", "Bought", 0f, 0f, 420f, Height, 22f, ScreenStyle.Bought, TextAnchor.MiddleRight);
        bought.Bold = true;
        Hidden(bought);
        Hidden(MoneyButton(action));
        Hidden(GoldButton(action));
    }

    private static Button MoneyButton(Transform action)
    {
        var background = UiFactory.CreatePanel(action, "MoneyButton", Vector2.Zero, ScreenStyle.Money, Theme.OutlineWidth, Theme.Outline);
        // Spans 40 to 240, leaving 16 before the gold button at 256. Vertically, 16 + 60 + 16
        // fills the row height of 92.
        background.RectTransform.PlaceTopLeft(40f, 16f, 200f, 60f);
        ScreenParts.Icon(background.Transform, "Image", ScreenArt.Cash, 10f, 12f, 44f, 36f);
        var text = ScreenParts.Text(background.Transform, "Text", 58f, 0f, 136f, 60f, 22f, Color.White, TextAnchor.MiddleCenter);
        text.Bold = true;
        // Takes the same place as the cash picture, and its day text runs across the price.
        // Whoever shows the lock has to hide "Image" and "Text", or they overlap.
        var padlock = ScreenParts.Icon(background.Transform, "Lock", ScreenArt.Padlock, 10f, 10f, 32f, 40f);
        // A child of the padlock, so one SetActive call shows or hides both. It spans 50 to 190 of
        // the button's 200.
        var day = ScreenParts.Text(padlock.Transform, "Day", 40f, 0f, 140f, 40f, 18f, ScreenStyle.Text, TextAnchor.MiddleCenter);
        day.Bold = true;
        padlock.GameObject.SetActive(false);
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // Only the disabled tint differs from the theme, so a button that is not interactable
        // turns the locked grey.
        button.Colors = Theme.Tints with { Disabled = ScreenStyle.Locked };
        return button;
    }

    private static Button GoldButton(Transform action)
    {
        var background = UiFactory.CreatePanel(action, "GoldButton", Vector2.Zero, ScreenStyle.Gold, Theme.OutlineWidth, Theme.Outline);
        // Ends at 256 + 164 = 420, flush with the action area's right edge and with the
        // right-aligned texts.
        background.RectTransform.PlaceTopLeft(256f, 16f, 164f, 60f);
        ScreenParts.Icon(background.Transform, "Coin", ScreenArt.Coin, 10f, 12f, 36f, 36f);
        var text = ScreenParts.Text(background.Transform, "Text", 50f, 0f, 108f, 60f, 22f, Color.Hex("#2B1E05"), TextAnchor.MiddleCenter);
        text.Bold = true;
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = Theme.Tints;
        return button;
    }

    /// <summary>
    /// Switches off the whole object, not just the component passed in, so its children vanish with
    /// it.
    /// </summary>
    private static void Hidden(Component component) => component.GameObject.SetActive(false);
}
