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
        var track = ((RectTransform)slider.HandleRect!.Parent!).WorldRect();
        Vector2 At(float fraction) => new(track.XMin + track.Width * fraction, track.Center.Y);

        Press(At(0.2f));
        var seen = new List<float>();
        foreach (var fraction in new[] { 0.35f, 0.6f, 0.9f })
        {
            MovePointer(At(fraction) + new Vector2(0f, 30f));
            seen.Add(slider.Value);
        }
        Release();

        Assert.Equal([35f, 60f, 90f], seen);
        Assert.Equal(90f, slider.Value);
    }
}
