using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

public sealed class SortingLayerTableTests : RuntimeFixture
{
    private static readonly Sprite Dot = new("Dot", new SpriteRecipe(4, 4).Circle(new(2, 2), 2, Color.White), new Vector2(0.5f, 0.5f));

    [Fact]
    public void A_new_runtime_knows_only_Default_and_draws_an_unknown_layer_there_with_one_warning()
    {
        var warnings = Runtime.Log.WarningCount;

        var first = Make("First", "Characters", 0f);
        var second = Make("Second", "Characters", 0f);

        Assert.Equal([SortingLayers.Default], SortingLayers.Names);
        Assert.Equal((0, 0), (first.SortingLayerIndex, second.SortingLayerIndex));
        Assert.Equal(warnings + 1, Runtime.Log.WarningCount);
    }

    [Theory]
    [InlineData(new[] { "Sky", "Default", "Street" }, "Sky", "Street")]
    [InlineData(new[] { "Street", "Default", "Sky" }, "Street", "Sky")]
    [InlineData(new[] { "Sky", "Street" }, "Default", "Sky")]
    public void Defined_layers_draw_back_to_front_in_the_order_given(string[] backToFront, string back, string front)
    {
        Runtime.SortingLayers.Define(backToFront);
        // Orders and heights that would put the back one in front if layers did not decide first.
        var frontRenderer = Make("Front", front, -3f, order: -5);
        var backRenderer = Make("Back", back, -6f, order: 10);

        Assert.Equal([backRenderer, frontRenderer], Runtime.Module<WorldRenderer>().DrawingOrder());
    }

    [Fact]
    public void A_renderer_made_before_the_layers_were_defined_moves_to_its_layer()
    {
        var renderer = Make("Early", "Street", 0f);
        Assert.Equal(0, renderer.SortingLayerIndex);

        Runtime.SortingLayers.Define(["Default", "Street"]);

        Assert.Equal(1, renderer.SortingLayerIndex);
    }

    [Theory]
    [InlineData("Sky,Sky")]
    [InlineData("Sky,")]
    [InlineData("Default, ,Street")]
    public void A_repeated_or_empty_name_is_refused_and_the_table_stays_as_it_was(string backToFront)
    {
        Runtime.SortingLayers.Define(["Default", "Street"]);

        Assert.Throws<ArgumentException>(() => Runtime.SortingLayers.Define(backToFront.Split(',')));

        Assert.Equal(["Default", "Street"], SortingLayers.Names);
    }

    [Fact]
    public void The_layers_belong_to_their_runtime()
    {
        Runtime.SortingLayers.Define(["Sky", "Default", "Street"]);
        Runtime.Dispose();

        using var next = GameRuntime.Create(RuntimeOptions.ForTests());

        Assert.Equal([SortingLayers.Default], SortingLayers.Names);
        Assert.Equal(-1, SortingLayers.IndexOf("Street"));
    }

    private static SpriteRenderer Make(string name, string layer, float y, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector2(0f, y);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Dot;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
