namespace Deadrows.Platform;

/// <summary>
/// A sorting layer chosen by name, with its position in <see cref="SortingLayers.Names"/> looked up once
/// and again only after a table was redefined.
/// </summary>
internal struct SortingLayerChoice(string name)
{
    private int index = -1;
    private int generation;

    public readonly string Name => name ?? SortingLayers.Default;

    /// <summary>Position of the layer in <see cref="SortingLayers.Names"/>; an unknown name is Default.</summary>
    public int Index
    {
        get
        {
            var current = SortingLayerTable.Generation;
            if (index < 0 || generation != current)
            {
                index = SortingLayers.Resolve(Name);
                generation = current;
            }
            return index;
        }
    }
}
