namespace Deadrows.Platform;

/// <summary>
/// The fixed, ordered list of sorting layers: a renderer on a later layer always draws over one on an
/// earlier layer, whatever their orders and positions.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Far = "Far";
    public const string Ground = "Ground";
    public const string Default = "Default";
    public const string Characters = "Characters";
    public const string Effects = "Effects";
    public const string Foreground = "Foreground";

    /// <summary>Back to front.</summary>
    public static IReadOnlyList<string> Names { get; } = [Background, Far, Ground, Default, Characters, Effects, Foreground];

    /// <summary>Position of a layer in <see cref="Names"/>, or -1 for a name that is not a sorting layer.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Names.Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The index of a layer name; an unknown name is logged once and sorts as <see cref="Default"/>.</summary>
    internal static int Resolve(string name)
    {
        var index = IndexOf(name);
        if (index >= 0) return index;
        lock (Reported)
        {
            if (Reported.Add(name)) GameRuntime.TryGetCurrent()?.Log.Warning($"'{name}' is not a sorting layer; drawing it on {Default}.");
        }
        return IndexOf(Default);
    }

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
}
