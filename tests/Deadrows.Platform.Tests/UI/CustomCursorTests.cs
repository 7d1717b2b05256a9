/*
 * Checks which image CursorModule shows, where it lies and when the system cursor returns. The
 * tests add CustomCursor components, drive the simulated pointer and read the module's state after
 * a frame has run, because input and component changes are asserted only once a frame has picked
 * them up.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

public sealed class CustomCursorTests : UiFixture
{
    private static readonly Sprite Arrow = new("Arrow", new SpriteRecipe(32, 32).Rect(0, 0, 32, 32, Color.White), Vector2.Zero);
    private static readonly Sprite Grab = new("Grab", new SpriteRecipe(40, 36).Rect(0, 0, 40, 36, Color.White), Vector2.Zero);

    private CursorModule Cursors => Runtime.Module<CursorModule>();

    [Fact]
    public void The_image_hangs_from_its_hot_spot_at_the_pointer_and_swaps_while_the_button_is_held()
    {
        var cursor = new GameObject("Cursor").AddComponent<CustomCursor>();
        cursor.Image = Arrow;
        cursor.PressedImage = Grab;
        cursor.HotSpot = new Vector2(4f, 2f);

        MovePointer(new Vector2(300f, 200f));
        Assert.False(Cursors.SystemCursorVisible);
        Assert.Same(Arrow, Cursors.ShownImage);
        // The hot spot counts from the image's top left corner while screen y grows upward: x is
        // 300 - 4 = 296 and the bottom edge is 200 + 2 - 32 = 170.
        Assert.Equal(new Rect(296f, 170f, 32f, 32f), Cursors.ImageRect);

        Press(new Vector2(500f, 100f));
        Assert.Same(Grab, Cursors.ShownImage);
        // The same hot spot holds for the taller image, so its bottom edge is 100 + 2 - 36 = 66.
        Assert.Equal(new Rect(496f, 66f, 40f, 36f), Cursors.ImageRect);

        Release();
        Assert.Same(Arrow, Cursors.ShownImage);

        // Both events fall before one frame, and the pressed image must still show for that frame
        // although the button is already up.
        Simulated.PressButton();
        Simulated.ReleaseButton();
        Frames(1);
        Assert.Same(Grab, Cursors.ShownImage);
    }

    [Fact]
    public void The_cursor_enabled_last_wins_and_the_system_cursor_returns_when_none_is_left()
    {
        var first = new GameObject("First").AddComponent<CustomCursor>();
        first.Image = Arrow;
        var second = new GameObject("Second").AddComponent<CustomCursor>();
        second.Image = Grab;
        Frames(1);
        Assert.Same(Grab, Cursors.ShownImage);

        // With the newer cursor gone, the image falls back to the older one, which is still
        // enabled.
        EngineObject.Destroy(second.GameObject);
        Frames(1);
        Assert.Same(Arrow, Cursors.ShownImage);

        first.Enabled = false;
        Frames(1);
        Assert.True(Cursors.SystemCursorVisible);
        Assert.Null(Cursors.ShownImage);
    }
}
