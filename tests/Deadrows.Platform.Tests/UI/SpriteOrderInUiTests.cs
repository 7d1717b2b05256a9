/*
 * Nests one sprite object under another on a canvas, adds a label after them, and compares the
 * names in the frame's first batch with the expected draw order. Sprite returns the new transform
 * so that the next part can be its child, which makes hierarchy order and sorting order disagree
 * when the child has the lower number.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

/// <summary>An item's picture on a screen draws its parts in their own sorting order, as in the world.</summary>
public sealed class SpriteOrderInUiTests : UiFixture
{
    /// <summary>
    /// Orders 6 and 5 put the child Magazine before its parent Body; on the tie of 6 and 6 the
    /// hierarchy decides and the parent comes first.
    /// </summary>
    [Theory]
    [InlineData(6, 5, "Magazine,Body,Caption")]
    [InlineData(6, 7, "Body,Magazine,Caption")]
    [InlineData(6, 6, "Body,Magazine,Caption")]
    public void A_pictures_sprites_draw_by_their_sorting_order_and_the_ui_after_them_stays_on_top(int bodyOrder, int magazineOrder, string expected)
    {
        var picture = UiFactory.CreateRect(Canvas.Transform, "Pic", new Vector2(150f, 76f));
        var body = Sprite(picture.Transform, "Body", bodyOrder);
        Sprite(body, "Magazine", magazineOrder);
        UiFactory.CreateLabel(Canvas.Transform, "Caption", "M1911 CM", Vector2.Zero, 14f, Color.White);

        Ui.Refresh();

        Assert.Equal(expected, string.Join(",", Ui.Frame.Batches[0].Items.Select(item => item.Drawable.GameObject.Name).Where(name => name != "Canvas")));
    }

    private static Transform Sprite(Transform parent, string name, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, new SpriteRecipe(8, 8).Rect(0, 0, 8, 8, Color.White), new Vector2(0.5f, 0.5f));
        renderer.SortingOrder = order;
        return go.Transform;
    }
}
