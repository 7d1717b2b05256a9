/*
 * Drives a focus scope of nine buttons with a simulated pad, keys and pointer, and checks which
 * element holds the focus and what gets clicked. The constructor builds the grid anew for each
 * test case, since xUnit creates an instance for each; a button's name is its key in the grid and
 * its entry in the clicked list. While the focus is hidden, the first direction press only shows
 * it, on FirstSelected or else on B00, and the next press moves it. That is why many tests press
 * twice.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

/// <summary>A 3×3 grid of buttons in a focus scope, with the middle one disabled, driven by the pad and the keys.</summary>
public sealed class FocusNavigationTests : UiFixture
{
    private readonly FocusScope scope;
    private readonly Dictionary<string, Button> grid = new();
    private readonly List<string> clicked = new();

    public FocusNavigationTests()
    {
        var screen = UiFactory.CreateRect(Canvas.Transform, "Screen", new Vector2(1280f, 720f));
        scope = screen.GameObject.AddComponent<FocusScope>();
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            // Declared inside the loop, so each click listener below captures its own name.
            var name = $"B{row}{column}";
            var button = UiFactory.CreateButton(screen, name, "Term", new Vector2(200f, 60f), new UiTheme());
            var rect = button.GetComponent<RectTransform>()!;
            // With both anchors at zero, positions count from the lower left corner, and a higher
            // row number lies further down: B00 is at (300, 500), B11 at (600, 350), B22 at (900,
            // 200).
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(300f + 300f * column, 500f - 150f * row);
            button.OnClick.AddListener(() => clicked.Add(name));
            grid[name] = button;
        }
        // The hole in the middle makes moves through the centre skip a place, such as B10 right to
        // B12 and B01 down to B21.
        grid["B11"].Interactable = false;
        Ui.Refresh();
    }

    private FocusNavigator Focus => Ui.Events.Focus;

    private string? FocusedName => Focus.Focused?.GameObject.Name;

    /// <summary>
    /// The last two rows press towards an edge with no button beyond it; the focus stays put there,
    /// whereas Tab wraps around.
    /// </summary>
    [Theory]
    [InlineData("B00", GamepadButton.DPadRight, "B01")]
    [InlineData("B00", GamepadButton.DPadDown, "B10")]
    [InlineData("B02", GamepadButton.DPadLeft, "B01")]
    [InlineData("B10", GamepadButton.DPadRight, "B12")]
    [InlineData("B01", GamepadButton.DPadDown, "B21")]
    [InlineData("B22", GamepadButton.DPadUp, "B12")]
    [InlineData("B20", GamepadButton.DPadUp, "B10")]
    [InlineData("B00", GamepadButton.DPadLeft, "B00")]
    [InlineData("B20", GamepadButton.DPadDown, "B20")]
    public void The_pad_moves_the_focus_to_the_nearest_enabled_button_that_way(string start, GamepadButton press, string expected)
    {
        scope.FirstSelected = grid[start];

        Pad(press);
        Assert.Equal(start, FocusedName);
        Assert.True(Focus.IsShown);

        Pad(press);
        Assert.Equal(expected, FocusedName);
        Assert.Empty(clicked);
    }

    [Theory]
    [InlineData(Key.Right, "B01")]
    [InlineData(Key.Down, "B10")]
    [InlineData(Key.Tab, "B01")]
    public void Arrow_keys_and_tab_move_the_focus_like_the_pad(Key key, string expected)
    {
        Tap(key);
        Assert.Equal("B00", FocusedName);

        Tap(key);

        Assert.Equal(expected, FocusedName);
    }

    [Fact]
    public void Tab_passes_over_the_disabled_button_and_wraps_around()
    {
        scope.FirstSelected = grid["B10"];
        Tap(Key.Tab);
        // The first Tab shows the focus on B10; this one passes over B11 and lands on B12.
        Tap(Key.Tab);
        Assert.Equal("B12", FocusedName);

        scope.FirstSelected = null;
        // The focus is already shown by the tabs above, so a single Tab is enough to go from B22,
        // the last button, round to B00.
        Focus.SetFocus(grid["B22"]);
        Tap(Key.Tab);

        Assert.Equal("B00", FocusedName);
    }

    [Fact]
    public void A_and_enter_click_the_focused_button_once_each()
    {
        Pad(GamepadButton.DPadRight);
        // The first press shows the focus on B00 and this one moves it to B01, so A and Enter
        // should add one B01 each.
        Pad(GamepadButton.DPadRight);
        Pad(GamepadButton.A);
        Tap(Key.Enter);

        Assert.Equal(new[] { "B01", "B01" }, clicked);
    }

    [Fact]
    public void Enter_clicks_nothing_until_the_focus_is_shown()
    {
        // SetFocus places the focus without showing it, and Enter must not click a button the
        // player can't see marked.
        Focus.SetFocus(grid["B00"]);

        Tap(Key.Enter);

        Assert.Empty(clicked);
        Assert.False(Focus.IsShown);
    }

    [Fact]
    public void A_disabled_button_is_never_clicked_even_when_focused_by_code()
    {
        // The focus does not stay on a disabled button: after the press it is on B00, yet that
        // same press must not click B00 either.
        Focus.SetFocus(grid["B11"]);
        Pad(GamepadButton.A);

        Assert.Empty(clicked);
        Assert.Equal("B00", FocusedName);
    }

    [Fact]
    public void The_pointer_hides_the_focus_and_clicks_as_before()
    {
        Pad(GamepadButton.DPadDown);
        Assert.True(Focus.IsShown);

        // A pointer click moves the focus as well as hiding it, so B22 holds the focus afterwards
        // although IsShown is false.
        Click(grid["B22"].GetComponent<RectTransform>()!.WorldRect().Center);

        Assert.False(Focus.IsShown);
        Assert.Equal(new[] { "B22" }, clicked);
        Assert.Equal("B22", FocusedName);
    }

    [Fact]
    public void A_dialog_opened_over_the_screen_takes_the_focus_and_gives_it_back_when_closed()
    {
        var dialog = UiFactory.CreateRect(Canvas.Transform, "Dialog", new Vector2(400f, 200f));
        var ok = UiFactory.CreateButton(dialog, "Ok", "Term", new Vector2(120f, 50f), new UiTheme());
        ok.OnClick.AddListener(() => clicked.Add("Ok"));
        var dialogScope = dialog.GameObject.AddComponent<FocusScope>();
        // Kept off at first, so that the two presses below go to the screen's own scope and leave
        // its focus on B01.
        dialogScope.Enabled = false;
        Pad(GamepadButton.DPadRight);
        Pad(GamepadButton.DPadRight);

        dialogScope.Enabled = true;
        // Two presses of A are expected to give a single click on Ok: one of them clicks nothing,
        // and neither may reach B01 underneath.
        Pad(GamepadButton.A);
        Pad(GamepadButton.A);
        dialogScope.Enabled = false;
        // Pad runs its own frames but setting Enabled runs none, so one is run here before the
        // focus is read.
        Frames(1);

        Assert.Equal(new[] { "Ok" }, clicked);
        Assert.Equal("B01", FocusedName);
    }

    [Fact]
    public void B_and_the_shoulders_raise_the_screen_s_back_and_page_actions()
    {
        var seen = new List<string>();
        scope.OnBack.AddListener(() => seen.Add("back"));
        scope.OnPreviousPage.AddListener(() => seen.Add("previous"));
        scope.OnNextPage.AddListener(() => seen.Add("next"));

        // No press to show the focus comes first: the very first B must already raise the back
        // action.
        Pad(GamepadButton.B);
        Pad(GamepadButton.RightShoulder);
        Pad(GamepadButton.LeftShoulder);

        Assert.Equal(new[] { "back", "next", "previous" }, seen);
        Assert.Empty(clicked);
    }

    [Fact]
    public void Holding_the_stick_repeats_the_move_after_a_pause()
    {
        Pad(GamepadButton.DPadDown);
        Simulated.SetLeftStick(new Vector2(0f, -1f));
        // The pad press has shown the focus on B00, so the stick moves it once, to B10, and
        // holding for a second frame must not move it again.
        Frames(2);
        Assert.Equal("B10", FocusedName);

        // B20 is in the bottom row, so further repeats within these frames have nowhere to go and
        // the exact repeat rate does not matter.
        Frames(30);

        Assert.Equal("B20", FocusedName);
    }

    [Fact]
    public void Without_a_shown_scope_the_pad_is_left_alone()
    {
        // This is the only scope in the canvas, so with it off a press finds nothing to focus or
        // click.
        scope.Enabled = false;

        Pad(GamepadButton.DPadRight);
        Pad(GamepadButton.A);

        Assert.Null(Focus.Focused);
        Assert.Empty(clicked);
    }

    [Theory]
    [InlineData(0.5f, 0.6f, "Slider")]
    [InlineData(1f, 1f, "B01")]
    public void Sideways_presses_move_a_focused_slider_until_its_end_and_then_leave_it(float start, float after, string focused)
    {
        var slider = UiFactory.CreateSlider(scope.Transform, "Slider", new Vector2(200f, 30f), new UiTheme());
        var rect = slider.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(300f, 500f);
        // The slider sits exactly where B00 is, so B00 is disabled to leave the slider alone in
        // that place, with B01 next to its right.
        grid["B00"].Interactable = false;
        slider.Value = start;
        scope.FirstSelected = slider;
        Pad(GamepadButton.DPadRight);

        // The press before only showed the focus. This one moves the value from 0.5 to 0.6, or,
        // with the value already at 1, passes on to B01.
        Pad(GamepadButton.DPadRight);

        Assert.Equal(after, slider.Value, 3);
        Assert.Equal(focused, FocusedName);
    }

    [Theory]
    [InlineData(true, InputDevice.Gamepad)]
    [InlineData(false, InputDevice.KeyboardAndMouse)]
    public void The_device_used_last_is_known(bool padLast, InputDevice expected)
    {
        // Both rows use both devices and differ only in the order, so an answer that stuck to the
        // first device would fail.
        if (padLast)
        {
            Tap(Key.Space);
            Pad(GamepadButton.X);
        }
        else
        {
            Pad(GamepadButton.X);
            Tap(Key.Space);
        }

        Assert.Equal(expected, Runtime.Module<InputModule>().LastDevice);
    }

    /// <summary>
    /// Holds the button for one frame and leaves it up for another, so two calls in a row are two
    /// separate presses and not one long hold that could repeat.
    /// </summary>
    private void Pad(GamepadButton button)
    {
        Simulated.PressGamepadButton(button);
        Frames(1);
        Simulated.ReleaseGamepadButton(button);
        Frames(1);
    }
}
