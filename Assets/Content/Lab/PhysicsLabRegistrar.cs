using Deadrows.Content.Lab.Physics;

namespace Deadrows.Content.Lab;

/// <summary>Registers the physics lab scene (a development scene, never reached from the menus) and its blood stain.</summary>
internal sealed class PhysicsLabRegistrar : IContentRegistrar
{
    public void Register(GameRuntime runtime)
    {
        runtime.Resources.Register(BloodStainTemplate.Path, BloodStainTemplate.Build);
        runtime.Scenes.Register(PhysicsLabScene.Name, () => PhysicsLabScene.Build());
    }
}
