/*
 * Creates and destroys thousands of sprites over twenty frames without asking for a drawing order,
 * then forces a garbage collection and counts the survivors through weak references, which do not
 * keep objects alive themselves.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

/// <summary>A runtime that never draws (headless: tests, the bot, benchmarks) still lets go of the renderers it destroyed.</summary>
public sealed class UndrawnRenderersTests : RuntimeFixture
{
    private static readonly Sprite Dot = new("Dot", new SpriteRecipe(4, 4).Circle(new(2, 2), 2, Color.White), new Vector2(0.5f, 0.5f));

    [Fact]
    public void Destroyed_sprites_are_not_kept_when_nothing_ever_draws()
    {
        var gone = new List<WeakReference>();
        var pooled = Sprite("Pooled");
        for (var round = 0; round < 20; round++)
        {
            gone.AddRange(MakeAndDestroy(200));
            // A pooled effect switched off and on again, as the game's pools do.
            pooled.SetActive(false);
            pooled.SetActive(true);
            Runner.RunFrames(1);
        }
        // The second collection reclaims objects that the first could only hand to their
        // finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var kept = gone.Count(reference => reference.IsAlive);
        // Of 4000 destroyed objects fewer than 2000 may remain, so a remainder is tolerated but
        // not a store that grows with each round.
        Assert.True(kept < gone.Count / 2, $"{kept} of {gone.Count} destroyed sprites are still held");
        Assert.True(pooled.GetComponent<SpriteRenderer>()!.Enabled);
    }

    /// <summary>
    /// Without inlining, the local references end with this method; inlined, they could stay on the
    /// caller's stack and keep an object alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> MakeAndDestroy(int count)
    {
        var made = new List<WeakReference>();
        for (var i = 0; i < count; i++)
        {
            var go = Sprite("Spark" + i);
            EngineObject.Destroy(go);
            made.Add(new WeakReference(go));
        }
        return made;
    }

    private static GameObject Sprite(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteRenderer>().Sprite = Dot;
        return go;
    }
}
