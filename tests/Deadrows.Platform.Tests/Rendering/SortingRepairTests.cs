/*
 * Each test reads DrawingOrder once to settle an order, changes a key, a parent or an enabled
 * state, and reads it again, so the second result starts from an existing order. The tests with
 * few renderers spell out the expected list. The random one compares with ByTheRule, a plain LINQ
 * sort over the renderers' present values that keeps nothing between frames.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

/// <summary>The order is kept between frames and repaired; after any change it must equal the rule applied afresh.</summary>
public sealed class SortingRepairTests : RuntimeFixture
{
    private const string Ground = "Ground";
    private const string Characters = "Characters";
    private const string Effects = "Effects";
    private static readonly Sprite Dot = new("Dot", new SpriteRecipe(4, 4), new Vector2(0.5f, 0.5f));

    public SortingRepairTests() => Runtime.SortingLayers.Define([Ground, SortingLayers.Default, Characters, Effects]);

    /// <summary>
    /// The first renderer starts at the back because it stands highest, and each change brings it
    /// to the front: y -1 is below the others, order 1 is above their 0, Effects is the last layer,
    /// and a parent at -3 brings its world height to 2 - 3 = -1.
    /// </summary>
    [Theory]
    [InlineData("y")]
    [InlineData("order")]
    [InlineData("layer")]
    [InlineData("parent y")]
    public void A_key_changed_after_a_sorted_frame_moves_the_renderer_at_the_next(string change)
    {
        var a = Make("A", 0, 2f);
        var b = Make("B", 0, 1f);
        var c = Make("C", 0, 0f);
        Assert.Equal([a, b, c], DrawingOrder());

        switch (change)
        {
            case "y": a.Transform.Position = new Vector2(0f, -1f); break;
            case "order": a.SortingOrder = 1; break;
            case "layer": a.SortingLayerName = Effects; break;
            default:
                var parent = new GameObject("Parent");
                a.Transform.SetParent(parent.Transform);
                // The parent stands at the origin, so parenting alone changes no height. Reading
                // here settles the order again, which leaves the parent's move as the only change
                // before the final check.
                Assert.Equal([a, b, c], DrawingOrder());
                parent.Transform.Position = new Vector2(0f, -3f);
                break;
        }

        Assert.Equal([b, c, a], DrawingOrder());
    }

    [Fact]
    public void A_group_that_moves_in_front_takes_all_its_parts_along()
    {
        var far = Group("Far", 1f);
        var near = Group("Near", 0f);
        Assert.Equal([.. far.Parts, .. near.Parts], DrawingOrder());

        // Only the root moves, from above the near group to below it; the parts' own settings stay
        // untouched, so the change must reach them through the group.
        far.Root.Transform.Position = new Vector2(0f, -1f);

        Assert.Equal([.. near.Parts, .. far.Parts], DrawingOrder());
    }

    [Fact]
    public void A_part_moved_out_of_its_group_after_a_sorted_frame_sorts_on_its_own()
    {
        var far = Group("Far", 1f);
        var near = Group("Near", 0f);
        Assert.Equal([.. far.Parts, .. near.Parts], DrawingOrder());
        var body = near.Parts[1];

        // The order changes while the body is still in its group and the parent right after, with
        // no read between, so both changes must be taken up together.
        body.SortingOrder = -1;
        body.Transform.SetParent(null);

        Assert.Equal([body, .. far.Parts, near.Parts[0]], DrawingOrder());
    }

    [Fact]
    public void Over_many_frames_of_random_changes_the_order_always_follows_the_rule()
    {
        // The fixed seed repeats the same changes on each run, so a failure can be reproduced.
        var random = new Random(7);
        string[] layers = [Ground, SortingLayers.Default, Characters];
        var all = new List<SpriteRenderer>();
        // Three orders and ten heights from -1.25 to 1 make only 30 combinations for 300
        // renderers, so ties are certain and the last key, Sequence, gets tested too.
        for (var i = 0; i < 300; i++) all.Add(Make("R" + i, random.Next(3), random.Next(-5, 5) * 0.25f));
        for (var frame = 0; frame < 40; frame++)
        {
            // Most frames nudge a few renderers; some move nearly all, and some add and remove.
            var changes = frame % 10 == 9 ? all.Count : random.Next(1, 6);
            // Renderers are picked with repetition, so one may change several keys in a frame, or
            // be disabled and enabled again before the order is read.
            for (var k = 0; k < changes; k++)
            {
                var renderer = all[random.Next(all.Count)];
                switch (random.Next(4))
                {
                    case 0: renderer.Transform.Position = new Vector2(0f, random.Next(-5, 5) * 0.25f); break;
                    case 1: renderer.SortingOrder = random.Next(3); break;
                    case 2: renderer.SortingLayerName = layers[random.Next(layers.Length)]; break;
                    default: renderer.Enabled = !renderer.Enabled; break;
                }
            }

            // Checking in each frame shows an error close to the change that caused it, before
            // later repairs can hide it.
            Assert.Equal(ByTheRule(all), DrawingOrder());
        }
    }

    /// <summary>Layer, order, higher y first, then the latest enabling (creation order among the never disabled).</summary>
    private static List<Renderer> ByTheRule(List<SpriteRenderer> all) =>
        all.Where(r => r.IsActiveAndEnabled)
            .OrderBy(r => r.SortingLayerIndex)
            .ThenBy(r => r.SortingOrder)
            .ThenByDescending(r => r.Transform.Position.Y)
            .ThenBy(r => r.Sequence)
            .Cast<Renderer>()
            .ToList();

    private IReadOnlyList<Renderer> DrawingOrder() => Runtime.Module<WorldRenderer>().DrawingOrder();

    private static SpriteRenderer Make(string name, int order, float y, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = new Vector2(0f, y);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Dot;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static (GameObject Root, SpriteRenderer[] Parts) Group(string name, float y)
    {
        var root = new GameObject(name);
        root.Transform.Position = new Vector2(0f, y);
        root.AddComponent<SortingGroup>();
        // The parts are listed by rising order, so a test can spread the array as the expected
        // drawing order of the group.
        return (root, [Make(name + "Legs", 1, y + 0.4f, root.Transform), Make(name + "Body", 2, y + 1.2f, root.Transform)]);
    }
}
