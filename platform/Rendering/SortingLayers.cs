namespace Deadrows.Platform;

/// <summary>
/// The sorting layers of the current runtime (<see cref="GameRuntime.SortingLayers"/>): a renderer on a
/// later layer always draws over one on an earlier layer. Outside a runtime only Default exists.
/// </summary>
public static class SortingLayers
{
    /// <summary>The layer every renderer starts on; it always exists.</summary>
    public const string Default = "Default";

    private static readonly SortingLayerTable OutsideRuntime = new();

    private static SortingLayerTable Table => GameRuntime.TryGetCurrent()?.SortingLayers ?? OutsideRuntime;

    /// <summary>Back to front.</summary>
    public static IReadOnlyList<string> Names => Table.Names;

    /// <summary>Position of a layer in <see cref="Names"/>, or -1 for a name that is not a sorting layer.</summary>
    public static int IndexOf(string name) => Table.IndexOf(name);

    /// <summary>The index of a layer name; an unknown name is logged once and sorts as <see cref="Default"/>.</summary>
    internal static int Resolve(string name) => Table.Resolve(name);
}
