/*
 * Drives the controls as a player would, with simulated pointer, wheel and keys, and checks
 * values, events and layout afterwards. Each test builds its controls on the fixture's canvas
 * through the factory. Refresh must run after building or moving them and before a world rectangle
 * is read, because pointer positions are taken from the finished layout.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

public sealed class ControlTests : UiFixture
{
    private readonly UiTheme theme = new();

    /// <summary>
    /// Halves round up, not to the even neighbour: 2.5 gives 3. The result must also be a whole
    /// number inside the range, so with 0.5 to 4.5 a value of 0.2 becomes 1, and 4.5 becomes 4
    /// because 5 would be outside. NaN ends at 0, the minimum of that row.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3.4f, 3f)]
    [InlineData(0f, 10f, 3.5f, 4f)]
    [InlineData(0f, 10f, 2.5f, 3f)]
    [InlineData(0f, 10f, -2f, 0f)]
    [InlineData(0f, 10f, 12f, 10f)]
    [InlineData(2f, 5f, 4.49f, 4f)]
    [InlineData(0.5f, 4.5f, 0.2f, 1f)]
    [InlineData(0.5f, 4.5f, 4.5f, 4f)]
    [InlineData(0f, 100f, float.NaN, 0f)]
    public void Whole_number_sliders_round_and_stay_in_range(float min, float max, float set, float expected)
    {
        var slider = UiFactory.CreateSlider(Canvas.Transform, "Slider", new Vector2(200f, 30f), theme);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = true;

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_slider_reports_changes_only_and_follows_its_range()
    {
        var slider = UiFactory.CreateSlider(Canvas.Transform, "Slider", new Vector2(200f, 30f), theme);
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        slider.Value = 7.2f;
        slider.Value = 6.9f;
        // 7.2 was rounded to 7 and reported, and 6.9 rounds to the same 7 and stays silent.
        // Lowering the maximum pulls the value to 5, which is a change and is reported.
        slider.MaxValue = 5f;
        slider.SetValueWithoutNotify(1f);

        Assert.Equal([7f, 5f], reported);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_slider_follows_a_press_on_its_track_and_the_arrow_keys()
    {
        var slider = UiFactory.CreateSlider(Canvas.Transform, "Slider", new Vector2(400f, 40f), theme);
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        Ui.Refresh();
        var track = ((RectTransform)slider.HandleRect!.Parent!).WorldRect();

        // Three quarters along the handle's parent, which is the track, on a range of 100 gives
        // 75.
        Press(new Vector2(track.XMin + track.Width * 0.75f, track.Center.Y));
        Release();
        Assert.Equal(75f, slider.Value);

        // The press was enough for the slider to receive the keys. Each tap moves it by one: 75 +
        // 2 - 1 = 76.
        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Left);
        Assert.Equal(76f, slider.Value);
    }

    [Fact]
    public void A_button_clicks_once_and_not_when_disabled_or_dragged_away_in_a_scroll_view()
    {
        var scroll = UiFactory.CreateScrollView(Canvas.Transform, "Scroll", new Vector2(300f, 200f), theme);
        var buttons = new List<Button>();
        for (var i = 0; i < 10; i++)
        {
            var button = UiFactory.CreateButton(scroll.Content!, "Button" + i, "Term", Vector2.Zero, theme);
            // Ten rows of 40 are taller than the 200 of the view, so there is something to scroll.
            button.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
            buttons.Add(button);
        }
        var clicks = 0;
        buttons[0].OnClick.AddListener(() => clicks++);
        Ui.Refresh();
        var first = buttons[0].GetComponent<Image>()!.RectTransform.WorldRect().Center;

        Click(first);
        Assert.Equal(1, clicks);

        Press(first);
        // The pointer goes down on the button, but the movement turns the press into a scroll, so
        // the release must not click.
        MovePointer(first + new Vector2(0f, 60f));
        Release();
        Assert.Equal(1, clicks);
        Assert.True(scroll.Content!.AnchoredPosition.Y > 0f, "the drag scrolled the list");

        // Back to the top, so that the point lies on the first button again; otherwise the last
        // click would miss it and prove nothing.
        scroll.VerticalNormalizedPosition = 1f;
        Ui.Refresh();
        buttons[0].Interactable = false;
        Click(first);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_other_controls_keep_working()
    {
        var broken = UiFactory.CreateButton(Canvas.Transform, "Broken", "Term", new Vector2(100f, 40f), theme);
        broken.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var toggle = UiFactory.CreateToggle(Canvas.Transform, "Toggle", "Term", new Vector2(200f, 30f), theme);
        // Moved away from the button, as both would otherwise share the same place and the click
        // could hit the wrong one.
        toggle.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -100f);
        Ui.Refresh();

        Click(broken.GetComponent<RectTransform>()!.WorldRect().Center);
        Click(toggle.GetComponent<RectTransform>()!.WorldRect().Center);

        Assert.True(toggle.IsOn);
        ExpectLoggedFailures("boom");
    }

    [Fact]
    public void Toggles_of_a_group_keep_one_on()
    {
        var group = Canvas.GameObject.AddComponent<ToggleGroup>();
        var a = UiFactory.CreateToggle(Canvas.Transform, "A", "Term", new Vector2(200f, 30f), theme);
        var b = UiFactory.CreateToggle(Canvas.Transform, "B", "Term", new Vector2(200f, 30f), theme);
        b.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -100f);
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        Ui.Refresh();

        Click(b.GetComponent<RectTransform>()!.WorldRect().Center);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));

        // Clicking the toggle that is on must not switch it off, as the group would then have none
        // on. Its mark must stay visible too.
        Click(b.GetComponent<RectTransform>()!.WorldRect().Center);
        Assert.True(b.IsOn);
        Assert.True(b.Graphic!.Enabled);
    }

    /// <summary>
    /// The stick is 100 across, so 50 from the centre is full deflection. Longer drags keep their
    /// direction and are cut to length 1: (300, 300) gives 0.707 on both axes, not 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(50f, 0f, 1f, 0f)]
    [InlineData(25f, -25f, 0.5f, -0.5f)]
    [InlineData(-500f, 0f, -1f, 0f)]
    [InlineData(300f, 300f, 0.70710677f, 0.70710677f)]
    public void The_joystick_reads_its_drag_in_the_unit_circle(float dx, float dy, float horizontal, float vertical)
    {
        var stick = UiFactory.CreateJoystick(Canvas.Transform, "Stick", 100f, theme);
        Ui.Refresh();
        var centre = stick.GetComponent<RectTransform>()!.WorldRect().Center;

        // Pressing one unit beside the centre makes the move below a real one even in the row
        // without a drag.
        Press(centre + new Vector2(1f, 0f));
        MovePointer(centre + new Vector2(dx, dy));

        Assert.Equal(horizontal, stick.Horizontal, 3);
        Assert.Equal(vertical, stick.Vertical, 3);
        Assert.InRange(stick.Direction.Length(), 0f, 1.0001f);

        Release();
        // Letting go must reset both the reading and the drawn handle.
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle!.AnchoredPosition);
    }

    [Fact]
    public void The_wheel_scrolls_a_list_and_stops_at_its_ends()
    {
        var scroll = UiFactory.CreateScrollView(Canvas.Transform, "Scroll", new Vector2(300f, 200f), theme, spacing: 0f);
        for (var i = 0; i < 10; i++)
            UiFactory.CreatePanel(scroll.Content!, "Row" + i, Vector2.Zero, Color.White).GameObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
        Ui.Refresh();
        var centre = scroll.GetComponent<RectTransform>()!.WorldRect().Center;
        Simulated.MovePointer(centre);

        Simulated.Scroll(-1f);
        Frames(1);
        // One notch moves the list by 40, which is one row here as the spacing is 0.
        Assert.Equal(40f, scroll.Content!.AnchoredPosition.Y, 2);

        // Twenty notches would be 800, far beyond the end, so the position must stop at the
        // overflow, where the normalised position is 0. The 30 notches back must stop at the top
        // in the same way.
        Simulated.Scroll(-20f);
        Frames(2);
        var overflow = scroll.Content.Size.Y - scroll.Viewport!.Size.Y;
        Assert.Equal(overflow, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        Simulated.Scroll(30f);
        Frames(2);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 2);
    }
}
