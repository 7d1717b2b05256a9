namespace Deadrows.Platform;

/// <summary>One closed outline of a collider for the overlay: PointCount world points starting at FirstPoint.</summary>
public readonly record struct DebugOutline(Collider2D Collider, int FirstPoint, int PointCount, bool IsTrigger, bool IsStatic);
