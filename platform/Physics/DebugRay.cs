using System.Numerics;

namespace Deadrows.Platform;

/// <summary>A ray cast for the development overlay: where it started and ended, and its nearest hit if any.</summary>
public readonly record struct DebugRay(Vector2 Origin, Vector2 End, bool HasHit, Vector2 HitPoint);
