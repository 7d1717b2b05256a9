namespace Deadrows;

/// <summary>An item's picture in the sandbox panel: a copy of its catalogue object, framed in its box.</summary>
public static class PlaygroundPictures
{
    /// <summary>Replaces the holder's first child with a copy of the item; none leaves the holder empty.</summary>
    public static void Show(Transform holder, Item? item)
    {
        if (holder.ChildCount > 0)
        {
            // Gone from sight at once, though destroyed only at the end of the frame.
            var old = holder.GetChild(0).GameObject;
            old.SetActive(false);
            EngineObject.Destroy(old);
        }
        if (item is null) return;
        var copy = EngineObject.Instantiate(item.GameObject, holder);
        if (holder is RectTransform box) ItemPicture.Frame(copy.Transform, box.Size);
    }
}
