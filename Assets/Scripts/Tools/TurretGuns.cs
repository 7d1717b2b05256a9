namespace Deadrows;

/// <summary>The guns a new turret may take: owned, turret-usable guns, in the item cache's order; the campaign keeps the carried ones off.</summary>
public static class TurretGuns
{
    public static List<Item> Offered(IReadOnlyDictionary<string, Item> cache, bool sandbox)
    {
        var owned = sandbox ? DO.Player.reachedItems : DO.Campaign.availableItems;
        var campaign = DO.Campaign;
        var offered = new List<Item>();
        foreach (var (name, item) in cache)
        {
            if (!owned.Contains(name) || !item.turretUsable || item.type != ItemType.Weapon) continue;
            if (!sandbox && (name == campaign.primaryWeapon || name == campaign.secondaryWeapon)) continue;
            offered.Add(item);
        }
        return offered;
    }

    /// <summary>A new copy of the gun an item brings into the scene (a gun's item is the gun itself).</summary>
    public static Weapon? Copy(Item item) =>
        EngineObject.Instantiate(item.sceneTemplate ?? item.GameObject).GetComponent<Weapon>();
}
