namespace Deadrows.Platform;

/// <summary>
/// A shape's tight world box as the overlap sweep keeps it, with the index of its shape and what the
/// sweep needs to turn a pair away without leaving the list (its body's slot, whether it is a trigger).
/// </summary>
internal struct SweepBox
{
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;
    public int Shape;
    public int Body;
    public bool Sensor;

    /// <summary>Left edge first; the shape index breaks ties, so the order never depends on history.</summary>
    public readonly bool After(in SweepBox other) => MinX > other.MinX || (MinX == other.MinX && Shape > other.Shape);
}
