using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Places its active children (those without an ignoring layout element) inside its rectangle minus
/// the padding. Driven children are anchored at the parent's top-left. Runs in the UI's layout pass
/// every frame, before events and drawing, so changes show at once.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private readonly List<RectTransform> children = new();

    [field: TemplateField] public RectOffset Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    [field: TemplateField] public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeight { get; }

    public RectTransform RectTransform => UiObjects.EnsureRect(GameObject);

    /// <summary>Moves and sizes the children.</summary>
    internal abstract void Arrange();

    /// <summary>The children that take part, in order (a list reused between calls).</summary>
    protected List<RectTransform> LayoutChildren()
    {
        children.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            if (transform.GetChild(i) is RectTransform child && LayoutUtility.TakesPart(child)) children.Add(child);
        return children;
    }

    /// <summary>0, 0.5 or 1 along an axis for the child alignment (y counts from the top).</summary>
    protected float AlignmentFraction(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left (y down) with a size.</summary>
    protected void Place(RectTransform child, float x, float y, Vector2 size, bool setWidth, bool setHeight)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        var delta = child.SizeDelta;
        child.SizeDelta = new Vector2(setWidth ? size.X : delta.X, setHeight ? size.Y : delta.Y);
        var actual = child.SizeDelta;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + pivot.X * actual.X, -(y + (1f - pivot.Y) * actual.Y));
    }
}
