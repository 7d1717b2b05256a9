namespace Deadrows.Platform;

/// <summary>
/// Scenes registered by name and built by code. One scene is active at a time; objects kept with
/// DontDestroyOnLoad live in a survivors scene beside it. A load asked for during a frame happens at the
/// end of that frame; outside a frame (start-up, tests) it happens at once.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime runtime;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<string> names = new();
    private readonly Scene survivors = new("DontDestroyOnLoad");
    private (string Name, SceneLoadOperation? Operation)? pending;

    internal SceneManager(GameRuntime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Empty");
    }

    public Scene ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene.Name;

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Survivors => survivors;

    public IReadOnlyList<string> SceneNames => names;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised when a scene's builder threw, with the scene's name; the scene before (or a notice) is loaded instead.</summary>
    public event Action<string, Exception>? BuildFailed;

    /// <summary>A scene is about to be left for another (old name, new name; "" when the game closes): the old one still stands.</summary>
    public event Action<string, string>? SceneLeaving;

    /// <summary>A scene is about to be built, the one before it gone: what it draws from the generator starts here.</summary>
    public event Action<string>? SceneBuilding;

    public void Register(string name, Action build)
    {
        if (builders.ContainsKey(name)) throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        builders[name] = build;
        names.Add(name);
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Takes a scene out of the build (a scene already loaded stays); false when there was none.</summary>
    public bool Unregister(string name) => builders.Remove(name) && names.Remove(name);

    /// <summary>Replaces the active scene; false (and an error in the log) for an unknown name.</summary>
    public bool LoadScene(string name) => Request(name, null);

    /// <summary>Loads a scene in the background; the operation reports progress and completion.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!Request(name, operation)) operation.Finish();
        return operation;
    }

    private bool Request(string name, SceneLoadOperation? operation)
    {
        if (!builders.ContainsKey(name))
        {
            runtime.Log.Error($"No scene named '{name}' is registered (known: {string.Join(", ", names)}).");
            return false;
        }
        if (runtime.Loop.InFrame || operation is not null)
        {
            pending = (name, operation);
            if (operation is not null) operation.Progress = 0.1f;
        }
        else
        {
            LoadNow(name);
        }
        return true;
    }

    internal void RaiseClosing() => SceneLeaving?.Invoke(ActiveScene.Name, string.Empty);

    internal void ApplyPending()
    {
        if (pending is not { } request) return;
        pending = null;
        request.Operation?.Progress = 0.9f;
        LoadNow(request.Name);
        request.Operation?.Finish();
    }

    private void LoadNow(string name)
    {
        var previous = ActiveScene.Name;
        SceneLeaving?.Invoke(previous, name);
        runtime.Lifecycle.DestroyScene(ActiveScene);
        runtime.Lifecycle.FlushDestroys();
        SceneBuilding?.Invoke(name);
        // A builder that throws is a content fault: go back to the scene before, else to a plain notice.
        var loaded = Build(name, builders[name])
                     || (previous != name && builders.TryGetValue(previous, out var back) && Build(previous, back))
                     || Build(FallbackScene.Name, () => FallbackScene.Build(name));
        if (loaded) SceneLoaded?.Invoke(ActiveScene.Name);
    }

    private bool Build(string name, Action builder)
    {
        var scene = new Scene(name);
        ActiveScene = scene;
        try
        {
            using (runtime.Lifecycle.Batch())
            using (runtime.BuildIn(scene))
            {
                builder();
            }
            runtime.Log.Debug($"Scene '{name}' loaded at {runtime.Clock.UnscaledTime:0.00} s of play.");
            return true;
        }
        catch (Exception exception)
        {
            runtime.Log.Exception(exception, $"Building the scene '{name}'");
            runtime.Lifecycle.DestroyScene(scene);
            runtime.Lifecycle.FlushDestroys();
            ActiveScene = new Scene(name);
            BuildFailed?.Invoke(name, exception);
            return false;
        }
    }

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.Scene.IsTemplateSpace)
        {
            runtime.Log.Warning($"'{root.Name}' is a template; only scene objects can survive loads.");
            return;
        }
        if (root.Scene == survivors) return;
        root.Scene.RemoveRoot(root);
        survivors.AddRoot(root);
        MoveToSurvivors(root);
    }

    private void MoveToSurvivors(GameObject go)
    {
        go.Scene = survivors;
        foreach (var child in go.Transform.Children) MoveToSurvivors(child.GameObject);
    }

    /// <summary>Roots of the active scene, then of the survivors.</summary>
    internal IEnumerable<GameObject> LiveRoots()
    {
        foreach (var root in ActiveScene.RootObjects) yield return root;
        foreach (var root in survivors.RootObjects) yield return root;
    }

    internal GameObject? FindLive(Func<GameObject, bool> match)
    {
        foreach (var root in LiveRoots())
        {
            var found = FindActive(root, match);
            if (found is not null) return found;
        }
        return null;
    }

    internal List<GameObject> FindAllLive(Func<GameObject, bool> match)
    {
        var results = new List<GameObject>();
        foreach (var root in LiveRoots()) CollectActive(root, match, results);
        return results;
    }

    private static GameObject? FindActive(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveInHierarchy) return null;
        if (match(go)) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindActive(child.GameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectActive(GameObject go, Func<GameObject, bool> match, List<GameObject> into)
    {
        if (!go.ActiveInHierarchy) return;
        if (match(go)) into.Add(go);
        foreach (var child in go.Transform.Children) CollectActive(child.GameObject, match, into);
    }
}
