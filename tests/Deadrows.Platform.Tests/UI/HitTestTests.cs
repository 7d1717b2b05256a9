/*
 * Checks which object lies topmost under a point, and the rectangles that this answer rests on.
 * The tests stack boxes at the screen centre, change one thing that affects order or visibility,
 * and compare the name returned by HitAt, which refreshes the UI before it casts. Overlapping
 * boxes make a wrong order visible as a wrong name. The last test leaves hits aside and checks the
 * rectangle of a stretched child.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

public sealed class HitTestTests : UiFixture
{
    private static readonly Vector2 Centre = new(640f, 360f);

    [Theory]
    [InlineData(5, "Nested")]
    [InlineData(-5, "Later")]
    public void A_nested_canvas_that_overrides_sorting_is_hit_by_its_own_order(int nestedOrder, string expected)
    {
        var holder = UiFactory.CreateRect(Canvas.Transform, "Holder", new Vector2(400f, 400f));
        var nestedCanvas = holder.GameObject.AddComponent<Canvas>();
        nestedCanvas.OverrideSorting = true;
        // Holder is created before Later, so hierarchy order alone would put Later on top. Order 5
        // lifts Nested above it, and order -5 puts Nested beneath it.
        nestedCanvas.SortingOrder = nestedOrder;
        Box(holder, "Nested", Centre, new Vector2(100f, 100f));
        Box(Canvas.RectTransform, "Later", Centre, new Vector2(100f, 100f));

        Assert.Equal(expected, HitAt(Centre)?.Name);
    }

    [Fact]
    public void A_nested_canvas_without_override_is_hit_in_hierarchy_order()
    {
        var holder = UiFactory.CreateRect(Canvas.Transform, "Holder", new Vector2(400f, 400f));
        // Without OverrideSorting the order of 50 has no effect, and the later sibling stays on
        // top.
        holder.GameObject.AddComponent<Canvas>().SortingOrder = 50;
        Box(holder, "Nested", Centre, new Vector2(100f, 100f));
        Box(Canvas.RectTransform, "Later", Centre, new Vector2(100f, 100f));

        Assert.Equal("Later", HitAt(Centre)?.Name);
    }

    [Fact]
    public void The_root_canvas_with_the_higher_order_wins_whatever_was_created_first()
    {
        var top = UiFactory.CreateCanvas("Top", sortingOrder: 10);
        Box(top.RectTransform, "OnTop", Centre, new Vector2(50f, 50f));
        // Created second, so a rule based on creation order would wrongly pick Beneath.
        var below = UiFactory.CreateCanvas("Below", sortingOrder: 1);
        Box(below.RectTransform, "Beneath", Centre, new Vector2(50f, 50f));

        Assert.Equal("OnTop", HitAt(Centre)?.Name);
    }

    [Fact]
    public void A_scroll_views_clip_hides_rows_outside_the_viewport_from_the_pointer()
    {
        Box(Canvas.RectTransform, "Backdrop", Centre, new Vector2(1280f, 720f));
        var scroll = UiFactory.CreateScrollView(Canvas.Transform, "Scroll", new Vector2(300f, 200f), new UiTheme());
        for (var i = 0; i < 20; i++)
        {
            var row = UiFactory.CreatePanel(scroll.Content!, "Row" + i, Vector2.Zero, Color.White);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
        }
        // The layout sets the rows' positions, so it has to run before their rectangles are read.
        Ui.Refresh();
        var viewport = scroll.Viewport!.WorldRect();
        // Five rows of 40 already fill the viewport's height of 200, which leaves Row5 below its
        // lower edge.
        var row5 = ((RectTransform)scroll.Content!.Find("Row5")!).WorldRect();
        Assert.True(row5.YMax < viewport.YMin, "the sixth row lies below the viewport");

        // Row5 still has a rectangle at this point, but the clip takes it out of the hit test, so
        // the pointer reaches the full-screen box behind.
        Assert.Equal("Backdrop", HitAt(row5.Center)?.Name);
        Assert.Equal("Row0", HitAt(new Vector2(viewport.Center.X, viewport.YMax - 20f))?.Name);
    }

    [Fact]
    public void Hidden_canvases_and_groups_that_let_the_pointer_through_are_not_hit()
    {
        Box(Canvas.RectTransform, "Backdrop", Centre, new Vector2(1280f, 720f));
        var panel = UiFactory.CreateCanvas("Panel", sortingOrder: 5);
        Box(panel.RectTransform, "Dialog", Centre, new Vector2(100f, 100f));
        Assert.Equal("Dialog", HitAt(Centre)?.Name);

        panel.PlaneDistance = 0f;
        Assert.Equal("Backdrop", HitAt(Centre)?.Name);

        // Showing the canvas again leaves BlocksRaycasts as the one reason for the next miss.
        panel.PlaneDistance = 1f;
        panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Equal("Backdrop", HitAt(Centre)?.Name);
    }

    [Fact]
    public void Rect_transforms_place_stretched_children_by_their_offsets()
    {
        var parent = UiFactory.CreateRect(Canvas.Transform, "Parent", new Vector2(400f, 200f));
        var child = UiFactory.CreateRect(parent, "Child", Vector2.Zero);
        child.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);

        Ui.Refresh();

        // The parent is centred on a 1280 by 720 screen, so its lower left corner is (440, 260).
        // The child starts at (440 + 10, 260 + 20) and measures 400 - 10 - 30 = 360 by 200 - 20 -
        // 40 = 140.
        Assert.Equal(new Rect(450f, 280f, 360f, 140f), child.WorldRect());
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        // OffsetMax is measured from the parent's upper right corner, so insets of 30 and 40 come
        // out negative.
        Assert.Equal(new Vector2(-30f, -40f), child.OffsetMax);
    }
}
