using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// An on-screen stick: press inside its round background and drag; <see cref="Horizontal"/> and
/// <see cref="Vertical"/> give the offset from the centre in [−1, 1] (the length of the pair never
/// exceeds 1). The handle follows the pointer within the background and snaps back on release.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler
{
    [TemplateField] private float handleRange = 1f;
    [TemplateField] private float deadZone;
    private Vector2 value;

    /// <summary>The knob, anchored at the background's centre.</summary>
    [field: TemplateField] public RectTransform? Handle { get; set; }

    /// <summary>How far the knob travels, as a share of the background's radius.</summary>
    public float HandleRange { get => handleRange; set => handleRange = Math.Max(0f, value); }

    /// <summary>Deflections shorter than this (0..1) read as 0.</summary>
    public float DeadZone { get => deadZone; set => deadZone = Mathf.Clamp01(value); }

    public float Horizontal => value.X;

    public float Vertical => value.Y;

    /// <summary>Both axes; its length is at most 1.</summary>
    public Vector2 Direction => value;

    /// <summary>The stick is held.</summary>
    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsHeld = true;
        Follow(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsHeld) Follow(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void OnDisable() => Release();

    private void Follow(Vector2 screenPoint)
    {
        var background = UiObjects.EnsureRect(GameObject);
        var rect = background.Rect;
        var radius = rect.Size * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f) return;
        var offset = (background.InverseTransformPoint(screenPoint) - rect.Center) / radius;
        var length = offset.Length();
        if (length > 1f) offset /= length;
        value = length < deadZone ? Vector2.Zero : offset;
        if (Handle is not null) Handle.AnchoredPosition = value * radius * handleRange;
    }

    private void Release()
    {
        IsHeld = false;
        value = Vector2.Zero;
        if (Handle is not null) Handle.AnchoredPosition = Vector2.Zero;
    }
}
