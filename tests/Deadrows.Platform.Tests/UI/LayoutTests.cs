/*
 * Checks the sizes and positions that the vertical, horizontal and grid layouts give their
 * children. Each test builds a container on the fixture's canvas, sets preferred sizes through
 * LayoutElement or a cell size, and calls Ui.Refresh, which applies the layout without running a
 * frame. Expected positions count from the container's top or left edge. Since y grows upward, a
 * row further down has a smaller y.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void A_vertical_layout_stacks_rows_and_its_fitter_sizes_the_content()
    {
        var content = UiFactory.CreateRect(Canvas.Transform, "Content", new Vector2(200f, 10f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(5f, 5f, 10f, 20f);
        layout.Spacing = 4f;
        layout.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new List<RectTransform>();
        foreach (var height in new[] { 30f, 50f, 20f })
        {
            var row = UiFactory.CreateRect(content, "Row", Vector2.Zero);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = height;
            rows.Add(row);
        }
        var hidden = UiFactory.CreateRect(content, "Hidden", Vector2.Zero);
        hidden.GameObject.AddComponent<LayoutElement>().PreferredHeight = 500f;
        // An inactive child must take neither height nor spacing; counted, it would add 504 to the
        // content.
        hidden.GameObject.SetActive(false);

        Ui.Refresh();

        // Top padding, three rows with two gaps, and bottom padding make 138, which replaces the
        // initial height of 10.
        Assert.Equal(10f + 30f + 4f + 50f + 4f + 20f + 20f, content.Size.Y);
        var top = content.WorldRect().YMax;
        // The content spans x from 540 to 740, and padding of 5 on each side leaves a row 190 wide
        // from 545. Its lower edge is 10 + 30 below the top.
        Assert.Equal(new Rect(545f, top - 40f, 190f, 30f), rows[0].WorldRect());
        // Lower edges add up downward: 40 + 4 + 50 = 94, then 94 + 4 + 20 = 118.
        Assert.Equal(top - 94f, rows[1].WorldRect().YMin);
        Assert.Equal(top - 118f, rows[2].WorldRect().YMin);
    }

    [Fact]
    public void A_horizontal_layout_shares_spare_width_by_flexibility_and_aligns_children()
    {
        var row = UiFactory.CreateRect(Canvas.Transform, "Row", new Vector2(300f, 50f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var a = UiFactory.CreateRect(row, "A", Vector2.Zero);
        a.GameObject.AddComponent<LayoutElement>().PreferredWidth = 40f;
        var b = UiFactory.CreateRect(row, "B", Vector2.Zero);
        var element = b.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 60f;
        element.PreferredHeight = 20f;
        element.FlexibleWidth = 1f;

        Ui.Refresh();

        var left = row.WorldRect().XMin;
        Assert.Equal((left, 40f), (a.WorldRect().XMin, a.WorldRect().Width));
        // The spare width is 300 - 40 - 10 - 60 = 190. B alone is flexible and takes it all,
        // giving 60 + 190 = 250, and it starts after A and the gap, at 40 + 10.
        Assert.Equal((left + 50f, 250f), (b.WorldRect().XMin, b.WorldRect().Width));
        // MiddleCenter centres the 20-high child within the row's height of 50; the comparison
        // rounds to three decimals.
        Assert.Equal(row.WorldRect().Center.Y, b.WorldRect().Center.Y, 3);
    }

    [Fact]
    public void A_grid_fills_rows_of_as_many_cells_as_fit()
    {
        var grid = UiFactory.CreateRect(Canvas.Transform, "Grid", new Vector2(230f, 300f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(70f, 40f);
        layout.Spacing = new Vector2(10f, 5f);
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++) cells.Add(UiFactory.CreateRect(grid, "Cell" + i, Vector2.Zero));

        Ui.Refresh();

        var box = grid.WorldRect();
        // Three cells fit exactly, as 3 * 70 + 2 * 10 = 230, so the third cell starts at 2 * 80 =
        // 160 in the first row.
        Assert.Equal(new Vector2(box.XMin + 160f, box.YMax - 40f), cells[2].WorldRect().Min);
        // The fourth cell wraps to the left edge, and its lower edge is 40 + 5 + 40 = 85 below the
        // top, which is also the preferred height of two rows.
        Assert.Equal(new Vector2(box.XMin, box.YMax - 85f), cells[3].WorldRect().Min);
        Assert.Equal(85f, layout.PreferredHeight);
    }
}
