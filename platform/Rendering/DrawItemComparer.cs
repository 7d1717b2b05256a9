namespace Deadrows.Platform;

/// <summary>
/// Back to front: layer, order, higher y first, then creation order so equal keys never flicker. Every
/// item has its own sequence, so the order is total and any correct sort gives the same result.
/// </summary>
internal static class DrawItemComparer
{
    /// <summary>A cached delegate: sorting with a comparer object would wrap it in a new delegate on every call.</summary>
    public static readonly Comparison<DrawItem> BackToFront = static (a, b) => Compare(a, b);

    public static int Compare(in DrawItem a, in DrawItem b)
    {
        var c = a.UnitLayer.CompareTo(b.UnitLayer);
        if (c != 0) return c;
        c = a.UnitOrder.CompareTo(b.UnitOrder);
        if (c != 0) return c;
        c = b.UnitY.CompareTo(a.UnitY);
        if (c != 0) return c;
        c = a.UnitSequence.CompareTo(b.UnitSequence);
        if (c != 0) return c;
        c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Y.CompareTo(a.Y);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
