using Deadrows.Content.Animals;
using Deadrows.Content.Melee;
using Deadrows.Content.Suits;
using Deadrows.Content.Tools;
using Deadrows.Content.Weapons;
using Deadrows.Platform;

namespace Deadrows.Content.Items;

/// <summary>
/// Registers the item catalogue under "Items/" in the order of its list, which is the catalogue's load
/// order: items of equal in-game priority keep it on the item bar. Renaming a builder never moves an item.
/// </summary>
public sealed class CatalogueRegistrar(IReadOnlyList<CatalogueEntry> items) : IContentRegistrar
{
    /// <summary>The game's catalogue, in load order.</summary>
    public static readonly CatalogueEntry[] LoadOrder =
    [
        .. GunItems.Entries,
        .. MeleeItems.Entries,
        .. SuitItems.Entries,
        .. ToolItems.Entries,
        .. PetItems.Entries,
        .. ShopServiceItems.Entries,
    ];

    public CatalogueRegistrar() : this(LoadOrder) { }

    public void Register(GameRuntime runtime)
    {
        foreach (var item in items) runtime.Resources.Register(ItemCatalogue.Folder + item.ItemName, item.Build);
    }
}
