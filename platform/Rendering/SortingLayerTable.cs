namespace Deadrows.Platform;

/// <summary>
/// A runtime's sorting layers, back to front: a renderer on a later layer always draws over one on an
/// earlier layer, whatever their orders and positions. <see cref="SortingLayers.Default"/> always exists;
/// the game states its own layers with <see cref="Define"/> when it registers its content.
/// </summary>
public sealed class SortingLayerTable
{
    private static int generation;

    private readonly List<string> names = [SortingLayers.Default];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>Changes whenever any table is defined, so an index cached from a name knows to look again.</summary>
    internal static int Generation => Volatile.Read(ref generation);

    /// <summary>The layers, back to front.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>
    /// Replaces the layers with these, back to front; Default goes to the back when the list leaves it out.
    /// Throws on an empty or repeated name and leaves the table as it was.
    /// </summary>
    public void Define(IEnumerable<string> backToFront)
    {
        var layers = new List<string>();
        foreach (var name in backToFront)
        {
            if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(backToFront));
            if (layers.Contains(name)) throw new ArgumentException($"The sorting layer '{name}' is listed twice.", nameof(backToFront));
            layers.Add(name);
        }
        if (!layers.Contains(SortingLayers.Default)) layers.Insert(0, SortingLayers.Default);
        lock (reported)
        {
            names.Clear();
            names.AddRange(layers);
            reported.Clear();
        }
        Interlocked.Increment(ref generation);
    }

    /// <summary>Position of a layer in <see cref="Names"/>, or -1 for a name that is not a sorting layer.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < names.Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The index of a layer name; an unknown name is logged once and sorts as Default.</summary>
    internal int Resolve(string name)
    {
        var index = IndexOf(name);
        if (index >= 0) return index;
        lock (reported)
        {
            if (reported.Add(name))
                GameRuntime.TryGetCurrent()?.Log.Warning($"'{name}' is not a sorting layer; drawing it on {SortingLayers.Default}.");
        }
        return IndexOf(SortingLayers.Default);
    }
}
