using Deadrows.Content.Items;

namespace Deadrows.Content.Weapons;

/// <summary>The catalogue's guns, in load order: the start pair, then by the day the shop first sells them.</summary>
public static class GunItems
{
    public static readonly CatalogueEntry[] Entries = GunCatalogue.All.Select(gun => new CatalogueEntry(gun.ItemName, () => GunTemplate.Build(gun))).ToArray();
}
