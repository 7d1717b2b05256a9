using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The window's key and mouse events as they arrive, between two samples: every press and release (a
/// tap or click shorter than a frame is still one) and the pointer's last position in window points.
/// The window library's polled state misses both: it keeps only what is held at the moment of the
/// poll, and its global pointer position can stand still while the pointer is moved by warping (as a
/// test bot does).
/// </summary>
internal sealed class InputEventLog
{
    private readonly Lock gate = new();
    private readonly InputSnapshot pending = new();
    private Vector2 windowPoint;
    private bool pointKnown;

    /// <summary>A key went down or up (a repeat of a held key changes nothing).</summary>
    public void KeyChanged(Key key, bool down)
    {
        lock (gate) pending.SetKey((int)key, down);
    }

    /// <summary>A button went down or up at a window point.</summary>
    public void Button(MouseButton button, bool down, Vector2 point)
    {
        lock (gate)
        {
            pending.SetMouseButton((int)button, down);
            windowPoint = point;
            pointKnown = true;
        }
    }

    /// <summary>The pointer moved to a window point.</summary>
    public void Moved(Vector2 point)
    {
        lock (gate)
        {
            windowPoint = point;
            pointKnown = true;
        }
    }

    /// <summary>
    /// Hands a frame the key presses and releases since the last call (added to what the frame found
    /// itself), the mouse buttons with their changes, and the pointer's window point; false while no
    /// event has told the pointer yet.
    /// </summary>
    public bool TakeInto(InputSnapshot frame, out Vector2 point)
    {
        lock (gate)
        {
            for (var i = 0; i < InputSnapshot.KeyCount; i++)
            {
                frame.KeyWentDown[i] |= pending.KeyWentDown[i];
                frame.KeyWentUp[i] |= pending.KeyWentUp[i];
            }
            Array.Copy(pending.MouseButtons, frame.MouseButtons, InputSnapshot.MouseButtonCount);
            Array.Copy(pending.MouseWentDown, frame.MouseWentDown, InputSnapshot.MouseButtonCount);
            Array.Copy(pending.MouseWentUp, frame.MouseWentUp, InputSnapshot.MouseButtonCount);
            pending.ClearChanges();
            point = windowPoint;
            return pointKnown;
        }
    }
}
