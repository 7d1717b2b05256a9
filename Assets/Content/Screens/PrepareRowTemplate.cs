/*
 * Builds a parentless row from the ScreenParts pieces, with a preferred height for the layout that
 * holds it and an equip button pinned to the right.
 */
namespace Deadrows.Content.Screens;

/// <summary>One owned item in the prepare screen's list: "Pic", "Name" and the "Button" that equips it.</summary>
public static class PrepareRowTemplate
{
    public const string Path = "Screens/PrepareRow";
    public const float Height = 84f;

    public static GameObject Build()
    {
        var row = ScreenParts.RootPanel("PrepareRow", ScreenStyle.RowEven);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = Height;
        ScreenParts.PictureBox(row.Transform, 10f, 6f, 140f, 72f);
        var name = ScreenParts.Text(row.Transform, "Name", 170f, 0f, 330f, Height, 22f, ScreenStyle.Text);
        name.Bold = true;
        var button = UiFactory.CreateButton(row.Transform, "Button", "Equip", Vector2.Zero, ScreenStyle.Theme, accent: true);
        var rect = button.GetComponent<RectTransform>()!;
        // Anchors and pivot all sit at the middle of the right edge, so the button keeps its gap
        // of 14 at any row width.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0.5f);
        rect.SizeDelta = new Vector2(150f, 52f);
        rect.AnchoredPosition = new Vector2(-14f, 0f);
        return row.GameObject;
    }
}
