namespace Deadrows.Content.Screens;

/// <summary>
/// A development scene, "ItemIconsLab": every catalogue item's picture in a box of the shop row's size,
/// framed as the shop, prepare and sandbox slots frame it, with its title under it, so the whole set of
/// icons can be judged side by side in one screenshot.
/// </summary>
public static class ItemIconSheetScene
{
    public const string Name = "ItemIconsLab";

    private const int Columns = 8;
    private const float BoxWidth = 150f;
    private const float BoxHeight = 76f;
    private const float CellWidth = 158f;
    private const float CellHeight = 100f;

    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var canvas = UiFactory.CreateCanvas(Name);
        ScreenParts.Backdrop(canvas.Transform);
        var items = ItemCatalogue.LoadAll();
        for (var i = 0; i < items.Count; i++)
        {
            var (x, y) = (8f + i % Columns * CellWidth, 8f + i / Columns * CellHeight);
            var box = ScreenParts.PictureBox(canvas.Transform, x, y, BoxWidth, BoxHeight);
            var copy = EngineObject.Instantiate(items[i].GameObject, box.Transform);
            ItemPicture.Frame(copy.Transform, box.RectTransform.Size);
            ScreenParts.Text(canvas.Transform, "Title", x, y + BoxHeight, BoxWidth, CellHeight - BoxHeight, 14f, ScreenStyle.Text, TextAnchor.MiddleCenter)
                .Text = items[i].Title;
        }
    }
}
