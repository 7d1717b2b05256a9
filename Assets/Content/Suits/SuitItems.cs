using Deadrows.Content.Items;

namespace Deadrows.Content.Suits;

/// <summary>The catalogue's suits, in load order.</summary>
public static class SuitItems
{
    public static readonly CatalogueEntry[] Entries = [];
}
