using Deadrows.Content.Items;

namespace Deadrows.Content.Weapons;

/// <summary>
/// The gun range scenes: "GunRange." + a gun's item name opens the sandbox with the survivor firing that
/// gun at the zombies; "GunRange" alone brings the minigun.
/// </summary>
public sealed class GunRangeScene : IContentRegistrar
{
    public const string Name = "GunRange";

    public void Register(GameRuntime runtime)
    {
        runtime.Scenes.Register(Name, () => Build(GunCatalogue.Minigun.ItemName));
        foreach (var gun in GunCatalogue.All) runtime.Scenes.Register(Name + "." + gun.ItemName, () => Build(gun.ItemName));
    }

    private static void Build(string itemName)
    {
        var range = new GameObject(Name).AddComponent<GunRange>();
        range.gun = Resources.Load(ItemCatalogue.Folder + itemName);
        range.sceneName = DayScenes.Playground;
    }
}
