namespace Deadrows.Content.Explosions;

/// <summary>Registers the area effects under "Explosions/" and the weapon lab (a development scene, never reached from the menus).</summary>
public sealed class ExplosionRegistrar : IContentRegistrar
{
    public void Register(GameRuntime runtime)
    {
        ExplosionTemplates.Register(runtime.Resources);
        runtime.Scenes.Register(WeaponLabScene.Name, WeaponLabScene.Build);
    }
}
