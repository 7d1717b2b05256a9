namespace Deadrows.Platform;

/// <summary>The scene fade of the running game (see <see cref="SceneFadeModule"/>).</summary>
public static class SceneFade
{
    /// <summary>Fades to a colour, loads the scene when covered, fades back in. False if refused.</summary>
    public static bool FadeTo(string scene, Color color, float damping) =>
        GameRuntime.Current.Module<SceneFadeModule>().FadeTo(scene, color, damping);

    /// <summary>Black with damping 5: the game's usual change of screen.</summary>
    public static bool FadeTo(string scene) => FadeTo(scene, Color.Black, 5f);

    /// <summary>A fade is running.</summary>
    public static bool IsFading => GameRuntime.Current.FindModule<SceneFadeModule>()?.IsCovering == true;
}
