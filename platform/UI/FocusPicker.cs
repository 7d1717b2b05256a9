using System.Numerics;

namespace Deadrows.Platform;

/// <summary>Which control the focus moves to: the nearest in a direction, or the next in reading order.</summary>
internal static class FocusPicker
{
    // Sideways distance counts three times, so a control straight ahead wins over a nearer one off to the side.
    private const float AcrossWeight = 3f;

    public static Selectable? Nearest(Selectable from, IReadOnlyList<Selectable> candidates, MoveDirection direction)
    {
        var origin = Centre(from);
        var axis = direction switch
        {
            MoveDirection.Left => -Vector2.UnitX,
            MoveDirection.Right => Vector2.UnitX,
            MoveDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == from) continue;
            var offset = Centre(candidate) - origin;
            var along = Vector2.Dot(offset, axis);
            if (along <= 0.5f) continue;
            var across = MathF.Abs(offset.X * axis.Y - offset.Y * axis.X);
            var score = along + across * AcrossWeight;
            if (score >= bestScore) continue;
            best = candidate;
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

    private static Vector2 Centre(Selectable control) =>
        control.Transform is RectTransform rect ? rect.WorldRect().Center : control.Transform.Position;
}
