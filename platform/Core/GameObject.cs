namespace Deadrows.Platform;

/// <summary>
/// A scene object: a name, tag, physics layer, active flag, a transform and components.
/// Created in the active scene (or, while a template is being built, in the template space where nothing runs).
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new(4);
    private string name;
    private int layer;
    private bool activeSelf = true;

    /// <summary>Creates an empty object with a transform in the current construction scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, GameRuntime.Current, null)
    {
    }

    internal GameObject(string name, GameRuntime runtime, Scene? scene)
    {
        this.name = name;
        Runtime = runtime;
        Scene = scene ?? runtime.ConstructionScene;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene.AddRoot(this);
        runtime.Lifecycle.NoteCreated(this);
    }

    internal GameRuntime Runtime { get; }

    /// <summary>The scene the object lives in; the template space for templates.</summary>
    public Scene Scene { get; internal set; }

    public override string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    /// <summary>A tag such as "Zombie" or "Player"; "Untagged" by default.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The physics layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0..31.");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes, so the physics engine can refilter at once.</summary>
    internal event Action<GameObject>? LayerChanged;

    /// <summary>The object's transform (a RectTransform for UI objects).</summary>
    public Transform Transform { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    /// <summary>All components, the transform first, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; children follow unless they are inactive themselves.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Runtime.Lifecycle.HierarchyActivityChanged(this);
    }

    /// <summary>Sets the own active flag without running callbacks (template copies, before activation).</summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    /// <summary>Adds a component; Awake and OnEnable run at once when the object is active in a live scene.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of a runtime type (it needs a parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
            return replacement;
        }
        AttachComponent(component);
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    /// <summary>Swaps the plain transform for a subtype (a UI rect), keeping pose, parent and children.</summary>
    internal void ReplaceTransform(Transform replacement)
    {
        var old = Transform;
        replacement.Attach(this);
        replacement.TakeOver(old);
        components[0] = replacement;
        Transform = replacement;
        old.IsDestroyed = true;
    }

    /// <summary>The first component of a type (a class or interface) on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    /// <summary>The first component of a runtime type, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component)) return component;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>All components of a type on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills a caller-owned list (cleared first) to avoid allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var component in components)
            if (component is T match) results.Add(match);
    }

    /// <summary>The first component of a type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>All components of a type on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>Fills a caller-owned list (cleared first).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var component in components)
            if (component is T match) results.Add(match);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>The first component of a type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the method of that name (no parameter, or one that accepts the argument) on every
    /// behaviour of this object. Used by animation events and named operations.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null) =>
        MessageDispatcher.Send(this, methodName, argument);

    /// <summary>An active object with this name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) =>
        GameRuntime.Current.Scenes.FindLive(go => go.Name == name);

    /// <summary>An active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) =>
        GameRuntime.Current.Scenes.FindLive(go => go.Tag == tag);

    /// <summary>All active objects with this tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        GameRuntime.Current.Scenes.FindAllLive(go => go.Tag == tag).ToArray();
}
