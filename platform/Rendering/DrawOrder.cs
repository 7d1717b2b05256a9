namespace Deadrows.Platform;

/// <summary>
/// The back-to-front order of the world's renderers and emitters, kept from frame to frame: each sort
/// drops what left, appends what came, applies what setters announced, refreshes the heights in place
/// and repairs the order (see <see cref="DrawOrderRepair"/>). Which group a renderer sorts with is worked
/// out again only when the registry says groups, renderers or the hierarchy changed.
/// </summary>
internal sealed class DrawOrder
{
    private const int FirstTrim = 1024;
    private static readonly Predicate<Renderer> LeftBeforeSorting = static renderer =>
    {
        if (renderer.RegistryIndex >= 0) return false;
        renderer.ArrivalQueued = false;
        return true;
    };

    private readonly List<Renderer> arrived = new();
    private int trimAt = FirstTrim;
    private readonly List<Renderer> changed = new();
    private readonly List<ParticleDrawer> particleDrawers = new();
    private DrawItem[] order = new DrawItem[256];
    private int orderCount;
    private int drawersInOrder;
    private int groupEpoch;
    private bool anyRemoved;

    /// <summary>A renderer joined the world.</summary>
    public void Arrive(Renderer renderer)
    {
        if (renderer.OrderOwner == this)
        {
            // Back before its item was dropped: the item stays, with the new sequence.
            order[renderer.OrderSlot].Removed = false;
            QueueChange(renderer);
        }
        else if (!renderer.ArrivalQueued) Queue(renderer);
    }

    /// <summary>
    /// Waits for the next sort. With nothing drawing (a headless run) no sort ever takes the arrivals in,
    /// so past a bound the ones that left already are let go, or every renderer ever made would be kept.
    /// </summary>
    private void Queue(Renderer renderer)
    {
        renderer.ArrivalQueued = true;
        arrived.Add(renderer);
        if (arrived.Count < trimAt) return;
        arrived.RemoveAll(LeftBeforeSorting);
        trimAt = Math.Max(FirstTrim, arrived.Count * 2);
    }

    /// <summary>A renderer left the world; its item goes at the next sort.</summary>
    public void Leave(Renderer renderer)
    {
        if (renderer.OrderOwner != this) return;
        order[renderer.OrderSlot].Removed = true;
        anyRemoved = true;
    }

    /// <summary>A renderer in the order changed a key or its look: its item is refreshed at the next sort.</summary>
    public void QueueChange(Renderer renderer)
    {
        renderer.ChangeQueued = true;
        changed.Add(renderer);
    }

    /// <summary>Sorts back to front; groups are walked again when their membership may have changed.</summary>
    public int Sort(List<SortingGroup> groups, bool groupsChanged, IReadOnlyList<ParticleSystem>? emitters)
    {
        for (var i = 0; i < groups.Count; i++) groups[i].SortY = groups[i].Transform.Position.Y;
        var emitterCount = emitters?.Count ?? 0;
        while (particleDrawers.Count < emitterCount) particleDrawers.Add(new ParticleDrawer { Index = particleDrawers.Count });
        for (var i = 0; i < emitterCount; i++) particleDrawers[i].System = emitters![i];
        DropGone(emitterCount);
        AppendArrived(emitterCount);
        ApplyChanges();
        if (groupsChanged) AssignGroups(groups);
        for (var i = 0; i < orderCount; i++) RefreshKeys(ref order[i]);
        var moved = DrawOrderRepair.Sort(order.AsSpan(0, orderCount));
        for (var i = moved.Start.Value; i < moved.End.Value; i++)
            if (order[i].Renderer is { } renderer) renderer.OrderSlot = i;
        return orderCount;
    }

    /// <summary>The item drawn at a place of the last sort.</summary>
    public ref DrawItem Item(int index) => ref order[index];

    /// <summary>Drops the items of renderers that left and of emitters that are gone, closing the gaps.</summary>
    private void DropGone(int emitterCount)
    {
        if (!anyRemoved && drawersInOrder <= emitterCount) return;
        anyRemoved = false;
        var kept = 0;
        for (var i = 0; i < orderCount; i++)
        {
            ref var item = ref order[i];
            if (item.Renderer is { } renderer)
            {
                if (item.Removed)
                {
                    renderer.OrderOwner = null;
                    renderer.OrderSlot = -1;
                    continue;
                }
                renderer.OrderSlot = kept;
            }
            else if (((ParticleDrawer)item.Drawable).Index >= emitterCount) continue;
            if (kept != i) order[kept] = item;
            kept++;
        }
        // Forget what left, so a destroyed renderer is not kept alive by the buffer.
        order.AsSpan(kept, orderCount - kept).Clear();
        orderCount = kept;
        drawersInOrder = Math.Min(drawersInOrder, emitterCount);
    }

    private void AppendArrived(int emitterCount)
    {
        var needed = orderCount + arrived.Count + Math.Max(0, emitterCount - drawersInOrder);
        if (order.Length < needed) Array.Resize(ref order, Math.Max(needed, order.Length * 2));
        foreach (var renderer in arrived)
        {
            renderer.ArrivalQueued = false;
            if (renderer.RegistryIndex < 0 || renderer.OrderOwner is not null) continue;
            renderer.OrderOwner = this;
            renderer.OrderSlot = orderCount;
            Fill(ref order[orderCount++], renderer);
        }
        arrived.Clear();
        trimAt = FirstTrim;
        for (; drawersInOrder < emitterCount; drawersInOrder++) FillEmitter(ref order[orderCount++], particleDrawers[drawersInOrder]);
    }

    private void ApplyChanges()
    {
        foreach (var renderer in changed)
        {
            renderer.ChangeQueued = false;
            if (renderer.OrderOwner != this) continue;
            ref var item = ref order[renderer.OrderSlot];
            FillStatic(ref item, renderer);
        }
        changed.Clear();
    }

    /// <summary>Emitters sort like ungrouped renderers, by their own layer, order and height, after renderers with equal keys.</summary>
    private void FillEmitter(ref DrawItem item, ParticleDrawer drawer)
    {
        item = default;
        item.Drawable = drawer;
    }

    private void Fill(ref DrawItem item, Renderer renderer)
    {
        item = default;
        item.Drawable = renderer;
        item.Renderer = renderer;
        item.Sprite = renderer as SpriteRenderer;
        item.Transform = renderer.Transform;
        item.Group = renderer.GroupEpoch == groupEpoch ? renderer.Group : null;
        FillStatic(ref item, renderer);
    }

    /// <summary>What changes only through setters: layer, order, sequence, and the sprite's look and corners.</summary>
    private static void FillStatic(ref DrawItem item, Renderer renderer)
    {
        item.Layer = renderer.SortingLayerIndex;
        item.Order = renderer.SortingOrder;
        item.Sequence = renderer.Sequence;
        item.Painted = item.Placed = false;
    }

    /// <summary>The keys that move with the world: heights, and the unit's keys from its group.</summary>
    private void RefreshKeys(ref DrawItem item)
    {
        if (item.Renderer is null)
        {
            var drawer = (ParticleDrawer)item.Drawable;
            var emitter = drawer.System;
            item.Layer = item.UnitLayer = SortingLayers.Resolve(emitter.SortingLayerName);
            item.Order = item.UnitOrder = emitter.SortingOrder;
            item.Y = item.UnitY = emitter.Transform.Position.Y;
            item.Sequence = item.UnitSequence = int.MaxValue - particleDrawers.Count + drawer.Index;
            return;
        }
        var transform = item.Transform;
        if (transform is not null && transform.IsDestroyed) transform = item.Transform = item.Renderer.Transform;
        item.Y = item.Sprite is null ? item.Renderer.SortY : transform!.Position.Y;
        if (item.Group is { } group)
        {
            item.UnitLayer = group.SortingLayerIndex;
            item.UnitOrder = group.SortingOrder;
            item.UnitY = group.SortY;
            item.UnitSequence = group.Sequence;
        }
        else
        {
            item.UnitLayer = item.Layer;
            item.UnitOrder = item.Order;
            item.UnitY = item.Y;
            item.UnitSequence = item.Sequence;
        }
    }

    /// <summary>A new epoch: renderers not reached from an enabled group now sort on their own.</summary>
    private void AssignGroups(List<SortingGroup> groups)
    {
        groupEpoch++;
        foreach (var group in groups) AssignGroup(group.Transform, group);
        for (var i = 0; i < orderCount; i++)
        {
            ref var item = ref order[i];
            if (item.Renderer is { } renderer) item.Group = renderer.GroupEpoch == groupEpoch ? renderer.Group : null;
        }
    }

    /// <summary>Marks the group's renderers down to (not into) any nested group.</summary>
    private void AssignGroup(Transform node, SortingGroup group)
    {
        foreach (var component in node.GameObject.ComponentList)
        {
            if (component is not Renderer renderer) continue;
            renderer.Group = group;
            renderer.GroupEpoch = groupEpoch;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true }) continue;
            AssignGroup(child, group);
        }
    }
}
