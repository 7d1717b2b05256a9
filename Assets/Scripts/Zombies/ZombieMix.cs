using System.Globalization;

namespace Deadrows;

/// <summary>The sandbox's zombie mix: the record's "kind,weight" entries, the working map and the pool drawn from it.</summary>
public static class ZombieMix
{
    public const string Folder = "Zombies/";

    /// <summary>
    /// Sets each entry's weight in the map. An entry without a comma or a whole number after it is
    /// skipped (a hand-edited file must not stop the sandbox); a negative weight counts as 0.
    /// </summary>
    public static void Read(IEnumerable<string> entries, OrderedDictionary<string, int> weights)
    {
        foreach (var entry in entries)
        {
            var comma = entry.IndexOf(',');
            if (comma <= 0) continue;
            if (!int.TryParse(entry.AsSpan(comma + 1).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var weight)) continue;
            weights[entry[..comma].Trim()] = Math.Max(weight, 0);
        }
    }

    public static OrderedDictionary<string, int> Read(IEnumerable<string> entries)
    {
        var weights = new OrderedDictionary<string, int>();
        Read(entries, weights);
        return weights;
    }

    /// <summary>One "kind,weight" entry per map entry, in map order, zeros included.</summary>
    public static List<string> Write(OrderedDictionary<string, int> weights) =>
        weights.Select(pair => pair.Key + "," + pair.Value.ToString(CultureInfo.InvariantCulture)).ToList();

    /// <summary>Empties the pool, then adds every kind under "Zombies/", in load order, as many times as its weight.</summary>
    public static void FillPool(List<GameObject> pool, IReadOnlyDictionary<string, int> weights)
    {
        pool.Clear();
        foreach (var kind in Kinds())
            if (weights.TryGetValue(kind.Name, out var weight))
                for (var i = 0; i < weight; i++) pool.Add(kind.GameObject);
    }

    /// <summary>The zombie kinds: the templates under "Zombies/" that carry a zombie, in load order.</summary>
    public static List<Zombie> Kinds() => Resources.LoadAll<Zombie>(Folder);

    /// <summary>The summed weight of the kinds that exist: a weight for a kind this build lacks brings nobody.</summary>
    public static int DeployableWeight(IReadOnlyDictionary<string, int> weights) =>
        Kinds().Sum(kind => weights.TryGetValue(kind.Name, out var weight) ? Math.Max(weight, 0) : 0);
}
