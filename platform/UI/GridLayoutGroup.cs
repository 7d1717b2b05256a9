/*
 * Lays children out in a grid of equal cells, filling each row before starting the next. Arrange
 * gets the column count from Columns, measures the whole block with Span, aligns that block inside
 * the padding and passes each cell to Place. PreferredWidth picks a column count without reading
 * the current width, while PreferredHeight goes through Columns, which in flexible mode depends on
 * that width, so the width must be settled before the height is asked for.
 */
using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Places its children in cells of one size, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [TemplateField] private int constraintCount = 2;

    [field: TemplateField] public Vector2 CellSize { get; set; } = new(100f, 100f);

    [field: TemplateField] public Vector2 Spacing { get; set; }

    [field: TemplateField] public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns (or rows) when the constraint fixes them; at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set => constraintCount = Math.Max(1, value); }

    public override float PreferredWidth
    {
        get
        {
            var count = LayoutChildren().Count;
            // The flexible case aims for a near-square grid: 5 children give ceil(2.24) = 3
            // columns.
            var columns = Constraint switch
            {
                GridConstraint.FixedColumnCount => constraintCount,
                GridConstraint.FixedRowCount => (count + constraintCount - 1) / constraintCount,
                _ => (int)MathF.Ceiling(MathF.Sqrt(count)),
            };
            return Padding.Horizontal + Span(Math.Min(columns, count), CellSize.X, Spacing.X);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var count = LayoutChildren().Count;
            var columns = Columns(count);
            var rows = count == 0 ? 0 : (count + columns - 1) / columns;
            return Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y);
        }
    }

    internal override void Arrange()
    {
        var children = LayoutChildren();
        var count = children.Count;
        if (count == 0) return;
        var columns = Columns(count);
        var rows = (count + columns - 1) / columns;
        var size = RectTransform.Size;
        // With fewer children than columns the block is only as wide as its children, so a short
        // single row is aligned by its real width.
        var blockWidth = Span(Math.Min(columns, count), CellSize.X, Spacing.X);
        var blockHeight = Span(rows, CellSize.Y, Spacing.Y);
        var left = Padding.Left + (size.X - Padding.Horizontal - blockWidth) * AlignmentFraction(0);
        var top = Padding.Top + (size.Y - Padding.Vertical - blockHeight) * AlignmentFraction(1);
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize, true, true);
        }
    }

    private int Columns(int count)
    {
        if (count == 0) return 1;
        // In flexible mode n cells take n cell widths but only n - 1 gaps, so one gap is added to
        // the room before dividing: 320 wide, cells of 100 and a gap of 10 give 330 / 110 = 3. The
        // computed cases stay at 1 or more because callers divide by the result.
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => Math.Max(1, (count + constraintCount - 1) / constraintCount),
            _ => Math.Max(1, (int)((RectTransform.Size.X - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X))),
        };
    }

    private static float Span(int cells, float cell, float gap) => cells <= 0 ? 0f : cells * cell + (cells - 1) * gap;
}
