using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The transform of a UI element: a rectangle placed in its parent's rectangle by anchors (0..1 of the
/// parent, min and max), a pivot (0..1 of its own size), an anchored position (the pivot's offset from
/// the anchor point) and a size delta (size minus the anchors' span). Y points up, as everywhere in the
/// engine; the UI world space is the virtual screen in pixels, origin bottom-left.
/// Add it with <c>go.AddComponent&lt;RectTransform&gt;()</c>, which swaps it for the plain transform.
/// </summary>
public sealed class RectTransform : Transform
{
    [TemplateField] private Vector2 anchorMin = new(0.5f, 0.5f);
    [TemplateField] private Vector2 anchorMax = new(0.5f, 0.5f);
    [TemplateField] private Vector2 pivot = new(0.5f, 0.5f);
    [TemplateField] private Vector2 anchoredPosition;
    [TemplateField] private Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Lower-left anchor, 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>Upper-right anchor, 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point the rectangle is placed and scaled about, 0..1 of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in parent pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>Size minus the span of the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            sizeDelta = offsetMax - value;
            anchoredPosition = value + sizeDelta * pivot;
            Place();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            sizeDelta = value - offsetMin;
            anchoredPosition = offsetMin + sizeDelta * pivot;
            Place();
        }
    }

    /// <summary>The rectangle in local space: its corner relative to the pivot, and its size.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in local pixels.</summary>
    public Vector2 Size => ParentSize() * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Sets the size along one axis (0 x, 1 y), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var span = ParentSize() * (anchorMax - anchorMin);
        if (axis == 0) sizeDelta.X = size - span.X;
        else sizeDelta.Y = size - span.Y;
        Place();
    }

    /// <summary>Anchors at both corners of the parent with no margin: fills the parent.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Place();
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var rect = Rect;
        var matrix = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(rect.XMin, rect.YMin), matrix);
        corners[1] = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), matrix);
        corners[2] = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), matrix);
        corners[3] = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), matrix);
    }

    /// <summary>The axis-aligned box around the world corners (virtual-screen pixels, y up).</summary>
    public Rect WorldRect()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return Rect.MinMax(min, max);
    }

    /// <summary>The world point is inside the rectangle (rotation and scale respected).</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var toLocal)) return false;
        return Rect.Contains(Vector2.Transform(worldPoint, toLocal));
    }

    /// <summary>Places the local position from the anchors in the parent's rectangle (the layout pass calls it top-down).</summary>
    internal void Place()
    {
        Vector2 position;
        if (Parent is RectTransform parent)
        {
            var parentRect = parent.Rect;
            var reference = anchorMin + (anchorMax - anchorMin) * pivot;
            position = parentRect.Min + parentRect.Size * reference + anchoredPosition;
        }
        else
        {
            position = anchoredPosition;
        }
        if (LocalPosition != position) LocalPosition = position;
    }

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.Size : Vector2.Zero;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Place();
    }
}
