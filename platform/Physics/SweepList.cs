namespace Deadrows.Platform;

/// <summary>
/// Boxes kept sorted by left edge from one step to the next. Shapes move little between steps, so the
/// order is mended by insertion, which costs one pass when nothing overtook anything.
/// </summary>
internal sealed class SweepList
{
    private static readonly Comparer<SweepBox> Order = Comparer<SweepBox>.Create(static (x, y) => x.After(y) ? 1 : y.After(x) ? -1 : 0);

    public SweepBox[] Items = new SweepBox[16];
    public int Count;

    public void Clear() => Count = 0;

    public void Add(in SweepBox box)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Count * 2);
        Items[Count++] = box;
    }

    /// <summary>Takes out the boxes of the given shapes, keeping the others' order.</summary>
    public void RemoveShapes(HashSet<int> shapes)
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
            if (!shapes.Contains(Items[i].Shape)) Items[kept++] = Items[i];
        Count = kept;
    }

    /// <summary>Sorts from scratch, for boxes added in no particular order.</summary>
    public void Sort() => Array.Sort(Items, 0, Count, Order);

    /// <summary>Mends the order after a few boxes moved.</summary>
    public void Mend()
    {
        var items = Items;
        for (var i = 1; i < Count; i++)
        {
            if (!items[i - 1].After(items[i])) continue;
            var box = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].After(box))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = box;
        }
    }
}
