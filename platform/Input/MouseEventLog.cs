using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The window's mouse events as they arrive, between two samples: every press and release (a click
/// shorter than a frame is still one) and the pointer's last position in window pixels. The window
/// library's polled state misses both: it keeps only the buttons at the moment of the poll, and its
/// global pointer position can stand still while the pointer is moved by warping (as a test bot does).
/// </summary>
internal sealed class MouseEventLog
{
    private readonly Lock gate = new();
    private readonly InputSnapshot pending = new();
    private Vector2 windowPoint;
    private bool pointKnown;

    /// <summary>A button went down or up at a window pixel.</summary>
    public void Button(MouseButton button, bool down, Vector2 point)
    {
        lock (gate)
        {
            pending.SetMouseButton((int)button, down);
            windowPoint = point;
            pointKnown = true;
        }
    }

    /// <summary>The pointer moved to a window pixel.</summary>
    public void Moved(Vector2 point)
    {
        lock (gate)
        {
            windowPoint = point;
            pointKnown = true;
        }
    }

    /// <summary>
    /// Hands the buttons and their changes since the last call to a frame; gives the pointer's window
    /// pixel, or false while no event has told it yet.
    /// </summary>
    public bool TakeInto(InputSnapshot frame, out Vector2 point)
    {
        lock (gate)
        {
            Array.Copy(pending.MouseButtons, frame.MouseButtons, InputSnapshot.MouseButtonCount);
            Array.Copy(pending.MouseWentDown, frame.MouseWentDown, InputSnapshot.MouseButtonCount);
            Array.Copy(pending.MouseWentUp, frame.MouseWentUp, InputSnapshot.MouseButtonCount);
            pending.ClearMouseChanges();
            point = windowPoint;
            return pointKnown;
        }
    }
}
