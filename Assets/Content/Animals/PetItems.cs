using Deadrows.Content.Items;

namespace Deadrows.Content.Animals;

/// <summary>The catalogue's pets, in load order.</summary>
public static class PetItems
{
    public static readonly CatalogueEntry[] Entries = [];
}
