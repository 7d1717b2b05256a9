using Deadrows.Content.Flow;
using Deadrows.Content.Items;
using Deadrows.Content.Weapons;
using Deadrows.Content.Zombies;

namespace Deadrows.Content.Sandbox;

/// <summary>
/// "SandboxAtMax": the sandbox as heavy as a player can make it (a hundred zombies a wave of every kind,
/// an automatic gun firing, a turret and the drone, the street full of stains), for measuring frames in
/// the window and headless. Open it with a data folder of its own: it rewrites the sandbox settings there.
/// </summary>
public sealed class SandboxAtMaxScene : IContentRegistrar
{
    public const string Name = "SandboxAtMax";

    public void Register(GameRuntime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        var rig = new GameObject(Name);
        var heaviest = rig.AddComponent<SandboxAtMax>();
        heaviest.gunName = GunCatalogue.M4A1.ItemName;
        heaviest.turretGunName = GunCatalogue.M4A1.ItemName;
        heaviest.kinds.AddRange(ZombieKinds.All.Select(kind => kind.Name));
        heaviest.stain = Resources.Load(ZombieEffects.StainPath);
        var range = rig.AddComponent<GunRange>();
        range.gun = Resources.Load(ItemCatalogue.Folder + GunCatalogue.M4A1.ItemName);
        range.sceneName = DayScenes.Playground;
    }
}
