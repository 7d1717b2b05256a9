using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// What the UI shows this frame, in drawing order: one batch per root canvas and per nested canvas
/// that overrides sorting, batches sorted by sort order (ties: the later one on top), each holding
/// its graphics and sprites in hierarchy order with the clip of the masks above them. Sprites that follow
/// one another (an item's picture: a gun's body and its magazine) keep their own sorting layers and orders
/// among themselves, as they do in the world, so a magazine meant to sit behind its gun does. What a mask
/// hides whole (a scroll list's rows out of view) is left out, so a long list costs only what it shows. Hit
/// tests walk it backwards, so the topmost target wins. Rebuilt into the same lists every frame.
/// </summary>
internal sealed class UiFrame
{
    private readonly List<Batch> pool = new();
    private readonly List<Batch> batches = new();

    public IReadOnlyList<Batch> Batches => batches;

    public void Build(IReadOnlyList<Canvas> rootCanvases)
    {
        batches.Clear();
        for (var i = 0; i < rootCanvases.Count; i++)
        {
            var canvas = rootCanvases[i];
            if (!canvas.IsShown) continue;
            var batch = NewBatch(canvas);
            Visit(canvas.Transform, batch, new Clip(false, default), 1f, true);
        }
        foreach (var batch in batches) SortSpriteRuns(batch.Items);
        SortByOrder();
    }

    /// <summary>The topmost object catching the pointer at a point, or null.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        for (var b = batches.Count - 1; b >= 0; b--)
        {
            var items = batches[b].Items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (!item.Blocks || item.Drawable is not Graphic { RaycastTarget: true } graphic) continue;
                if (item.Clip.Active && !item.Clip.Area.Contains(point)) continue;
                if (graphic.IsActiveAndEnabled && graphic.ContainsScreenPoint(point)) return graphic.GameObject;
            }
        }
        return null;
    }

    /// <summary>Insertion sort by order, ties kept in creation order (few batches; allocates nothing).</summary>
    private void SortByOrder()
    {
        for (var i = 1; i < batches.Count; i++)
        {
            var batch = batches[i];
            var j = i - 1;
            while (j >= 0 && batches[j].Order > batch.Order)
            {
                batches[j + 1] = batches[j];
                j--;
            }
            batches[j + 1] = batch;
        }
    }

    /// <summary>Stable insertion sort of each run of consecutive sprites by sorting layer, then order (allocates nothing).</summary>
    private static void SortSpriteRuns(List<Item> items)
    {
        for (var i = 1; i < items.Count; i++)
        {
            if (items[i].Drawable is not SpriteRenderer sprite) continue;
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].Drawable is SpriteRenderer earlier && DrawsAfter(earlier, sprite))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    private static bool DrawsAfter(SpriteRenderer a, SpriteRenderer b) =>
        a.SortingLayerIndex != b.SortingLayerIndex ? a.SortingLayerIndex > b.SortingLayerIndex : a.SortingOrder > b.SortingOrder;

    private Batch NewBatch(Canvas canvas)
    {
        var index = batches.Count;
        if (index == pool.Count) pool.Add(new Batch());
        var batch = pool[index];
        batch.Canvas = canvas;
        batch.Order = canvas.SortingOrder;
        batch.Sequence = index;
        batch.Items.Clear();
        batches.Add(batch);
        return batch;
    }

    private void Visit(Transform transform, Batch batch, Clip clip, float alpha, bool blocks)
    {
        var go = transform.GameObject;
        if (!go.ActiveInHierarchy || UiObjects.FirstActive<WorldAnchor>(go) is { IsHidden: true }) return;
        var components = go.ComponentList;
        if (transform != batch.Canvas.Transform && go.GetComponent<Canvas>() is { } nested)
        {
            if (!nested.IsShown) return;
            if (nested.OverrideSorting) batch = NewBatch(nested);
        }
        if (UiObjects.FirstActive<CanvasGroup>(go) is { } group)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }
        if (transform is RectTransform rect && UiObjects.FirstActive<RectMask2D>(go) is not null)
        {
            var area = rect.WorldRect();
            clip = new Clip(true, clip.Active ? clip.Area.Intersect(area) : area);
        }
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not (Graphic { IsActiveAndEnabled: true } or SpriteRenderer { IsActiveAndEnabled: true, Sprite: not null })) continue;
            if (clip.Active && transform is RectTransform shown && HiddenByClip(component, shown, clip.Area)) continue;
            batch.Items.Add(new Item(component, clip, alpha, blocks));
        }
        for (var i = 0; i < transform.ChildCount; i++) Visit(transform.GetChild(i), batch, clip, alpha, blocks);
    }

    // Wholly outside the mask: drawn nothing and hit by nothing. A text that may run past its rectangle
    // is judged only along the side it cannot run past.
    private static bool HiddenByClip(Component component, RectTransform rect, Rect clip)
    {
        var area = rect.WorldRect();
        var label = component as Label;
        if (label is { VerticalOverflow: VerticalWrapMode.Overflow }) return false;
        // A text's first line shows even in a rectangle lower than the line.
        var margin = label is null ? 0f : label.FontSize;
        var outsideAcross = area.XMax < clip.XMin || area.XMin > clip.XMax;
        var outsideAlong = area.YMax + margin < clip.YMin || area.YMin - margin > clip.YMax;
        return outsideAlong || (outsideAcross && label is not { HorizontalOverflow: HorizontalWrapMode.Overflow });
    }

    internal readonly record struct Clip(bool Active, Rect Area);

    internal readonly record struct Item(Component Drawable, Clip Clip, float Alpha, bool Blocks);

    internal sealed class Batch
    {
        public Canvas Canvas = null!;
        public int Order;
        public int Sequence;
        public readonly List<Item> Items = new();
    }
}
