/*
 * Builds the input module, a canvas and the UI module before each test and gives the tests helpers
 * for placing boxes, hit testing and simulated input. Input helpers queue events and then run a
 * frame, which is when the UI sees them. Box and HitAt refresh the layout instead, so they work
 * without advancing a frame.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.UI;

/// <summary>A runtime with input and UI, a full-screen canvas, and pointer helpers in virtual-screen pixels (y up).</summary>
public abstract class UiFixture : RuntimeFixture
{
    protected UiFixture()
    {
        Runtime.Module<InputModule>();
        Canvas = UiFactory.CreateCanvas("Canvas");
        Ui = Runtime.Module<UiModule>();
    }

    protected Canvas Canvas { get; }

    protected UiModule Ui { get; }

    protected SimulatedInput Simulated => Runtime.Module<InputModule>().Simulated;

    /// <summary>A coloured image placed by its centre at a screen point.</summary>
    protected Image Box(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        // The parent's rectangle is read below, so its layout must be current first.
        Ui.Refresh();
        var image = UiFactory.CreatePanel(parent, name, size, Color.White);
        var rect = image.RectTransform;
        // With both anchors at the parent's lower left corner, the anchored position is the
        // distance from that corner. In a centred 400 by 400 holder, whose corner is (440, 160),
        // the screen point (640, 360) becomes (200, 200).
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        // The parent must be a RectTransform; the cast throws for a plain Transform.
        var parentRect = (RectTransform)parent;
        rect.AnchoredPosition = centre - parentRect.WorldRect().Min;
        return image;
    }

    protected GameObject? HitAt(Vector2 point)
    {
        Ui.Refresh();
        return Ui.Raycast(point);
    }

    protected void MovePointer(Vector2 point)
    {
        Simulated.MovePointer(point);
        Frames(1);
    }

    protected void Press(Vector2 point)
    {
        // The move and the press share one frame, so the press lands at the new point.
        Simulated.MovePointer(point);
        Simulated.PressButton();
        Frames(1);
    }

    /// <summary>
    /// Releases wherever the pointer last was, so a drag ends at its last move.
    /// </summary>
    protected void Release()
    {
        Simulated.ReleaseButton();
        Frames(1);
    }

    protected void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>
    /// Press and release get a frame each, and keys already held, such as Control, stay down.
    /// </summary>
    protected void Tap(Key key)
    {
        Simulated.PressKey(key);
        Frames(1);
        Simulated.ReleaseKey(key);
        Frames(1);
    }
}
