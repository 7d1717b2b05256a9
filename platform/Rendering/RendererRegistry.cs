namespace Deadrows.Platform;

/// <summary>
/// The enabled renderers, sorting groups, masks and cameras of a runtime, and the back-to-front order
/// of the renderers. The order buffer is reused from frame to frame.
/// </summary>
internal sealed class RendererRegistry
{
    // A cached delegate: sorting with a comparer object would wrap it in a new delegate on every call.
    private static readonly Comparison<DrawItem> BackToFront = new DrawItemComparer().Compare;

    private readonly List<Renderer> renderers = new();
    private readonly List<SortingGroup> groups = new();
    private readonly List<SpriteMask> masks = new();
    private readonly List<Camera> cameras = new();
    private readonly List<TrailRenderer> trails = new();
    private readonly List<ParticleDrawer> particleDrawers = new();
    private DrawItem[] order = new DrawItem[256];
    private int orderCount;
    private int nextSequence = 1;
    private long frame;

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
        if (renderer is TrailRenderer trail) trails.Add(trail);
    }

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
    }

    public void RemoveGroup(SortingGroup group) => groups.Remove(group);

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
        frame++;
        foreach (var group in groups) AssignGroup(group.Transform, group);
        var emitterCount = emitters?.Count ?? 0;
        var total = renderers.Count + emitterCount;
        if (order.Length < total) order = new DrawItem[Math.Max(total, order.Length * 2)];
        orderCount = 0;
        foreach (var renderer in renderers) Fill(ref order[orderCount++], renderer);
        for (var i = 0; i < emitterCount; i++) FillEmitter(ref order[orderCount++], emitters![i], i);
        order.AsSpan(0, orderCount).Sort(BackToFront);
        return orderCount;
    }

    public IWorldDrawable Ordered(int index) => order[index].Drawable;

    /// <summary>Emitters sort like ungrouped renderers, by their own layer, order and height, after renderers with equal keys.</summary>
    private void FillEmitter(ref DrawItem item, ParticleSystem emitter, int index)
    {
        while (particleDrawers.Count <= index) particleDrawers.Add(new ParticleDrawer());
        var drawer = particleDrawers[index];
        drawer.System = emitter;
        item.Drawable = drawer;
        item.Layer = item.UnitLayer = SortingLayers.Resolve(emitter.SortingLayerName);
        item.Order = item.UnitOrder = emitter.SortingOrder;
        item.Y = item.UnitY = emitter.Transform.Position.Y;
        item.Sequence = item.UnitSequence = int.MaxValue - particleDrawers.Count + index;
    }

    private void Fill(ref DrawItem item, Renderer renderer)
    {
        item.Drawable = renderer;
        item.Layer = renderer.SortingLayerIndex;
        item.Order = renderer.SortingOrder;
        item.Y = renderer.SortY;
        item.Sequence = renderer.Sequence;
        if (renderer.GroupFrame == frame && renderer.Group is { } group)
        {
            item.UnitLayer = group.SortingLayerIndex;
            item.UnitOrder = group.SortingOrder;
            item.UnitY = group.Transform.Position.Y;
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

    /// <summary>Marks the group's renderers down to (not into) any nested group.</summary>
    private void AssignGroup(Transform node, SortingGroup group)
    {
        foreach (var component in node.GameObject.ComponentList)
        {
            if (component is not Renderer renderer) continue;
            renderer.Group = group;
            renderer.GroupFrame = frame;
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
