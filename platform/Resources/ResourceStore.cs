namespace Deadrows.Platform;

/// <summary>
/// Templates registered under paths such as "Items/M686". A template is built on first load, in the
/// template space where none of its behaviours run, and kept for the life of the game. Loading a
/// folder gives its templates (subfolders included) in registration order: the game's load order.
/// A template holding a field that a copy cannot carry (<see cref="TemplateCheck"/>) is refused when built.
/// </summary>
public sealed class ResourceStore
{
    private readonly GameRuntime runtime;
    private readonly List<string> order = new();
    private readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);

    internal ResourceStore(GameRuntime runtime)
    {
        this.runtime = runtime;
        TemplateSpace = new Scene("Templates", isTemplateSpace: true);
    }

    /// <summary>Where templates live.</summary>
    public Scene TemplateSpace { get; }

    public IReadOnlyList<string> Paths => order;

    /// <summary>Registers how to build the template at a path; the template's root takes the path's last name.</summary>
    public void Register(string path, Func<GameObject> build)
    {
        path = Normalize(path);
        if (builders.ContainsKey(path)) throw new InvalidOperationException($"A template is already registered at '{path}'.");
        builders[path] = build;
        order.Add(path);
    }

    public bool Contains(string path) => builders.ContainsKey(Normalize(path));

    /// <summary>Whether the template at a path has been built already (a load of it then costs nothing).</summary>
    public bool IsBuilt(string path) => built.ContainsKey(Normalize(path));

    /// <summary>Takes a template out of the store (copies already made stay); false when none was registered there.</summary>
    public bool Unregister(string path)
    {
        path = Normalize(path);
        if (!builders.Remove(path)) return false;
        order.Remove(path);
        built.Remove(path);
        return true;
    }

    /// <summary>The template at a path, or null when none is registered there.</summary>
    public GameObject? Load(string path)
    {
        path = Normalize(path);
        if (built.TryGetValue(path, out var template)) return template;
        if (!builders.TryGetValue(path, out var build)) return null;
        using (runtime.BuildIn(TemplateSpace))
        {
            template = build();
        }
        if (template.Scene != TemplateSpace)
            throw new InvalidOperationException($"The template '{path}' was not built in the template space.");
        TemplateCheck.Verify(template, path);
        template.Name = path[(path.LastIndexOf('/') + 1)..];
        built[path] = template;
        return template;
    }

    /// <summary>The component of a type on the template's root, or null.</summary>
    public T? Load<T>(string path) where T : class => Load(path)?.GetComponent<T>();

    /// <summary>Every template under a folder ("Items" or "Items/"), in registration order.</summary>
    public List<GameObject> LoadAll(string folder)
    {
        var prefix = Normalize(folder) + "/";
        var templates = new List<GameObject>();
        foreach (var path in order)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) templates.Add(Load(path)!);
        return templates;
    }

    /// <summary>The root components of a type of every template under a folder, in registration order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var components = new List<T>();
        foreach (var template in LoadAll(folder))
            if (template.GetComponent<T>() is { } component) components.Add(component);
        return components;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
