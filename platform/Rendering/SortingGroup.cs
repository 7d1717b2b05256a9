namespace Deadrows.Platform;

/// <summary>
/// Makes every renderer of this object's hierarchy sort as one unit, at this group's layer, order and
/// height, so a whole character covers or is covered by its neighbours without its parts interleaving.
/// Inside the group the renderers sort by their own layer, order and height. A group inside a group
/// sorts as a unit of its own.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    [TemplateField] private SortingLayerChoice sortingLayer = new(SortingLayers.Default);

    internal int Sequence;

    /// <summary>The group's height for this frame's sort, read once for all its renderers.</summary>
    internal float SortY;

    public string SortingLayerName
    {
        get => sortingLayer.Name;
        set => sortingLayer = new SortingLayerChoice(value);
    }

    /// <summary>Position of the sorting layer in <see cref="SortingLayers.Names"/>.</summary>
    public int SortingLayerIndex => sortingLayer.Index;

    [field: TemplateField] public int SortingOrder { get; set; }

    protected override void OnEnable() => GameObject.Runtime.Module<WorldRenderer>().Registry.AddGroup(this);

    protected override void OnDisable() => GameObject.Runtime.Module<WorldRenderer>().Registry.RemoveGroup(this);
}
