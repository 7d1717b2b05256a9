using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

public sealed class RenderingAllocationTests : RuntimeFixture
{
    private static readonly Sprite Dot = new("Dot", new SpriteRecipe(4, 4), new Vector2(0.5f, 0.5f));

    [Fact]
    public void Sorting_a_steady_scene_and_running_trails_and_shakes_allocates_nothing()
    {
        new GameObject("Camera").AddComponent<Camera>();
        for (var i = 0; i < 50; i++)
        {
            var root = new GameObject("Group" + i);
            root.Transform.Position = new Vector2(i * 0.1f, -i * 0.01f);
            root.AddComponent<SortingGroup>();
            for (var part = 0; part < 5; part++)
            {
                var go = new GameObject("Part");
                go.Transform.SetParent(root.Transform, worldPositionStays: false);
                var renderer = go.AddComponent<SpriteRenderer>();
                renderer.Sprite = Dot;
                renderer.SortingOrder = 5 - part;
            }
            root.AddComponent<TrailRenderer>().Time = 0.5f;
            root.AddComponent<LineRenderer>().PositionCount = 3;
        }
        var world = Runtime.Module<WorldRenderer>();
        var shaker = Runtime.Module<CameraShaker>();
        Frames(10);

        shaker.Shake(new CameraShakePreset(0.2f, 10f));
        Frames(1);
        world.Registry.Sort(null);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Frames(1);
            world.Registry.Sort(null);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
