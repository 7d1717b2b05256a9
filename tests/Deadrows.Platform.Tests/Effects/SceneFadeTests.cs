/*
 * Checks the scene fade from request to end: SceneFade.FadeTo starts it, the scene changes while
 * the screen is fully covered, and the module returns to Idle with a clear screen. The tests
 * advance frames through the fixture and watch the active scene name together with the module's
 * Alpha and Phase.
 */
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Effects;

public sealed class SceneFadeTests : RuntimeFixture
{
    /// <summary>
    /// Each test begins in Menu, so arriving in Shop shows that a fade loaded its scene.
    /// </summary>
    public SceneFadeTests()
    {
        Runtime.Scenes.Register("Menu", () => _ = new GameObject("MenuRoot"));
        Runtime.Scenes.Register("Shop", () => _ = new GameObject("ShopRoot"));
        Runtime.Scenes.LoadScene("Menu");
    }

    private SceneFadeModule Fade => Runtime.Module<SceneFadeModule>();

    [Fact]
    public void A_fade_covers_the_screen_loads_its_scene_then_clears()
    {
        Assert.True(SceneFade.FadeTo("Shop", Color.Black, 5f));
        var loadedAt = Runner.RunUntil(() => Runtime.Scenes.ActiveSceneName == "Shop", 3f);
        Assert.True(loadedAt);
        // Alpha must be exactly 1 when the new scene is first seen, or the player would see the
        // swap.
        Assert.Equal(1f, Fade.Alpha);
        Assert.InRange(Runtime.Clock.UnscaledTime, 0.8, 1.3);

        Assert.True(Runner.RunUntil(() => Fade.Phase == SceneFadePhase.Idle, 3f));
        Assert.Equal(0f, Fade.Alpha);
        Assert.Equal("Shop", Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_fade_runs_while_the_game_is_paused()
    {
        // With a scale of zero, scaled time stands still, so the scene can change only if the fade
        // runs on unscaled time.
        Time.Scale = 0f;
        SceneFade.FadeTo("Shop");

        Assert.True(Runner.RunUntil(() => Runtime.Scenes.ActiveSceneName == "Shop", 3f));
    }

    [Fact]
    public void A_second_fade_and_an_unknown_scene_are_refused()
    {
        Assert.False(SceneFade.FadeTo("Nowhere"));
        Assert.False(SceneFade.IsFading);

        Assert.True(SceneFade.FadeTo("Shop"));
        // Five frames put the first fade under way without ending it, so the request for Menu
        // meets a running fade and must not replace its target.
        Frames(5);
        Assert.False(SceneFade.FadeTo("Menu"));
        Runner.RunUntil(() => Fade.Phase == SceneFadePhase.Idle, 5f);

        Assert.Equal("Shop", Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Presses_are_ignored_while_a_fade_covers_the_screen()
    {
        Runtime.Module<InputModule>();
        var canvas = UiFactory.CreateCanvas("Canvas");
        var button = UiFactory.CreateButton(canvas.Transform, "Go", "Term", new System.Numerics.Vector2(200f, 100f), new UiTheme());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var simulated = Runtime.Module<InputModule>().Simulated;
        simulated.MovePointer(new System.Numerics.Vector2(640f, 360f));
        SceneFade.FadeTo("Menu");

        // Press and release fall on separate frames, both after the fade was requested, so a whole
        // click is offered and the count must still be zero.
        simulated.PressButton();
        Frames(1);
        simulated.ReleaseButton();
        Frames(1);

        Assert.Equal(0, clicks);
    }
}
