namespace Deadrows.Platform;

/// <summary>
/// The enabled renderers, sorting groups, masks and cameras of a runtime, and the back-to-front order
/// of the renderers and emitters. The order is kept from frame to frame: each frame refreshes its keys in
/// place, drops what left, appends what came and repairs it (see <see cref="DrawOrderRepair"/>). Which
/// group a renderer sorts with is worked out again only after groups, renderers or the hierarchy changed.
/// </summary>
internal sealed class RendererRegistry
{
    private readonly List<Renderer> renderers = new();
    private readonly List<Renderer> arrived = new();
    private readonly List<SortingGroup> groups = new();
    private readonly List<SpriteMask> masks = new();
    private readonly List<Camera> cameras = new();
    private readonly List<TrailRenderer> trails = new();
    private readonly List<ParticleDrawer> particleDrawers = new();
    private DrawItem[] order = new DrawItem[256];
    private int orderCount;
    private int drawersInOrder;
    private int nextSequence = 1;
    private int groupEpoch;
    private bool groupsChanged;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<SpriteMask> Masks => masks;

    public IReadOnlyList<TrailRenderer> Trails => trails;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
                if (camera.CompareTag(Camera.MainCameraTag)) return camera;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public void Add(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        renderer.RegistryIndex = renderers.Count;
        renderer.Sequence = nextSequence++;
        renderers.Add(renderer);
        if (!renderer.InDrawOrder) arrived.Add(renderer);
        if (renderer is TrailRenderer trail) trails.Add(trail);
        groupsChanged = true;
    }

    /// <summary>Leaves the list at once; its place in the order goes at the next sort.</summary>
    public void Remove(Renderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0) return;
        var last = renderers[^1];
        renderers[index] = last;
        last.RegistryIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.RegistryIndex = -1;
        if (renderer is TrailRenderer trail) trails.Remove(trail);
    }

    public void AddGroup(SortingGroup group)
    {
        group.Sequence = nextSequence++;
        groups.Add(group);
        groupsChanged = true;
    }

    public void RemoveGroup(SortingGroup group)
    {
        groups.Remove(group);
        groupsChanged = true;
    }

    /// <summary>Objects moved under other parents: group membership is worked out again at the next sort.</summary>
    public void HierarchyChanged() => groupsChanged = true;

    public void AddMask(SpriteMask mask) => masks.Add(mask);

    public void RemoveMask(SpriteMask mask) => masks.Remove(mask);

    public void AddCamera(Camera camera) => cameras.Add(camera);

    public void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Fills a caller-owned list with the enabled cameras.</summary>
    public void CopyCameras(List<Camera> target)
    {
        target.Clear();
        target.AddRange(cameras);
    }

    /// <summary>Sorts the enabled renderers and the emitters back to front; read them with <see cref="Ordered"/>.</summary>
    public int Sort(IReadOnlyList<ParticleSystem>? emitters)
    {
        if (groupsChanged) AssignGroups();
        for (var i = 0; i < groups.Count; i++) groups[i].SortY = groups[i].Transform.Position.Y;
        var emitterCount = emitters?.Count ?? 0;
        while (particleDrawers.Count < emitterCount) particleDrawers.Add(new ParticleDrawer { Index = particleDrawers.Count });
        for (var i = 0; i < emitterCount; i++) particleDrawers[i].System = emitters![i];
        RefreshKept(emitterCount);
        AppendArrived(emitterCount);
        DrawOrderRepair.Sort(order.AsSpan(0, orderCount));
        return orderCount;
    }

    public IWorldDrawable Ordered(int index) => order[index].Drawable;

    /// <summary>Refreshes the keys of last frame's items in place, dropping renderers that left and emitters that are gone.</summary>
    private void RefreshKept(int emitterCount)
    {
        var kept = 0;
        for (var i = 0; i < orderCount; i++)
        {
            ref var item = ref order[i];
            if (item.Renderer is { } renderer)
            {
                if (renderer.RegistryIndex < 0)
                {
                    renderer.InDrawOrder = false;
                    continue;
                }
                FillKeys(ref item, renderer);
            }
            else
            {
                var drawer = (ParticleDrawer)item.Drawable;
                if (drawer.Index >= emitterCount) continue;
                FillEmitterKeys(ref item, drawer);
            }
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
            if (renderer.RegistryIndex < 0 || renderer.InDrawOrder) continue;
            renderer.InDrawOrder = true;
            Fill(ref order[orderCount++], renderer);
        }
        arrived.Clear();
        for (; drawersInOrder < emitterCount; drawersInOrder++) FillEmitter(ref order[orderCount++], particleDrawers[drawersInOrder]);
    }

    /// <summary>Emitters sort like ungrouped renderers, by their own layer, order and height, after renderers with equal keys.</summary>
    private void FillEmitter(ref DrawItem item, ParticleDrawer drawer)
    {
        item.Drawable = drawer;
        item.Renderer = null;
        FillEmitterKeys(ref item, drawer);
    }

    private void FillEmitterKeys(ref DrawItem item, ParticleDrawer drawer)
    {
        var emitter = drawer.System;
        item.Layer = item.UnitLayer = SortingLayers.Resolve(emitter.SortingLayerName);
        item.Order = item.UnitOrder = emitter.SortingOrder;
        item.Y = item.UnitY = emitter.Transform.Position.Y;
        item.Sequence = item.UnitSequence = int.MaxValue - particleDrawers.Count + drawer.Index;
    }

    private void Fill(ref DrawItem item, Renderer renderer)
    {
        item.Drawable = renderer;
        item.Renderer = renderer;
        FillKeys(ref item, renderer);
    }

    /// <summary>Only the keys: a kept item's references stay as they are (no write barrier per item and frame).</summary>
    private void FillKeys(ref DrawItem item, Renderer renderer)
    {
        item.Layer = renderer.SortingLayerIndex;
        item.Order = renderer.SortingOrder;
        item.Y = renderer.SortY;
        item.Sequence = renderer.Sequence;
        if (renderer.GroupEpoch == groupEpoch && renderer.Group is { } group)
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
    private void AssignGroups()
    {
        groupsChanged = false;
        groupEpoch++;
        foreach (var group in groups) AssignGroup(group.Transform, group);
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
