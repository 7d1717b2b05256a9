namespace Deadrows.Content.Menu;

/// <summary>Small helpers the menu's builders share: placing by a layout box, labels and buttons in the menu's style.</summary>
internal static class MenuUi
{
    public static RectTransform Place(this RectTransform rect, MenuLayout.Box box) => rect.PlaceTopLeft(box.X, box.Y, box.Width, box.Height);

    public static LocalizedLabel Text(Transform parent, string name, string term, MenuLayout.Box box, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var label = UiFactory.CreateLocalizedLabel(parent, name, term, Vector2.Zero, size, color, alignment);
        label.Bold = bold;
        label.RectTransform.Place(box);
        return label;
    }

    public static Button Button(Transform parent, string name, string term, MenuLayout.Box box, UiTheme theme, bool accent = false)
    {
        var button = UiFactory.CreateButton(parent, name, term, Vector2.Zero, theme, accent);
        button.GetComponent<RectTransform>()!.Place(box);
        return button;
    }

    /// <summary>A button that a layout group places; only its height is given.</summary>
    public static Button RowButton(Transform parent, string name, string term, bool accent = false)
    {
        var button = UiFactory.CreateButton(parent, name, term, Vector2.Zero, MenuStyle.Theme, accent);
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = MenuLayout.ButtonHeight;
        return button;
    }
}
