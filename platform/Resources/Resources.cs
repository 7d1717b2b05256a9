/*
 * Forwards each static call to the store owned by the current thread's runtime, keeping no state
 * itself.
 */
namespace Deadrows.Platform;

/// <summary>The running game's resource store (templates by path).</summary>
public static class Resources
{
    /// <summary>
    /// Looked up anew on each use, since tests swap runtimes; throws on a thread that has none.
    /// </summary>
    private static ResourceStore Store => GameRuntime.Current.Resources;

    public static void Register(string path, Func<GameObject> build) => Store.Register(path, build);

    public static GameObject? Load(string path) => Store.Load(path);

    public static T? Load<T>(string path) where T : class => Store.Load<T>(path);

    public static List<GameObject> LoadAll(string folder) => Store.LoadAll(folder);

    /// <summary>
    /// Builds unbuilt templates under the folder, even those skipped for lacking a T.
    /// </summary>
    public static List<T> LoadAll<T>(string folder) where T : class => Store.LoadAll<T>(folder);

    public static bool IsBuilt(string path) => Store.IsBuilt(path);

    /// <summary>Every registered path, in registration order.</summary>
    public static IReadOnlyList<string> Paths => Store.Paths;
}
