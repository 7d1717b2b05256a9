/*
 * Builds a clipped list 100 rows long, refreshes the UI once and reads back which drawables the
 * frame's batches hold. List makes the mask, its content rectangle and the rows; scrolling is done
 * by raising the content's anchored Y. Drawn turns the batch items back into row indexes, so a
 * test can compare them with the range it expects. Layout changes must come before Ui.Refresh,
 * because the frame is read straight after it.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

/// <summary>A long list under a mask: only what the mask shows is drawn and hit; the rest costs nothing a frame.</summary>
public sealed class MaskedListTests : UiFixture
{
    private const float RowHeight = 40f;

    /// <summary>
    /// Each row takes 40 of the mask's 200, so five fill it. At 2000, rows 50 to 54 fill the view
    /// and row 55's top lies exactly on the bottom edge, which counts as in view. At 3800 the list
    /// ends at row 99, so there is no sixth.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 5)]
    [InlineData(2000f, 50, 55)]
    [InlineData(3800f, 95, 99)]
    public void Only_the_rows_in_view_reach_the_frame(float scrolled, int firstShown, int lastShown)
    {
        var (content, rows) = List(100);
        content.AnchoredPosition = new Vector2(0f, scrolled);

        Ui.Refresh();
        var drawn = Drawn(rows);

        Assert.Equal(Enumerable.Range(firstShown, lastShown - firstShown + 1), drawn);
        Assert.Same(rows[firstShown].GameObject, HitAt(new Vector2(300f, 599f)));
    }

    [Fact]
    public void A_text_that_runs_past_its_cell_sideways_is_kept_while_its_row_is_in_view()
    {
        var (_, rows) = List(3);
        var label = UiFactory.CreateLabel(rows[0].Transform, "Long", "A text that runs on", new Vector2(50f, RowHeight), 20f, Color.White);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Moves the label left by the mask's full width, so only its overflow setting and its row
        // can keep it in the frame.
        label.RectTransform.AnchoredPosition = new Vector2(-400f, 0f);

        Ui.Refresh();

        Assert.Contains(Ui.Frame.Batches.SelectMany(batch => batch.Items), item => item.Drawable == label);
    }

    // A mask 400 × 200 with its top at y 600, holding rows of 40 stacked from its top.
    private (RectTransform Content, List<Image> Rows) List(int count)
    {
        var mask = Box(Canvas.Transform, "Mask", new Vector2(400f, 500f), new Vector2(400f, 200f));
        mask.GameObject.AddComponent<RectMask2D>();
        var content = UiFactory.CreateRect(mask.Transform, "Content", new Vector2(400f, count * RowHeight));
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var rows = new List<Image>();
        for (var i = 0; i < count; i++)
        {
            var row = UiFactory.CreatePanel(content.Transform, "Row" + i, new Vector2(400f, RowHeight - 2f), Color.White);
            row.RectTransform.AnchorMin = row.RectTransform.AnchorMax = row.RectTransform.Pivot = new Vector2(0.5f, 1f);
            row.RectTransform.AnchoredPosition = new Vector2(0f, -i * RowHeight);
            row.RaycastTarget = true;
            rows.Add(row);
        }
        return (content, rows);
    }

    /// <summary>
    /// Anything that is not a listed row gives index -1 and is dropped; draw order and duplicates
    /// are kept.
    /// </summary>
    private List<int> Drawn(List<Image> rows) =>
        [.. Ui.Frame.Batches.SelectMany(batch => batch.Items).Select(item => rows.IndexOf(item.Drawable as Image ?? null!)).Where(index => index >= 0)];
}
