namespace Deadrows.Platform;

/// <summary>
/// Brings last frame's order up to date. Between frames few keys change, so an insertion sort does it in
/// about one pass; when it has to move more than a few items per entry (the first frame, a crowd spawned
/// or teleported at once) it gives up and a full sort finishes, which costs n log n instead of n².
/// </summary>
internal static class DrawOrderRepair
{
    private const int MovesPerItem = 4;

    /// <summary>Sorts the items; returns the range of places whose item may have changed.</summary>
    public static Range Sort(Span<DrawItem> items)
    {
        if (TryInsertionSort(items, MovesPerItem * items.Length + 64, out var moved)) return moved;
        items.Sort(DrawItemComparer.BackToFront);
        return 0..items.Length;
    }

    /// <summary>Sorts in place unless more than budget moves are needed; the items stay a permutation either way.</summary>
    internal static bool TryInsertionSort(Span<DrawItem> items, int budget, out Range moved)
    {
        var first = items.Length;
        var last = 0;
        for (var i = 1; i < items.Length; i++)
        {
            if (DrawItemComparer.Compare(items[i - 1], items[i]) <= 0) continue;
            var item = items[i];
            var j = i - 1;
            do
            {
                items[j + 1] = items[j];
                j--;
                budget--;
            }
            while (j >= 0 && DrawItemComparer.Compare(items[j], item) > 0);
            items[j + 1] = item;
            first = Math.Min(first, j + 1);
            last = i + 1;
            if (budget < 0)
            {
                moved = default;
                return false;
            }
        }
        moved = first < last ? first..last : 0..0;
        return true;
    }
}
