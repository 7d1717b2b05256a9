/*
 * Checks that a slider and a joystick follow a held pointer. Each test presses once, moves the
 * pointer to absolute screen points with a frame per move, records the value after each move and
 * then releases. The values must match the pointer's place, not a sum of movements.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

public sealed class PointerDragTests : UiFixture
{
    private readonly UiTheme theme = new();

    [Fact]
    public void A_slider_follows_a_drag_made_of_absolute_positions()
    {
        var slider = UiFactory.CreateSlider(Canvas.Transform, "Slider", new Vector2(400f, 40f), theme);
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        Ui.Refresh();
        // The handle's parent is the track along which fractions are measured, so its rectangle
        // turns a fraction into a screen point.
        var track = ((RectTransform)slider.HandleRect!.Parent!).WorldRect();
        Vector2 At(float fraction) => new(track.XMin + track.Width * fraction, track.Center.Y);

        Press(At(0.2f));
        var seen = new List<float>();
        foreach (var fraction in new[] { 0.35f, 0.6f, 0.9f })
        {
            // Shifted 30 pixels up, to show that vertical movement does not change a horizontal
            // slider.
            MovePointer(At(fraction) + new Vector2(0f, 30f));
            seen.Add(slider.Value);
        }
        Release();

        Assert.Equal([35f, 60f, 90f], seen);
        Assert.Equal(90f, slider.Value);
    }

    [Fact]
    public void The_joystick_follows_a_drag_made_of_absolute_positions_and_centres_on_release()
    {
        var stick = UiFactory.CreateJoystick(Canvas.Transform, "Stick", 100f, theme);
        Ui.Refresh();
        var centre = stick.GetComponent<RectTransform>()!.WorldRect().Center;

        Press(centre);
        var seen = new List<Vector2>();
        foreach (var offset in new[] { new Vector2(10f, 0f), new Vector2(25f, 25f), new Vector2(0f, -40f) })
        {
            MovePointer(centre + offset);
            seen.Add(stick.Direction);
        }
        Release();

        // The 100-pixel stick has a radius of 50, so 10 pixels give 0.2 and -40 give -0.8. The
        // offset (25, 25) is about 35 long and stays inside that radius.
        Assert.Equal([new Vector2(0.2f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, -0.8f)], seen);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
