using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Which control the focus moves to: the nearest in a direction, or the next in reading order.</summary>
internal static class FocusPicker
{
    // Sideways distance counts three times, so a control nearly ahead wins over a nearer one off to the side.
    private const float AcrossWeight = 3f;

    /// <summary>
    /// A control in line (its span across the move overlaps the current one's) wins, nearest first; with none
    /// in line, the nearest by distance along plus three times the distance across.
    /// </summary>
    public static Selectable? Nearest(Selectable from, IReadOnlyList<Selectable> candidates, MoveDirection direction)
    {
        var origin = Box(from);
        var horizontal = direction is MoveDirection.Left or MoveDirection.Right;
        var sign = direction is MoveDirection.Right or MoveDirection.Up ? 1f : -1f;
        Selectable? best = null;
        var bestInLine = false;
        var bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == from) continue;
            var box = Box(candidate);
            var offset = box.Center - origin.Center;
            var along = (horizontal ? offset.X : offset.Y) * sign;
            if (along <= 0.5f) continue;
            var inLine = horizontal
                ? box.YMin < origin.YMax && box.YMax > origin.YMin
                : box.XMin < origin.XMax && box.XMax > origin.XMin;
            var score = inLine ? along : along + MathF.Abs(horizontal ? offset.Y : offset.X) * AcrossWeight;
            if (bestInLine && !inLine) continue;
            if (inLine == bestInLine && score >= bestScore) continue;
            best = candidate;
            bestInLine = inLine;
            bestScore = score;
        }
        return best;
    }

    /// <summary>The next (step 1) or previous (−1) control reading top to bottom, left to right, wrapping.</summary>
    public static Selectable? InReadingOrder(Selectable from, IReadOnlyList<Selectable> candidates, int step)
    {
        if (candidates.Count == 0) return null;
        Selectable? next = null;
        Selectable? wrap = null;
        foreach (var candidate in candidates)
        {
            if (candidate == from) continue;
            var order = Compare(candidate, from) * step;
            if (order > 0 && (next is null || Compare(candidate, next) * step < 0)) next = candidate;
            if (order < 0 && (wrap is null || Compare(candidate, wrap) * step < 0)) wrap = candidate;
        }
        return next ?? wrap;
    }

    public static Selectable? TopLeft(IReadOnlyList<Selectable> candidates)
    {
        Selectable? best = null;
        foreach (var candidate in candidates)
            if (best is null || Compare(candidate, best) < 0) best = candidate;
        return best;
    }

    /// <summary>Reading order: higher first (rows within a few pixels count as one), then further left.</summary>
    private static int Compare(Selectable a, Selectable b)
    {
        var ca = Centre(a);
        var cb = Centre(b);
        if (MathF.Abs(ca.Y - cb.Y) > 4f) return ca.Y > cb.Y ? -1 : 1;
        return ca.X.CompareTo(cb.X);
    }

    private static Vector2 Centre(Selectable control) => Box(control).Center;

    private static Rect Box(Selectable control) =>
        control.Transform is RectTransform rect ? rect.WorldRect() : Rect.MinMax(control.Transform.Position, control.Transform.Position);
}
