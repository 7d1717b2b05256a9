using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The pointer's state for a UI event. Positions are virtual-screen pixels, origin bottom-left, y up,
/// like <see cref="Input.MousePosition"/>.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    internal PointerEventData(EventSystem eventSystem) : base(eventSystem) { }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    public MouseButton Button { get; internal set; } = MouseButton.Left;

    /// <summary>Wheel notches this frame (y; positive scrolls up).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost pointer target under the pointer, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that received the press (down handler or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object the press went down on, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that would be dragged.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still counts as a click when the button comes up.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Dragging starts only past the event system's threshold; a slider or stick clears it.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
