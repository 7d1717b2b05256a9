namespace Deadrows.Platform;

/// <summary>
/// Base of everything the world renderer draws. Renderers are sorted back to front by sorting layer,
/// then order in layer, then height (a lower world y draws in front, so nearer depth rows cover
/// farther ones); a <see cref="SortingGroup"/> above them makes its hierarchy sort as one unit.
/// </summary>
public abstract class Renderer : Behaviour, IWorldDrawable
{
    [TemplateField] private SortingLayerChoice sortingLayer = new(SortingLayers.Default);

    [TemplateField] private int sortingOrder;

    internal int RegistryIndex = -1;
    internal int Sequence;
    internal SortingGroup? Group;
    internal int GroupEpoch = -1;

    // Its item in the registry's draw order, which holds what a frame needs, so an unchanged renderer is
    // not read at all: setters announce changes instead.
    internal DrawOrder? OrderOwner;
    internal int OrderSlot = -1;
    internal bool ChangeQueued;
    internal bool ArrivalQueued;
    private bool live;

    /// <summary>One of <see cref="SortingLayers.Names"/>; an unknown name draws on Default.</summary>
    public string SortingLayerName
    {
        get => sortingLayer.Name;
        set
        {
            sortingLayer = new SortingLayerChoice(value);
            Changed();
        }
    }

    /// <summary>Position of the sorting layer in <see cref="SortingLayers.Names"/>.</summary>
    public int SortingLayerIndex => sortingLayer.Index;

    /// <summary>Order in layer: higher draws over lower on the same sorting layer.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            Changed();
        }
    }

    /// <summary>Whether sprite masks hide this renderer inside or outside of them.</summary>
    [field: TemplateField] public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>A renderer under a UI canvas is drawn by the UI, in screen space, so the world leaves it out.</summary>
    protected sealed override void OnEnable()
    {
        live = true;
        Place(Canvas.IsInCanvas(Transform));
    }

    protected sealed override void OnDisable()
    {
        live = false;
        GameObject.Runtime.Module<WorldRenderer>().Registry.Remove(this);
    }

    /// <summary>Joins or leaves the world's list after the renderer moved into or out of a canvas while enabled.</summary>
    internal void Place(bool inCanvas)
    {
        if (!live) return;
        var registry = GameObject.Runtime.Module<WorldRenderer>().Registry;
        if (inCanvas) registry.Remove(this);
        else registry.Add(this);
    }

    /// <summary>The world height used to sort this renderer against its neighbours.</summary>
    internal virtual float SortY => Transform.Position.Y;

    /// <summary>Emits this renderer's quads into the batch (sprite renderers are drawn from their kept item instead).</summary>
    internal virtual void Draw(RenderBatch batch)
    {
    }

    /// <summary>Tells the draw order that a key or the look changed; taken into account at the next sort.</summary>
    private protected void Changed()
    {
        if (ChangeQueued || OrderOwner is null) return;
        ChangeQueued = true;
        OrderOwner.QueueChange(this);
    }

    void IWorldDrawable.Draw(RenderBatch batch) => Draw(batch);
}
