namespace Deadrows.Content.Items;

/// <summary>One item of the catalogue: its item name (the template's name) and the builder of its template.</summary>
public sealed record CatalogueEntry
{
    public CatalogueEntry(string itemName, Func<GameObject> build)
    {
        // "Items/" + a name with a slash or no name at all would be a path the catalogue never loads by name.
        if (string.IsNullOrWhiteSpace(itemName) || itemName.IndexOfAny(['/', '\\']) >= 0)
            throw new ArgumentException($"'{itemName}' is not an item name.", nameof(itemName));
        ItemName = itemName;
        Build = build;
    }

    public string ItemName { get; }

    public Func<GameObject> Build { get; }
}
