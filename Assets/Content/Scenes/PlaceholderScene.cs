using Deadrows.Platform;

namespace Deadrows.Content.Scenes;

/// <summary>The title card shown until the main menu exists.</summary>
public sealed class PlaceholderScene : IContentRegistrar
{
    public void Register(GameRuntime runtime) => runtime.Scenes.Register(GameContent.StartScene, Build);

    private static void Build()
    {
        _ = new GameObject("Title");
    }
}
