namespace Deadrows.Platform;

/// <summary>Back to front: layer, order, higher y first, then creation order so equal keys never flicker.</summary>
internal readonly struct DrawItemComparer : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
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
