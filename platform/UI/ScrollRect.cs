using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging and by the wheel, with inertia after a
/// drag, always kept so the content covers the viewport (or sits at its top-left when smaller). Put a
/// <see cref="RectMask2D"/> on the viewport to clip the content. Runs in real time, so it scrolls while
/// the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [TemplateField] private RectTransform? content;
    [TemplateField] private RectTransform? viewport;
    [TemplateField] private bool horizontal;
    [TemplateField] private bool vertical = true;
    [TemplateField] private bool inertia = true;
    [TemplateField] private float decelerationRate = 0.135f;
    [TemplateField] private float scrollSensitivity = 40f;
    private Vector2 velocity;
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastPosition;

    /// <summary>The scrolled rectangle (usually with a layout group and a content size fitter).</summary>
    public RectTransform? Content { get => content; set => content = value; }

    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get => viewport; set => viewport = value; }

    public bool Horizontal { get => horizontal; set => horizontal = value; }

    public bool Vertical { get => vertical; set => vertical = value; }

    public bool Inertia { get => inertia; set => inertia = value; }

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get => decelerationRate; set => decelerationRate = Mathf.Clamp01(value); }

    /// <summary>Pixels per wheel notch.</summary>
    public float ScrollSensitivity { get => scrollSensitivity; set => scrollSensitivity = value; }

    public Vector2 Velocity => velocity;

    /// <summary>1 at the top of the content, 0 at its bottom; 1 when the content fits.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (content is null) return 1f;
            var (contentBox, view) = Bounds(content.AnchoredPosition);
            var overflow = contentBox.Height - view.Height;
            return overflow <= 0f ? 1f : 1f - Mathf.Clamp01((contentBox.YMax - view.YMax) / overflow);
        }
        set
        {
            if (content is null) return;
            var (contentBox, view) = Bounds(content.AnchoredPosition);
            var overflow = contentBox.Height - view.Height;
            if (overflow <= 0f) return;
            var wantedTop = view.YMax + (1f - Mathf.Clamp01(value)) * overflow;
            content.AnchoredPosition += new Vector2(0f, wantedTop - contentBox.YMax);
            velocity = Vector2.Zero;
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null) return;
        dragging = true;
        // From the press, so the content stays under the pointer across the drag threshold.
        pointerStart = View.InverseTransformPoint(eventData.PressPosition);
        contentStart = content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null) return;
        var moved = View.InverseTransformPoint(eventData.Position) - pointerStart;
        SetContent(contentStart + Mask(moved));
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        var notches = eventData.ScrollDelta.Y;
        var delta = vertical ? new Vector2(0f, -notches * scrollSensitivity) : new Vector2(notches * scrollSensitivity, 0f);
        velocity = Vector2.Zero;
        SetContent(content.AnchoredPosition + delta);
        eventData.Use();
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        var dt = GameObject.Runtime.Clock.UnscaledDelta;
        var position = content.AnchoredPosition;
        if (dragging)
        {
            if (dt > 0f) velocity = Vector2.Lerp(velocity, (position - lastPosition) / dt, Mathf.Clamp01(dt * 10f));
        }
        else if (inertia && velocity != Vector2.Zero && dt > 0f)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
            SetContent(position + Mask(velocity * dt));
        }
        else
        {
            SetContent(position);
        }
        lastPosition = content.AnchoredPosition;
    }

    private RectTransform View => viewport ?? UiObjects.EnsureRect(GameObject);

    private Vector2 Mask(Vector2 delta) => new(horizontal ? delta.X : 0f, vertical ? delta.Y : 0f);

    private void SetContent(Vector2 anchoredPosition)
    {
        var clamped = anchoredPosition + Correction(anchoredPosition);
        if (clamped.X != anchoredPosition.X) velocity.X = 0f;
        if (clamped.Y != anchoredPosition.Y) velocity.Y = 0f;
        content!.AnchoredPosition = clamped;
    }

    /// <summary>The move that keeps the content over the viewport if it were at that position.</summary>
    private Vector2 Correction(Vector2 anchoredPosition)
    {
        var (box, view) = Bounds(anchoredPosition);
        var correction = Vector2.Zero;
        if (box.Width <= view.Width) correction.X = view.XMin - box.XMin;
        else if (box.XMin > view.XMin) correction.X = view.XMin - box.XMin;
        else if (box.XMax < view.XMax) correction.X = view.XMax - box.XMax;
        if (box.Height <= view.Height) correction.Y = view.YMax - box.YMax;
        else if (box.YMax < view.YMax) correction.Y = view.YMax - box.YMax;
        else if (box.YMin > view.YMin) correction.Y = view.YMin - box.YMin;
        return Mask(correction);
    }

    /// <summary>The content's box (moved to an anchored position) and the viewport's box, both in viewport space.</summary>
    private (Rect Content, Rect View) Bounds(Vector2 anchoredPosition)
    {
        var view = View;
        Span<Vector2> corners = stackalloc Vector2[4];
        content!.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector2.Transform(corner, toView);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        var shift = anchoredPosition - content.AnchoredPosition;
        return (Rect.MinMax(min + shift, max + shift), view.Rect);
    }
}
