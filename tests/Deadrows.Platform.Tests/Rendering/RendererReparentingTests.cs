/*
 * Checks that a renderer's place in the world drawing order follows its place in the hierarchy:
 * absent under a canvas, present once elsewhere. Each test builds a small hierarchy, changes a
 * parent and reads DrawingOrder again without running a frame, so the change must already count at
 * that read. The theories move either the renderer itself or its holder, because a new ancestor
 * matters as much as a new parent.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

public sealed class RendererReparentingTests : RuntimeFixture
{
    private static readonly Sprite Dot = new("Dot", new SpriteRecipe(4, 4), new Vector2(0.5f, 0.5f));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_renderer_moved_under_a_canvas_leaves_the_world(bool moveItsParent)
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        var holder = new GameObject("Holder");
        var renderer = Make("Sprite", holder.Transform);
        // Seeing the renderer here first shows that its later absence comes from the move.
        Assert.Contains(renderer, DrawingOrder());

        (moveItsParent ? holder.Transform : renderer.Transform).SetParent(canvas.Transform);

        Assert.DoesNotContain(renderer, DrawingOrder());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_renderer_moved_out_of_a_canvas_joins_the_world(bool moveItsParent)
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        var holder = new GameObject("Holder");
        holder.Transform.SetParent(canvas.Transform);
        var renderer = Make("Sprite", holder.Transform);
        Assert.DoesNotContain(renderer, DrawingOrder());

        (moveItsParent ? holder.Transform : renderer.Transform).SetParent(null);

        // Comparing with a list of one fails on a duplicate entry as well as on a missing one.
        Assert.Equal([renderer], DrawingOrder());
    }

    [Fact]
    public void Moving_between_world_parents_or_into_a_nested_canvas_keeps_one_place()
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(canvas.Transform);
        var first = new GameObject("First");
        var second = new GameObject("Second");
        var renderer = Make("Sprite", first.Transform);

        renderer.Transform.SetParent(second.Transform);
        Assert.Equal([renderer], DrawingOrder());

        renderer.Transform.SetParent(panel.Transform);
        // The panel lies inside the canvas, so the renderer has left the world and now returns to
        // it. An entry left behind by the first stay would show up as a second one.
        renderer.Transform.SetParent(first.Transform);
        Assert.Equal([renderer], DrawingOrder());
    }

    [Fact]
    public void A_disabled_renderer_moved_out_of_a_canvas_stays_out_until_enabled()
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        var renderer = Make("Sprite", canvas.Transform);
        renderer.Enabled = false;

        renderer.Transform.SetParent(null);
        // Leaving the canvas must not by itself bring in a renderer that is disabled; the enabling
        // below does that.
        Assert.Empty(DrawingOrder());

        renderer.Enabled = true;
        Assert.Equal([renderer], DrawingOrder());
    }

    private IReadOnlyList<Renderer> DrawingOrder() => Runtime.Module<WorldRenderer>().DrawingOrder();

    private static SpriteRenderer Make(string name, Transform parent)
    {
        var go = new GameObject(name);
        // The parent is set before the component is added, so a renderer made for a canvas starts
        // its life there and is not moved there later.
        go.Transform.SetParent(parent, worldPositionStays: false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Dot;
        return renderer;
    }
}
