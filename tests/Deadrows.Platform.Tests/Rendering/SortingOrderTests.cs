/*
 * Checks who draws in front of whom: sorting layer first, then order, then lower y, then creation
 * order, with a sorting group taking part as one unit. The constructor defines the layers, and
 * xUnit runs it anew for each test. Make and Character then build renderers, and DrawingOrder
 * returns them from back to front. No frame is run in between, so each read must reflect the
 * changes made just before it.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

public sealed class SortingOrderTests : RuntimeFixture
{
    private const string Characters = "Characters";
    private static readonly Sprite Dot = new("Dot", new SpriteRecipe(4, 4).Circle(new(2, 2), 2, Color.White), new Vector2(0.5f, 0.5f));

    public SortingOrderTests() => Runtime.SortingLayers.Define(["Background", SortingLayers.Default, Characters, "Effects"]);

    /// <summary>
    /// Each row lets one key decide against the weaker ones. In the first, Characters wins although
    /// its order is lower and its y higher; in the third, order 2 wins although it stands higher.
    /// The last two tie on layer and order, so the lower y draws in front.
    /// </summary>
    [Theory]
    // back: layer, order, y; front: layer, order, y
    [InlineData("Default", 10, 0f, "Characters", -5, 5f)]
    [InlineData("Background", 0, -3f, "Default", 0, 3f)]
    [InlineData("Default", 1, -2f, "Default", 2, 2f)]
    [InlineData("Default", 0, 1f, "Default", 0, 0.5f)]
    [InlineData("Characters", 3, -0.278f, "Characters", 3, -0.556f)]
    public void Layer_then_order_then_lower_y_decides_who_draws_in_front(string backLayer, int backOrder, float backY, string frontLayer, int frontOrder, float frontY)
    {
        // The front one is created first, so creation order alone would put it behind.
        var front = Make("Front", frontLayer, frontOrder, frontY);
        var back = Make("Back", backLayer, backOrder, backY);

        Assert.Equal([back, front], DrawingOrder());
    }

    [Fact]
    public void Sprites_under_a_canvas_are_left_to_the_interface()
    {
        var world = Make("World", "Default", 0, 0f);
        var canvas = UiFactory.CreateCanvas("Hud");
        // Both sprites share layer, order and height, so the canvas above this one is the only
        // reason for it to be left out.
        Make("OnScreen", "Default", 0, 0f, canvas.Transform);

        Assert.Equal([world], DrawingOrder());
    }

    [Fact]
    public void Equal_keys_keep_creation_order()
    {
        var first = Make("First", "Default", 0, 0f);
        var second = Make("Second", "Default", 0, 0f);
        var third = Make("Third", "Default", 0, 0f);

        Assert.Equal([first, second, third], DrawingOrder());
    }

    [Fact]
    public void A_sorting_group_draws_its_hierarchy_as_one_unit_at_its_own_height()
    {
        // Two characters on neighbouring rows: the nearer one (lower y) must cover all of the farther one,
        // although its legs have a lower order than the farther one's arm.
        var far = Character("Far", y: -0.278f);
        var near = Character("Near", y: -0.556f);

        var order = DrawingOrder();

        // The far arm has order 3 and still draws before the near legs with order 1, because the
        // groups are compared first, by their roots at -0.278 and -0.556.
        Assert.Equal([far.Legs, far.Body, far.Arm, near.Legs, near.Body, near.Arm], order);
    }

    [Fact]
    public void Without_groups_the_same_parts_interleave_by_order()
    {
        var far = Character("Far", y: -0.278f, grouped: false);
        var near = Character("Near", y: -0.556f, grouped: false);

        var order = DrawingOrder();

        // Here the orders of all six parts compete directly: 1, 1, 2, 2, 3, 3. Within each pair
        // the higher part comes first, for the legs 0.122 before -0.156.
        Assert.Equal([far.Legs, near.Legs, far.Body, near.Body, far.Arm, near.Arm], order);
    }

    [Fact]
    public void A_group_on_a_later_sorting_layer_covers_an_ungrouped_renderer_with_a_higher_order()
    {
        var character = Character("Zombie", y: 0f);
        var smoke = Make("Smoke", "Default", 100, 0f);

        // Order 100 counts only among things on Default, and the group's layer Characters comes
        // later in the table.
        Assert.Equal([smoke, character.Legs, character.Body, character.Arm], DrawingOrder());
    }

    [Fact]
    public void Moving_a_renderer_out_of_its_group_sorts_it_on_its_own_at_once()
    {
        var far = Character("Far", y: 1f);
        var near = Character("Near", y: 0f);
        // On its own the arm stands at height 2, above the groups at 1 and 0, so it must draw
        // first. If it still counted as part of the near group, it would come after the three far
        // parts.
        near.Arm.Transform.SetParent(null);
        near.Arm.Transform.Position = new Vector2(0f, 2f);
        near.Arm.SortingOrder = 0;

        var order = DrawingOrder();

        Assert.Equal(near.Arm, order[0]);
        Assert.Equal([far.Legs, far.Body, far.Arm, near.Legs, near.Body], order.Skip(1));
    }

    [Fact]
    public void Disabled_and_deactivated_renderers_are_not_drawn_and_come_back_when_enabled()
    {
        var a = Make("A", "Default", 0, 0f);
        var b = Make("B", "Default", 1, 0f);
        var c = Make("C", "Default", 2, 0f);
        // One renderer is switched off by its component and the other by its object; both ways
        // must take it out and bring it back.
        b.Enabled = false;
        c.GameObject.SetActive(false);
        Assert.Equal([a], DrawingOrder());

        b.Enabled = true;
        c.GameObject.SetActive(true);
        Assert.Equal([a, b, c], DrawingOrder());
    }

    [Fact]
    public void An_unknown_sorting_layer_draws_on_Default()
    {
        var renderer = Make("Typo", "Charactres", 0, 0f);

        // Background is the first layer defined here, so this also shows that the fallback is the
        // layer named Default and not the first in the table.
        Assert.Equal(SortingLayers.IndexOf(SortingLayers.Default), renderer.SortingLayerIndex);
    }

    [Fact]
    public void A_copied_template_keeps_its_sorting_settings()
    {
        var template = Make("Template", "Effects", 7, 0f);
        template.FlipX = true;

        var copy = EngineObject.Instantiate(template);

        Assert.Equal(("Effects", 7, true, Dot), (copy.SortingLayerName, copy.SortingOrder, copy.FlipX, copy.Sprite));
        // The copy needs a place of its own in the drawing order, beside the template's.
        Assert.Contains(copy, DrawingOrder());
    }

    private IReadOnlyList<Renderer> DrawingOrder() => Runtime.Module<WorldRenderer>().DrawingOrder();

    internal static SpriteRenderer Make(string name, string layer, int order, float y, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        // The position is assigned after parenting, so y is the final world height wherever the
        // parent stands.
        go.Transform.Position = new Vector2(0f, y);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Dot;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static (SpriteRenderer Legs, SpriteRenderer Body, SpriteRenderer Arm) Character(string name, float y, bool grouped = true)
    {
        var root = new GameObject(name);
        root.Transform.Position = new Vector2(0f, y);
        // The group carries the layer for the whole character. Without a group the parts use their
        // own layer, which is also Characters, so both variants compete on the same layer.
        if (grouped) root.AddComponent<SortingGroup>().SortingLayerName = Characters;
        // Parts sit at different heights above the feet; inside a group only their orders count.
        var legs = Make(name + "Legs", Characters, 1, y + 0.4f, root.Transform);
        var body = Make(name + "Body", Characters, 2, y + 1.2f, root.Transform);
        var arm = Make(name + "Arm", Characters, 3, y + 1.1f, root.Transform);
        return (legs, body, arm);
    }
}
