/*
 * Checks the table of sorting layers: what it holds at the start, how Define replaces it, which
 * names it refuses, and how renderers find their layer in it. Layers are defined through the
 * runtime and read through the static SortingLayers, so the last test makes sure that a new
 * runtime does not inherit them. The renderers come from SortingOrderTests.Make.
 */
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

public sealed class SortingLayerTableTests : RuntimeFixture
{
    [Fact]
    public void A_new_runtime_knows_only_Default_and_draws_an_unknown_layer_there_with_one_warning()
    {
        // The count is taken first, so only warnings from the two renderers matter; they share one
        // unknown name and may add just one.
        var warnings = Runtime.Log.WarningCount;

        var first = SortingOrderTests.Make("First", "Characters", 0, 0f);
        var second = SortingOrderTests.Make("Second", "Characters", 0, 0f);

        Assert.Equal([SortingLayers.Default], SortingLayers.Names);
        Assert.Equal((0, 0), (first.SortingLayerIndex, second.SortingLayerIndex));
        Assert.Equal(warnings + 1, Runtime.Log.WarningCount);
    }

    /// <summary>
    /// The third row leaves Default out of the list, yet it must still exist and draw behind Sky.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Sky", "Default", "Street" }, "Sky", "Street")]
    [InlineData(new[] { "Street", "Default", "Sky" }, "Street", "Sky")]
    [InlineData(new[] { "Sky", "Street" }, "Default", "Sky")]
    public void Defined_layers_draw_back_to_front_in_the_order_given(string[] backToFront, string back, string front)
    {
        Runtime.SortingLayers.Define(backToFront);
        // Orders and heights that would put the back one in front if layers did not decide first.
        var frontRenderer = SortingOrderTests.Make("Front", front, -5, -3f);
        var backRenderer = SortingOrderTests.Make("Back", back, 10, -6f);

        Assert.Equal([backRenderer, frontRenderer], Runtime.Module<WorldRenderer>().DrawingOrder());
    }

    [Fact]
    public void A_renderer_made_before_the_layers_were_defined_moves_to_its_layer()
    {
        var renderer = SortingOrderTests.Make("Early", "Street", 0, 0f);
        Assert.Equal(0, renderer.SortingLayerIndex);

        Runtime.SortingLayers.Define(["Default", "Street"]);

        // The renderer was given its layer name before that name existed, so the index has to be
        // worked out again from the name after Define.
        Assert.Equal(1, renderer.SortingLayerIndex);
    }

    [Theory]
    [InlineData("Sky,Sky")]
    [InlineData("Sky,")]
    [InlineData("Default, ,Street")]
    public void A_repeated_or_empty_name_is_refused_and_the_table_stays_as_it_was(string backToFront)
    {
        Runtime.SortingLayers.Define(["Default", "Street"]);

        // Split turns "Sky," into "Sky" and an empty name, and the last row holds a name of one
        // space. The assertion below needs the names checked before the old table is replaced.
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
}
