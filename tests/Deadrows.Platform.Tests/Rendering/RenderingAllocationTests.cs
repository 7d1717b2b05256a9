/*
 * Demands that two steady rendering loops allocate no managed memory: sorting while trails, lines
 * and a camera shake run, and drawing while sprites change their order. Each test builds its scene
 * and runs some rounds first, so that one-time costs such as growing buffers fall outside the
 * measurement. The repeated work then goes to SteadyAllocation.Least as a delegate, and the result
 * must be zero.
 */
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
                // Orders fall from 5 to 1 as the parts are created, so sorting has to reverse them
                // within each group.
                renderer.SortingOrder = 5 - part;
            }
            root.AddComponent<TrailRenderer>().Time = 0.5f;
            root.AddComponent<LineRenderer>().PositionCount = 3;
        }
        var world = Runtime.Module<WorldRenderer>();
        var shaker = Runtime.Module<CameraShaker>();
        Frames(10);

        // The shake starts just before the measurement, and one frame and one sort follow it, so
        // its first-use costs are not counted.
        shaker.Shake(new CameraShakePreset(0.2f, 10f));
        Frames(1);
        world.Registry.Sort(null);
        Assert.Equal(0, SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 60; i++)
            {
                Frames(1);
                world.Registry.Sort(null);
            }
        }));
    }

    [Fact]
    public void Drawing_a_scene_where_some_sprites_move_and_the_order_changes_allocates_nothing()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Tint = new Color(0.5f, 0.5f, 0.8f);
        var moving = new List<Transform>();
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject("Sprite" + i);
            go.Transform.Position = new Vector2(i * 0.05f - 5f, (i % 7) * 0.1f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = Dot;
            renderer.SortingOrder = i % 3;
            // A quarter of the sprites, 50 of 200, change height in each frame; the others keep
            // their place.
            if (i % 4 == 0) moving.Add(go.Transform);
        }
        var world = Runtime.Module<WorldRenderer>();
        var batch = RenderBatch.Capturing();
        void Frame(int frame)
        {
            // Sprites trade places in depth, so the order needs repairs every frame.
            foreach (var t in moving) t.Position = new Vector2(t.Position.X, MathF.Sin(frame * 0.3f + t.Position.X) * 0.5f);
            // Clearing a list keeps its capacity, so once the first frames have grown it, later
            // vertices fit without allocating.
            batch.Captured!.Clear();
            world.DrawWorld(batch, camera, hasStencil: false);
        }
        for (var i = 0; i < 10; i++) Frame(i);

        var allocated = SteadyAllocation.Least(() =>
        {
            for (var i = 10; i < 70; i++) Frame(i);
        });

        // Four vertices for each of 200 sprites prove that the last frame drew the whole scene;
        // otherwise zero allocation could simply mean that nothing was drawn.
        Assert.Equal(200 * 4, batch.Captured!.Count);
        Assert.Equal(0, allocated);
    }
}
