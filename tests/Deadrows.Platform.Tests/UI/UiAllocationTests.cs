/*
 * Checks that a screen with many kinds of UI at work allocates no managed memory once it has
 * settled. The test builds a long scroll list, a slider, wrapped rich text, a world anchor with a
 * moving target and a custom cursor, lets them run for some frames, and then measures further
 * frames.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.UI;

public sealed class UiAllocationTests : UiFixture
{
    [Fact]
    public void A_steady_frame_of_a_busy_screen_allocates_nothing()
    {
        var theme = new UiTheme();
        var scroll = UiFactory.CreateScrollView(Canvas.Transform, "Scroll", new Vector2(300f, 400f), theme);
        for (var i = 0; i < 50; i++)
        {
            var row = UiFactory.CreateButton(scroll.Content!, "Row" + i, "Term", Vector2.Zero, theme);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
        }
        UiFactory.CreateSlider(Canvas.Transform, "Slider", new Vector2(200f, 30f), theme);
        UiFactory.CreateLabel(Canvas.Transform, "Rich", "<b>Day</b> <color=#FFB200>7</color> and a long line that wraps", new Vector2(120f, 200f), 20f, Color.White);
        new GameObject("Camera").AddComponent<Camera>();
        var character = new GameObject("Character");
        character.AddComponent<Walker>();
        var bubble = UiFactory.CreatePanel(Canvas.Transform, "Bubble", new Vector2(80f, 40f), Color.White).GameObject.AddComponent<WorldAnchor>();
        bubble.Target = character.Transform;
        var cursor = new GameObject("Cursor").AddComponent<CustomCursor>();
        cursor.Image = new Sprite("Arrow", new SpriteRecipe(16, 16), Vector2.Zero);
        // Puts the pointer over the list, so the measured frames include hit testing among the
        // rows.
        Simulated.MovePointer(scroll.GetComponent<RectTransform>()!.WorldRect().Center);
        // Lets one-time work such as the first layout finish before measuring; its allocations
        // would otherwise count.
        Frames(10);

        // The measured action is 60 whole frames, so an allocation in just some of them also
        // breaks the zero.
        Assert.Equal(0, SteadyAllocation.Least(() => Frames(60)));
    }

    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Changes the anchor's target position each frame, so the scene is never fully at rest.
        /// </summary>
        protected override void Update() => Transform.Position += new Vector2(0.01f, 0f);
    }
}
