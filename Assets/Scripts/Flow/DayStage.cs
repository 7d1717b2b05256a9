namespace Deadrows;

/// <summary>The day's items from the records: what the catalogue lacks is skipped with a warning, the rest is built.</summary>
public static class DayStage
{
    public const string CheckPoint = "CheckPoint";

    /// <summary>Warns once for each owned name the catalogue does not hold (a hand-edited or older record).</summary>
    public static void WarnUnknown(IEnumerable<string?> owned, IReadOnlyDictionary<string, Item> cache)
    {
        foreach (var name in owned.Distinct())
            if (name is null || !cache.ContainsKey(name)) Log.Warning($"The record lists the item '{name}', which is not in the catalogue; it is left out.");
    }

    /// <summary>Copies each stage entry's scene template at its place; returns the largest checkpoint x (0 without one).</summary>
    public static float Rebuild(IEnumerable<StageItem?> entries, IReadOnlyDictionary<string, Item> cache)
    {
        var checkpointX = 0f;
        foreach (var entry in entries)
        {
            if (entry?.name is null)
            {
                Log.Warning("The stage lists an entry without an item name; it is left out.");
                continue;
            }
            if (!cache.TryGetValue(entry.name, out var item) || item.sceneTemplate is not { } template)
            {
                Log.Warning($"The stage lists '{entry.name}', which the catalogue cannot build; it is left out.");
                continue;
            }
            StageTools.Stand(EngineObject.Instantiate(template, entry.pos, 0f), entry, cache);
            if (entry.name == CheckPoint) checkpointX = MathF.Max(checkpointX, entry.pos.X);
        }
        return checkpointX;
    }
}
