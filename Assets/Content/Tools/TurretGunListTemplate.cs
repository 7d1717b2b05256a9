/*
 * Builds the hidden window from which a gun is picked for a turret. Build lays out the fixed-size
 * panel from top to bottom, then adds the TurretGunList component and gives it the list area, a
 * button to copy and the cancel button. TurretTemplate loads the result by its resource path, so
 * the TurretGunList component has to sit on the canvas object itself.
 */
using Deadrows.Content.Flow;

namespace Deadrows.Content.Tools;

/// <summary>The paused day's gun list for a new turret: a dimmed screen, a panel with a button per gun and a cancel.</summary>
public static class TurretGunListTemplate
{
    private const float Width = 460f;
    private const float Height = 420f;

    private static UiTheme Theme => DayStyle.Theme;

    public static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas("TurretGunList", sortingOrder: 30);
        var root = canvas.Transform;
        var dim = UiFactory.CreatePanel(root, "Dim", Vector2.Zero, DayStyle.Dim);
        dim.RectTransform.Stretch();
        var panel = UiFactory.CreatePanel(root, "Panel", Vector2.Zero, DayStyle.Panel, DayStyle.Outline, DayStyle.Ink);
        // Half of the leftover screen on each side centres the panel; children placed below use
        // the panel's own top left corner.
        panel.RectTransform.PlaceTopLeft((VirtualScreen.Width - Width) / 2f, (VirtualScreen.Height - Height) / 2f, Width, Height);
        var title = UiFactory.CreateLocalizedLabel(panel.Transform, "Title", "TurretGunsTitle", Vector2.Zero, 26f, DayStyle.Amber, TextAnchor.MiddleCenter);
        title.Bold = true;
        title.RectTransform.PlaceTopLeft(0f, 14f, Width, 40f);
        var hint = UiFactory.CreateLocalizedLabel(panel.Transform, "Hint", "TurretGunsHint", Vector2.Zero, 16f, DayStyle.Muted, TextAnchor.MiddleCenter);
        hint.RectTransform.PlaceTopLeft(20f, 54f, Width - 40f, 40f);
        var list = UiFactory.CreateRect(panel.Transform, "List", Vector2.Zero);
        // The list runs from 100 to 330 down the panel, and the cancel button starts at 420 - 76 =
        // 344. A button takes 52 plus 8 of spacing, so three need 172 of the 230.
        list.PlaceTopLeft(40f, 100f, Width - 80f, 230f);
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildForceExpandWidth = true;

        var gunList = canvas.GameObject.AddComponent<TurretGunList>();
        gunList.itemListView = list;
        gunList.buttonTemplate = GunButton(panel.Transform);
        var cancel = UiFactory.CreateButton(panel.Transform, "CancelButton", "TurretGunsCancel", Vector2.Zero, Theme);
        cancel.GetComponent<RectTransform>()!.PlaceTopLeft((Width - 200f) / 2f, Height - 76f, 200f, 56f);
        gunList.cancelButton = cancel;
        // The template stays inactive, so a copy of it has to be activated before it shows.
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Makes the pattern for one gun's row. It hangs on the panel, not the list, so the layout
    /// group does not count it, and it is inactive, so copies need switching on.
    /// </summary>
    private static GameObject GunButton(Transform parent)
    {
        var button = UiFactory.CreateButton(parent, "GunButton", string.Empty, Vector2.Zero, Theme, accent: true);
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = 52f;
        var text = button.Transform.Find("Text")!.GameObject;
        // The factory's label is renamed to the constant TurretGunList owns, so both sides agree
        // on the name of the child that holds the gun's title.
        text.Name = TurretGunList.TitleName;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
