/*
 * Loads the title scene with a fixed seed and measures its shamblers after a known number of
 * frames. The runner's frame lasts exactly one Clock.FixedStep, so the distance walked can be
 * computed beforehand as Walked and compared with the positions. One test checks every shambler on
 * its strip, one the drawing order against the road, and one moves a shambler to an edge to see it
 * come back in.
 */
using Deadrows.Content;
using Deadrows.Content.Title;
using Deadrows.Platform;
using Deadrows.Title;

namespace Deadrows.Game.Tests.Title;

/// <summary>
/// The title card's shamblers as a player sees them: copies of one template, each walking the way it
/// faces along its own strip, on that strip's layer, drawn over the road, and back in from the far edge
/// once it has left the screen.
/// </summary>
public sealed class ShamblerTests : IDisposable
{
    private const int Steps = 150;
    /// <summary>
    /// Speed times 150 steps times the step's length; it holds only while the runner advances one
    /// fixed step a frame.
    /// </summary>
    private const float Walked = ShamblerTemplate.Speed * Steps * Clock.FixedStep;
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests(seed: 5));
    private readonly HeadlessRunner runner;

    public ShamblerTests()
    {
        GameContent.RegisterAll(runtime);
        runtime.Scenes.LoadScene(GameContent.StartScene);
        runner = new HeadlessRunner(runtime, Clock.FixedStep);
        // One frame runs first, so the tests start from a scene that has already been updated
        // once.
        runner.RunFrames(1);
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Each_shambler_walks_left_along_its_own_strip_and_stays_on_its_layer()
    {
        var shamblers = EngineObject.FindObjectsOfType<TitleShamble>();
        // Start positions are copied into an array before walking; a lazy query would read the
        // positions after it.
        var starts = shamblers.Select(shambler => shambler.Transform.Position.X).ToArray();

        runner.RunFrames(Steps);

        // Without this check an empty scene would pass, as the loop below would have nothing to
        // test.
        Assert.NotEmpty(shamblers);
        for (var i = 0; i < shamblers.Count; i++)
        {
            var shambler = shamblers[i];
            var strip = GroundStrips.StripOfLayer(shambler.GameObject.Layer);
            Assert.Equal("Shambler(Clone)", shambler.Name);
            Assert.InRange(strip, 1, GroundStrips.Count);
            Assert.Equal(Facing.Left, shambler.Transform.LocalScale.X);
            Assert.Equal(starts[i] - Walked, shambler.Transform.Position.X, 3);
            Assert.Equal(GroundStrips.LocalY(strip), shambler.Transform.Position.Y, 5);
            // Every child part is checked as well, since a part left on another layer would not
            // belong to the strip its root walks on.
            Assert.All(shambler.GetComponentsInChildren<Transform>(), part => Assert.Equal(GroundStrips.StandingLayer(strip), part.GameObject.Layer));
        }
        // As many distinct layers as shamblers means that no two share a strip.
        Assert.Equal(shamblers.Count, shamblers.Select(shambler => shambler.GameObject.Layer).Distinct().Count());
    }

    [Fact]
    public void Shamblers_are_drawn_over_the_road_they_walk_on()
    {
        var order = runtime.Module<WorldRenderer>().DrawingOrder().ToList();
        var lastRoad = order.FindLastIndex(renderer => renderer.Name == "Road");
        // Parts are recognised by their root, because the renderers sit on children and only the
        // root carries TitleShamble.
        var firstZombiePart = order.FindIndex(renderer => renderer.Transform.Root.GetComponent<TitleShamble>() is not null);

        Assert.True(lastRoad >= 0 && firstZombiePart >= 0, "the road and the shamblers are drawn");
        Assert.True(firstZombiePart > lastRoad, "a shambler's part is drawn under the road");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shambler_that_leaves_the_screen_comes_back_from_the_other_edge_on_its_strip(bool facesLeft)
    {
        var shambler = EngineObject.FindObjectsOfType<TitleShamble>()[0];
        var (y, layer) = (shambler.Transform.Position.Y, shambler.GameObject.Layer);
        Facing.Face(shambler.Transform, facesLeft);
        const float inside = 0.05f;
        // It starts 0.05 short of the edge it faces, so nearly the whole run comes after the wrap.
        shambler.Transform.Position = new Vector2(facesLeft ? shambler.leftEdge + inside : shambler.rightEdge - inside, y);

        runner.RunFrames(Steps);

        var entry = facesLeft ? shambler.rightEdge : shambler.leftEdge;
        // Facing left, the first 0.05 takes it to leftEdge and the remaining Walked - 0.05 is
        // counted leftwards from rightEdge; facing right, the same is mirrored.
        var expected = entry + Facing.Forward(shambler.Transform).X * (Walked - inside);
        Assert.InRange(shambler.Transform.Position.X, expected - 0.02f, expected + 0.02f);
        Assert.Equal((y, layer), (shambler.Transform.Position.Y, shambler.GameObject.Layer));
    }
}
