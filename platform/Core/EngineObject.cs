using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components. Gives the
/// static operations game code calls on objects (copy, destroy, survive scene loads, find).
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has really been destroyed (not merely queued for it).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>The object's name; for a component, its game object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys an object or component at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null) return;
        GameRuntime.Current.Lifecycle.Destroy(obj, delaySeconds);
    }

    /// <summary>Destroys now, calling OnDisable and OnDestroy before returning. Prefer Destroy.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null) return;
        GameRuntime.Current.Lifecycle.DestroyNow(obj);
    }

    /// <summary>Copies a template (or a live object) into the scene under the construction target; the copy is named "name(Clone)".</summary>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        GameRuntime.Current.Instantiate(original, null, null, null);

    /// <summary>Copies under a parent, keeping the original's local pose.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject =>
        GameRuntime.Current.Instantiate(original, parent, null, null);

    /// <summary>Copies to a world position and rotation (degrees), optionally under a parent.</summary>
    public static T Instantiate<T>(T original, Vector2 position, float rotation, Transform? parent = null) where T : EngineObject =>
        GameRuntime.Current.Instantiate(original, parent, position, rotation);

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) =>
        GameRuntime.Current.Scenes.KeepAcrossLoads(AsGameObject(obj).Transform.Root.GameObject);

    /// <summary>The first active-and-enabled component of a type in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in GameRuntime.Current.Scenes.LiveRoots())
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>All components of a type on active objects in the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class
    {
        var results = new List<T>();
        var buffer = new List<T>();
        foreach (var root in GameRuntime.Current.Scenes.LiveRoots())
        {
            root.GetComponentsInChildren(buffer);
            results.AddRange(buffer);
        }
        return results;
    }

    private static GameObject AsGameObject(EngineObject obj) => obj switch
    {
        GameObject go => go,
        Component component => component.GameObject,
        _ => throw new ArgumentException($"Unknown object kind {obj.GetType().Name}", nameof(obj)),
    };

    public override string ToString() => $"{Name} ({GetType().Name})";
}
