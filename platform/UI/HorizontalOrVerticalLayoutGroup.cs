/*
 * Lays children out in a row or a column; MainAxis, supplied by the subclass, picks the axis they
 * follow, and the other one is the cross axis. Arrange walks the children twice: first to total
 * their sizes and flexible weights, then to share out the spare room and call Place. Preferred
 * measures with the same ChildSize, so the reported main-axis size is what Arrange needs before
 * any stretching.
 */
using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Lines children up along one axis with spacing. With "control child size" a child gets its preferred
/// size on that axis; "force expand" (or a flexible layout element) shares the spare space out.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Pixels between neighbours.</summary>
    [field: TemplateField] public float Spacing { get; set; }

    [field: TemplateField] public bool ChildControlWidth { get; set; } = true;

    [field: TemplateField] public bool ChildControlHeight { get; set; } = true;

    [field: TemplateField] public bool ChildForceExpandWidth { get; set; }

    [field: TemplateField] public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 lines children up left to right, 1 top to bottom.</summary>
    protected abstract int MainAxis { get; }

    public override float PreferredWidth => Preferred(0);

    public override float PreferredHeight => Preferred(1);

    internal override void Arrange()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var main = MainAxis;
        var cross = 1 - main;
        var size = RectTransform.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var innerMain = Component(inner, main);
        var innerCross = Component(inner, cross);

        var total = Spacing * (children.Count - 1);
        var flexibleTotal = 0f;
        foreach (var child in children)
        {
            total += ChildSize(child, main);
            flexibleTotal += Flexible(child, main);
        }
        // Negative when the children do not fit. Their lengths are not shrunk then, so the line
        // starts at the padding and runs past the far edge.
        var spare = innerMain - total;
        // Alignment shifts the line only when no flexible child will take up the spare room.
        var position = spare > 0f && flexibleTotal <= 0f ? spare * AlignmentFraction(main) : 0f;
        foreach (var child in children)
        {
            var length = ChildSize(child, main);
            // Spare room is split by weight: 300 of inner room with children of 100 and 50 and a
            // spacing of 10 leaves 140, so weights 1 and 3 add 35 and 105.
            if (spare > 0f && flexibleTotal > 0f) length += spare * Flexible(child, main) / flexibleTotal;
            var breadth = CrossSize(child, cross, innerCross);
            var crossOffset = (innerCross - breadth) * AlignmentFraction(cross);
            var x = main == 0 ? Padding.Left + position : Padding.Left + crossOffset;
            var y = main == 0 ? Padding.Top + crossOffset : Padding.Top + position;
            var childSize = main == 0 ? new Vector2(length, breadth) : new Vector2(breadth, length);
            Place(child, x, y, childSize, Controls(0), Controls(1));
            position += length + Spacing;
        }
    }

    private float Preferred(int axis)
    {
        var children = LayoutChildren();
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var result = 0f;
        foreach (var child in children)
        {
            var childSize = ChildSize(child, axis);
            // Sizes add up along the line, but across it the largest child decides.
            result = axis == MainAxis ? result + childSize : MathF.Max(result, childSize);
        }
        if (axis == MainAxis && children.Count > 1) result += Spacing * (children.Count - 1);
        return result + padding;
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float ChildSize(RectTransform child, int axis) =>
        Controls(axis) ? LayoutUtility.GetPreferredSize(child, axis) : Component(child.Size, axis);

    /// <summary>
    /// A child whose size the group does not control has weight 0, even with force expand on.
    /// Otherwise its own positive weight wins over the 1 that force expand gives.
    /// </summary>
    private float Flexible(RectTransform child, int axis)
    {
        if (!Controls(axis)) return 0f;
        var flexible = LayoutUtility.GetFlexibleSize(child, axis);
        return flexible > 0f ? flexible : Expands(axis) ? 1f : 0f;
    }

    /// <summary>
    /// An uncontrolled child keeps its size and a stretching one takes the whole inner room. Others
    /// get their preferred size, cut to that room, with negative room counted as 0.
    /// </summary>
    private float CrossSize(RectTransform child, int axis, float inner)
    {
        if (!Controls(axis)) return Component(child.Size, axis);
        if (Expands(axis) || LayoutUtility.GetFlexibleSize(child, axis) > 0f) return inner;
        return MathF.Min(LayoutUtility.GetPreferredSize(child, axis), MathF.Max(inner, 0f));
    }

    private static float Component(Vector2 value, int axis) => axis == 0 ? value.X : value.Y;
}
