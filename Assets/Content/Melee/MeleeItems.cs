using Deadrows.Content.Items;

namespace Deadrows.Content.Melee;

/// <summary>The catalogue's melee weapons and the bow, in load order.</summary>
public static class MeleeItems
{
    public static readonly CatalogueEntry[] Entries =
    [
        .. MeleeKinds.All.Select(kind => new CatalogueEntry(kind.Name, () => MeleeTemplate.Build(kind))),
        new(BowTemplate.ItemName, BowTemplate.Build),
    ];
}
