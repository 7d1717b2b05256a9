using Deadrows.Content.World;

namespace Deadrows.Content.Zombies;

/// <summary>Registers the ground template and the zombie lab (a development scene, never reached from the menus).</summary>
public sealed class ZombieLabRegistrar : IContentRegistrar
{
    public void Register(GameRuntime runtime)
    {
        GroundTemplate.Register(runtime.Resources);
        runtime.Scenes.Register(ZombieLabScene.Name, () => ZombieLabScene.Build());
    }
}
