using Deadrows.Content.Items;

namespace Deadrows.Content.Melee;

/// <summary>The catalogue's melee weapons, in load order.</summary>
public static class MeleeItems
{
    public static readonly CatalogueEntry[] Entries = [];
}
