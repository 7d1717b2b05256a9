namespace Deadrows;

/// <summary>The item templates of the resource store under "Items/".</summary>
public static class ItemCatalogue
{
    public const string Folder = "Items/";

    /// <summary>Every catalogue item, in load order.</summary>
    public static List<Item> LoadAll() => Resources.LoadAll<Item>(Folder);

    /// <summary>The item of a name, or null when the catalogue has none.</summary>
    public static Item? Load(string itemName) =>
        string.IsNullOrEmpty(itemName) ? null : Resources.Load<Item>(Folder + itemName);

    /// <summary>The catalogue by descending <see cref="Item.inGamePriority"/>; equal priorities keep load order.</summary>
    public static List<Item> InGameOrder()
    {
        var items = LoadAll();
        // OrderByDescending is a stable sort, which keeps the load order of ties.
        return items.OrderByDescending(item => item.inGamePriority).ToList();
    }

    /// <summary>
    /// Adds the catalogue to an item cache in the in-game order, each under its template's name. An item
    /// whose name is already in the cache is left out with a warning: item names are unique.
    /// </summary>
    public static void FillCache(IDictionary<string, Item> cache)
    {
        foreach (var item in InGameOrder())
            if (!cache.TryAdd(item.Name, item))
                Log.Warning($"Two catalogue items are named '{item.Name}'; the second one is left out of the item cache.");
    }
}
