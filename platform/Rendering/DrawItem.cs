namespace Deadrows.Platform;

/// <summary>
/// A renderer's place in the back-to-front order: first its unit (its sorting group, or itself), then
/// its place inside that unit. Heights sort high first, so lower renderers draw later, in front.
/// </summary>
internal struct DrawItem
{
    public int UnitLayer;
    public int UnitOrder;
    public float UnitY;
    public int UnitSequence;
    public int Layer;
    public int Order;
    public float Y;
    public int Sequence;
    public IWorldDrawable Drawable;

    /// <summary>The same object as <see cref="Drawable"/> when it is a renderer component, else null (an emitter).</summary>
    public Renderer? Renderer;
}
