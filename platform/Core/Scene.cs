namespace Deadrows.Platform;

/// <summary>A set of root objects: the loaded screen, the survivors of loads, or the template space.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, bool isTemplateSpace = false)
    {
        Name = name;
        IsTemplateSpace = isTemplateSpace;
    }

    public string Name { get; }

    /// <summary>Templates live here; none of their behaviours ever run.</summary>
    public bool IsTemplateSpace { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Behaviours of objects in a live scene receive their callbacks.</summary>
    internal bool IsLive => IsLoaded && !IsTemplateSpace;

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    public override string ToString() => Name;
}
