namespace Deadrows.Platform;

/// <summary>A shape's tight world box as the overlap sweep keeps it, with the index of its shape.</summary>
internal struct SweepBox
{
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;
    public int Shape;

    /// <summary>Left edge first; the shape index breaks ties, so the order never depends on history.</summary>
    public readonly bool After(in SweepBox other) => MinX > other.MinX || (MinX == other.MinX && Shape > other.Shape);
}
