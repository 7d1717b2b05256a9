using System.Numerics;

namespace Deadrows.Platform;

/// <summary>One point of a solid contact: where, and the normal pointing from the other collider to this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
