namespace Deadrows;

/// <summary>Where a focus walk goes: not ready yet (the screen is still coming), nothing to do, or a point to focus and confirm.</summary>
public readonly record struct PadWalkTarget(bool Ready, Vector2? Point)
{
    public static readonly PadWalkTarget Waiting = new(false, null);

    public static readonly PadWalkTarget Nothing = new(true, null);

    public static PadWalkTarget At(Vector2 point) => new(true, point);
}
