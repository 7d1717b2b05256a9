/*
 * Checks that TapToAdd counts taps and on the fifth adds a copy of each template to the scene and
 * fires its event, once only. The test registers two templates, puts the component on a canvas
 * panel, clicks it and looks for the copies among the root objects of the active scene.
 */
using Deadrows.Game.Tests.Settings;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Presentation;

public sealed class TapToAddTests : HeadlessFixture
{
    [Fact]
    public void The_fifth_tap_adds_a_copy_of_every_template_at_its_own_place_and_later_taps_add_nothing()
    {
        Runtime.Resources.Register("Secret/Coin", () => Template("Coin", new Vector2(3f, 1f)));
        Runtime.Resources.Register("Secret/Gem", () => Template("Gem", new Vector2(-2f, 4f)));
        var tap = TapArea();
        tap.addObjects = [Runtime.Resources.Load("Secret/Coin")!, Runtime.Resources.Load("Secret/Gem")!];
        var fired = 0;
        tap.onFire.AddListener(() => fired++);
        var clicks = Clicks;

        // One short of the limit, to show that nothing is added early.
        for (var i = 0; i < 4; i++) clicks.Click(tap);
        Assert.Empty(Copies("Coin(Clone)"));
        Assert.Equal(0, fired);

        clicks.Click(tap);
        var coin = Assert.Single(Copies("Coin(Clone)"));
        var gem = Assert.Single(Copies("Gem(Clone)"));
        Assert.Equal(new Vector2(3f, 1f), coin.Transform.Position);
        Assert.Equal(new Vector2(-2f, 4f), gem.Transform.Position);
        Assert.Null(coin.Transform.Parent);
        Assert.Equal(1, fired);

        // Six more make eleven taps in all, past the tenth, so a count that started again after
        // five would show up here as a second copy.
        for (var i = 0; i < 6; i++) clicks.Click(tap);
        Assert.Single(Copies("Coin(Clone)"));
        Assert.Equal(1, fired);
    }

    private TapToAdd TapArea()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var logo = UiFactory.CreatePanel(canvas.Transform, "Logo", new Vector2(200f, 100f), Color.White);
        return logo.GameObject.AddComponent<TapToAdd>();
    }

    private static GameObject Template(string name, Vector2 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>
    /// Matches the whole name, so a template called "Coin" is not taken for its copy "Coin(Clone)".
    /// Objects under a parent are not searched.
    /// </summary>
    private GameObject[] Copies(string name) => Runtime.Scenes.ActiveScene.RootObjects.Where(go => go.Name == name).ToArray();
}
