namespace Deadrows.Content.Lab;

/// <summary>Registers the physics lab scene (a development scene, never reached from the menus).</summary>
internal sealed class PhysicsLabRegistrar : IContentRegistrar
{
    public void Register(GameRuntime runtime) => runtime.Scenes.Register(PhysicsLabScene.Name, () => PhysicsLabScene.Build());
}
