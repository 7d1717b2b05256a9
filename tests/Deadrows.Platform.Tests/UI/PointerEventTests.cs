/*
 * Checks that button events falling between two frames are delivered in order and that none is
 * lost. The tests queue presses and releases directly on the simulated input and then run one
 * frame, whereas the fixture's helpers run a frame after each event. A PointerLog on the same
 * object as the button records the handler calls as words.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

public sealed class PointerEventTests : UiFixture
{
    [Fact]
    public void A_click_shorter_than_a_frame_reaches_the_button_as_down_up_and_click()
    {
        var button = UiFactory.CreateButton(Canvas.Transform, "Button", "Term", new Vector2(200f, 60f), new UiTheme());
        var seen = button.GameObject.AddComponent<PointerLog>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Ui.Refresh();
        // Runs a frame with the pointer already over the button, so the next frame contains just
        // the press and the release.
        MovePointer(button.GetComponent<RectTransform>()!.WorldRect().Center);

        Simulated.PressButton();
        Simulated.ReleaseButton();
        Frames(1);

        Assert.Equal("down up click", seen.Text);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_release_and_a_new_press_between_two_samples_end_one_click_and_start_the_next()
    {
        var button = UiFactory.CreateButton(Canvas.Transform, "Button", "Term", new Vector2(200f, 60f), new UiTheme());
        var seen = button.GameObject.AddComponent<PointerLog>();
        Ui.Refresh();
        Press(button.GetComponent<RectTransform>()!.WorldRect().Center);

        // The release ends the first press and the new press starts another within the same frame.
        // Comparing just the button's state at the two frames would show it held throughout and
        // miss a click.
        Simulated.ReleaseButton();
        Simulated.PressButton();
        Frames(1);
        Release();

        Assert.Equal("down up click down up click", seen.Text);
    }

    /// <summary>
    /// Sits beside the Button component and gets the same events; the text keeps their order, with
    /// click coming after up.
    /// </summary>
    private sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        private readonly List<string> events = new();

        public string Text => string.Join(' ', events);

        public void OnPointerDown(PointerEventData eventData) => events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => events.Add("click");
    }
}
