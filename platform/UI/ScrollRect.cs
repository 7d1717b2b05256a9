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
    [TemplateField] private float decelerationRate = 0.135f;
    private Vector2 velocity;
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastPosition;

    /// <summary>The scrolled rectangle (usually with a layout group and a content size fitter).</summary>
    [field: TemplateField] public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when not set.</summary>
    [field: TemplateField] public RectTransform? Viewport { get; set; }

    [field: TemplateField] public bool Horizontal { get; set; }

    [field: TemplateField] public bool Vertical { get; set; } = true;

    [field: TemplateField] public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get => decelerationRate; set => decelerationRate = Mathf.Clamp01(value); }

    /// <summary>Pixels per wheel notch.</summary>
    [field: TemplateField] public float ScrollSensitivity { get; set; } = 40f;

    public Vector2 Velocity => velocity;

    /// <summary>1 at the top of the content, 0 at its bottom; 1 when the content fits.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content is null) return 1f;
            var (contentBox, view) = Bounds(Content.AnchoredPosition);
            var overflow = contentBox.Height - view.Height;
            return overflow <= 0f ? 1f : 1f - Mathf.Clamp01((contentBox.YMax - view.YMax) / overflow);
        }
        set
        {
            if (Content is null) return;
            var (contentBox, view) = Bounds(Content.AnchoredPosition);
            var overflow = contentBox.Height - view.Height;
            if (overflow <= 0f) return;
            var wantedTop = view.YMax + (1f - Mathf.Clamp01(value)) * overflow;
            Content.AnchoredPosition += new Vector2(0f, wantedTop - contentBox.YMax);
            velocity = Vector2.Zero;
        }
    }

    /// <summary>Moves the content the least that shows the whole of one of its descendants (the focused row).</summary>
    public void ScrollIntoView(RectTransform child)
    {
        if (Content is null || !child.IsChildOf(Content)) return;
        var view = View.WorldRect();
        var shown = child.WorldRect();
        var shift = Vector2.Zero;
        if (Vertical)
        {
            if (shown.YMax > view.YMax) shift.Y = view.YMax - shown.YMax;
            else if (shown.YMin < view.YMin) shift.Y = view.YMin - shown.YMin;
        }
        if (Horizontal)
        {
            if (shown.XMin < view.XMin) shift.X = view.XMin - shown.XMin;
            else if (shown.XMax > view.XMax) shift.X = view.XMax - shown.XMax;
        }
        if (shift == Vector2.Zero) return;
        velocity = Vector2.Zero;
        SetContent(Content.AnchoredPosition + shift);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null) return;
        dragging = true;
        // From the press, so the content stays under the pointer across the drag threshold.
        pointerStart = View.InverseTransformPoint(eventData.PressPosition);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null) return;
        var moved = View.InverseTransformPoint(eventData.Position) - pointerStart;
        SetContent(contentStart + Mask(moved));
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        var notches = eventData.ScrollDelta.Y;
        var delta = Vertical ? new Vector2(0f, -notches * ScrollSensitivity) : new Vector2(notches * ScrollSensitivity, 0f);
        velocity = Vector2.Zero;
        SetContent(Content.AnchoredPosition + delta);
        eventData.Use();
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        var dt = GameObject.Runtime.Clock.UnscaledDelta;
        var position = Content.AnchoredPosition;
        if (dragging)
        {
            if (dt > 0f) velocity = Vector2.Lerp(velocity, (position - lastPosition) / dt, Mathf.Clamp01(dt * 10f));
        }
        else if (Inertia && velocity != Vector2.Zero && dt > 0f)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
            SetContent(position + Mask(velocity * dt));
        }
        else
        {
            SetContent(position);
        }
        lastPosition = Content.AnchoredPosition;
    }

    private RectTransform View => Viewport ?? UiObjects.EnsureRect(GameObject);

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private void SetContent(Vector2 anchoredPosition)
    {
        var clamped = anchoredPosition + Correction(anchoredPosition);
        if (clamped.X != anchoredPosition.X) velocity.X = 0f;
        if (clamped.Y != anchoredPosition.Y) velocity.Y = 0f;
        Content!.AnchoredPosition = clamped;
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
        Content!.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector2.Transform(corner, toView);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        var shift = anchoredPosition - Content.AnchoredPosition;
        return (Rect.MinMax(min + shift, max + shift), view.Rect);
    }
}
