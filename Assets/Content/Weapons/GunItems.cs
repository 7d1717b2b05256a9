using Deadrows.Content.Items;

namespace Deadrows.Content.Weapons;

/// <summary>The catalogue's guns, in load order.</summary>
public static class GunItems
{
    public static readonly CatalogueEntry[] Entries = [new("M686", M686Template.Build)];
}
