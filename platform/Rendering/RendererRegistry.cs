namespace Deadrows.Platform;

/// <summary>
/// The enabled renderers, sorting groups, masks and cameras of a runtime, and their back-to-front
/// order (see <see cref="DrawOrder"/>), which it tells when renderers come and go and when groups or the
/// hierarchy change.
/// </summary>
internal sealed class RendererRegistry
{
    private readonly List<Renderer> renderers = new();
    private readonly List<SortingGroup> groups = new();
    private readonly List<SpriteMask> masks = new();
    private readonly List<Camera> cameras = new();
    private readonly List<TrailRenderer> trails = new();
    private readonly DrawOrder order = new();
    private int nextSequence = 1;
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
        order.Arrive(renderer);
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
        order.Leave(renderer);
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

    /// <summary>Sorts the enabled renderers and the emitters back to front; read them with <see cref="Item"/>.</summary>
    public int Sort(IReadOnlyList<ParticleSystem>? emitters)
    {
        var count = order.Sort(groups, groupsChanged, emitters);
        groupsChanged = false;
        return count;
    }

    /// <summary>The item drawn at a place of the last sort.</summary>
    public ref DrawItem Item(int index) => ref order.Item(index);

    public IWorldDrawable Ordered(int index) => order.Item(index).Drawable;
}
