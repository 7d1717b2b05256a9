/*
 * Fills SwapPool, which keeps a queue of placed copies for each template and, once a template has
 * its quota of 400, moves the oldest copy instead of making another. The queues are static and
 * keyed by the template object. The constructor registers the templates and two scenes and loads
 * one of them before any copy is placed. Clear forgets the copies without destroying them, while
 * copies lost with their scene are replaced by new ones.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

public sealed class SwapPoolTests : HeadlessFixture
{
    private readonly GameObject stain;

    public SwapPoolTests()
    {
        Runtime.Resources.Register("Effects/Stain", () => new GameObject("Stain"));
        Runtime.Resources.Register("Effects/Splash", () => new GameObject("Splash"));
        // Empty scenes are enough here: a copy belongs to the scene it was placed in, so loading
        // the other one takes it away.
        Runtime.Scenes.Register("Day", () => { });
        Runtime.Scenes.Register("Shop", () => { });
        Runtime.Scenes.LoadScene("Day");
        stain = Runtime.Resources.Load("Effects/Stain")!;
    }

    [Fact]
    public void The_401st_copy_moves_the_first_and_the_402nd_the_second()
    {
        var placed = Fill(stain, SwapPool.quota);
        Assert.Equal(400, placed.Distinct().Count());

        var the401st = SwapPool.Add(stain, new Vector2(-7f, 2f));
        var the402nd = SwapPool.Add(stain, new Vector2(-8f, 3f));

        Assert.Same(placed[0], the401st);
        Assert.Same(placed[1], the402nd);
        Assert.Equal(new Vector2(-7f, 2f), the401st.Transform.Position);
        Assert.Equal(new Vector2(-8f, 3f), the402nd.Transform.Position);
        Assert.Equal(400, Live("Stain(Clone)"));
        // The two moved copies went to the back of the queue, so the third one placed is next in
        // line.
        Assert.Same(placed[2], SwapPool.pool[stain].Peek());
    }

    [Fact]
    public void Each_template_has_its_own_quota_and_copies_start_unrotated()
    {
        var splash = Runtime.Resources.Load("Effects/Splash")!;
        splash.Transform.Rotation = 30f;
        // The stain's queue is now full, yet the splash still gets a new copy, and the template's
        // rotation of 30 is not carried over.
        Fill(stain, SwapPool.quota);

        var copy = SwapPool.Add(splash, new Vector2(1f, 1f));

        Assert.Equal("Splash(Clone)", copy.Name);
        Assert.Equal(0f, copy.Transform.Rotation);
        Assert.Equal(new Vector2(1f, 1f), copy.Transform.Position);
    }

    [Fact]
    public void After_Clear_the_next_400_are_new_copies_and_the_old_ones_stay_where_they_are()
    {
        var old = Fill(stain, SwapPool.quota);

        SwapPool.Clear();
        var fresh = Fill(stain, SwapPool.quota);

        Assert.Empty(fresh.Intersect(old));
        // 400 forgotten copies and 400 new ones are alive together.
        Assert.Equal(800, Live("Stain(Clone)"));
        Assert.Equal(new Vector2(0f, 0f), old[0].Transform.Position);
        // The copy moved next is the first placed after Clear, so no older one is left in the
        // queue.
        Assert.Same(fresh[0], SwapPool.Add(stain, new Vector2(5f, 5f)));
    }

    [Fact]
    public void A_copy_that_went_with_its_scene_is_replaced_by_a_new_one_instead_of_being_moved()
    {
        Fill(stain, SwapPool.quota);
        Runtime.Scenes.LoadScene("Shop");
        Runner.RunFrames(1);

        var placed = SwapPool.Add(stain, new Vector2(2f, 0f));

        Assert.True(EngineObject.IsAlive(placed));
        Assert.Equal(new Vector2(2f, 0f), placed.Transform.Position);
        // The 400 earlier copies are gone, so the new one is alone.
        Assert.Equal(1, Live("Stain(Clone)"));
    }

    /// <summary>
    /// Copy i lands at x = i * 0.01, which puts the first at 0. ToList runs the calls once and in
    /// order, so the list's order is the order of placing.
    /// </summary>
    private static List<GameObject> Fill(GameObject template, int count) =>
        Enumerable.Range(0, count).Select(i => SwapPool.Add(template, new Vector2(i * 0.01f, 0f))).ToList();

    private int Live(string name) => Runtime.Scenes.ActiveScene.RootObjects.Count(go => go.Name == name && !go.IsDestroyed);
}
