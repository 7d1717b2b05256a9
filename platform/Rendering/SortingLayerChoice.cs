namespace Deadrows.Platform;

/// <summary>A sorting layer chosen by name, with its position in <see cref="SortingLayers.Names"/> looked up once.</summary>
internal struct SortingLayerChoice(string name)
{
    private int index = -1;

    public readonly string Name => name ?? SortingLayers.Default;

    /// <summary>Position of the layer in <see cref="SortingLayers.Names"/>; an unknown name is Default.</summary>
    public int Index => index >= 0 ? index : index = SortingLayers.Resolve(Name);
}
