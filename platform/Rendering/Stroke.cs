namespace Deadrows.Platform;

/// <summary>A line along a shape's edge (or along an open path), centred on it, width in recipe pixels.</summary>
public readonly record struct Stroke(Color Color, float Width);
