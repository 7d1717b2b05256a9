namespace Deadrows.Platform;

/// <summary>The running game's scenes: register, load by name, ask which is active.</summary>
public static class Scenes
{
    private static SceneManager Manager => GameRuntime.Current.Scenes;

    public static void Register(string name, Action build) => Manager.Register(name, build);

    /// <summary>Loads a scene (at the end of this frame when called during one).</summary>
    public static bool Load(string name) => Manager.LoadScene(name);

    public static SceneLoadOperation LoadAsync(string name) => Manager.LoadSceneAsync(name);

    public static string ActiveName => Manager.ActiveSceneName;
}
