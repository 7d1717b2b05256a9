namespace Deadrows;

/// <summary>
/// Brings a record just read back within what play can produce: numbers clamped to their ranges, lists
/// without empty entries, names the catalogue does not know, repeats of items one owns only once, and
/// past their size limits. What it changed is told in one warning, so a record from elsewhere (edited by
/// hand, written by another version) never hangs or breaks a screen.
/// </summary>
public sealed class RecordRepair
{
    /// <summary>The most units of one tool or service a record keeps; play gives a few dozen at most.</summary>
    public const int MaxUnitsPerItem = 999;

    /// <summary>The most entries any other list of a record keeps (tools on the stage, the zombie mix, today's buys).</summary>
    public const int MaxListEntries = 200;

    private readonly string id;
    private readonly List<string> changes = new();
    private readonly Func<string, Item?>? catalogue;
    private readonly Dictionary<string, Item?> looked = new(StringComparer.Ordinal);

    /// <param name="id">The record's id, for the warning.</param>
    /// <param name="catalogue">Finds an item by name; null when no catalogue is loaded, and then names are not judged.</param>
    public RecordRepair(string id, Func<string, Item?>? catalogue)
    {
        this.id = id;
        this.catalogue = catalogue;
    }

    /// <summary>The catalogue of the resource store, or null when it holds no item (a run without the game's content).</summary>
    public static Func<string, Item?>? LoadedCatalogue() =>
        ItemCatalogue.LoadAll().Count == 0 ? null : ItemCatalogue.Load;

    public IReadOnlyList<string> Changes => changes;

    public float Clamp(string field, float value, float min, float max)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value) changes.Add($"{field} {value} set to {clamped}");
        return clamped;
    }

    public int Clamp(string field, int value, int min, int max)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value) changes.Add($"{field} {value} set to {clamped}");
        return clamped;
    }

    /// <summary>
    /// Item names without empty entries and names the catalogue lacks; an item one owns once (a gun, a suit,
    /// a pet) kept once when <paramref name="unitsRepeat"/>, every name kept once when not; at most
    /// <see cref="MaxUnitsPerItem"/> units of a tool or service. Order is kept.
    /// </summary>
    public List<string> ItemNames(string field, IReadOnlyList<string?> names, bool unitsRepeat)
    {
        var kept = new List<string>(Math.Min(names.Count, MaxListEntries));
        var units = new Dictionary<string, int>(StringComparer.Ordinal);
        int empty = 0, unknown = 0, repeated = 0;
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(name)) { empty++; continue; }
            var item = Lookup(name);
            if (catalogue is not null && item is null) { unknown++; continue; }
            units.TryGetValue(name, out var owned);
            var limit = unitsRepeat && (item is null || Stacks(item.type)) ? MaxUnitsPerItem : 1;
            if (owned >= limit) { repeated++; continue; }
            units[name] = owned + 1;
            kept.Add(name);
        }
        if (empty > 0) changes.Add($"{field}: {empty} empty entries left out");
        if (unknown > 0) changes.Add($"{field}: {unknown} names the catalogue does not know left out");
        if (repeated > 0) changes.Add($"{field}: {repeated} repeated entries left out");
        return kept;
    }

    /// <summary>The list without null entries and with at most <see cref="MaxListEntries"/>.</summary>
    public List<T> Entries<T>(string field, IReadOnlyList<T?> entries, Func<T, bool>? usable = null) where T : class
    {
        var kept = new List<T>(Math.Min(entries.Count, MaxListEntries));
        var dropped = 0;
        foreach (var entry in entries)
        {
            if (entry is null || (usable is not null && !usable(entry)) || kept.Count >= MaxListEntries) dropped++;
            else kept.Add(entry);
        }
        if (dropped > 0) changes.Add($"{field}: {dropped} empty or surplus entries left out");
        return kept;
    }

    /// <summary>Says in one warning what was changed, if anything was.</summary>
    public void Report()
    {
        if (changes.Count > 0) Log.Warning($"The record {id} held values play cannot give and was repaired: {string.Join("; ", changes)}.");
    }

    private Item? Lookup(string name)
    {
        if (catalogue is null) return null;
        if (!looked.TryGetValue(name, out var item)) looked[name] = item = catalogue(name);
        return item;
    }

    private static bool Stacks(ItemType type) => type is ItemType.Tool or ItemType.Service;
}
