using Deadrows.Platform;

namespace Deadrows.Content.Lab;

/// <summary>Registers the UI lab, a scene opened only with --scene UiLab to check the toolkit.</summary>
public sealed class UiLabRegistrar : IContentRegistrar
{
    public const string SceneName = "UiLab";

    public void Register(GameRuntime runtime) => runtime.Scenes.Register(SceneName, UiLabScene.Build);
}
