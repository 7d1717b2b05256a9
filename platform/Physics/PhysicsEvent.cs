using System.Numerics;

namespace Deadrows.Platform;

/// <summary>One buffered enter or exit of a pair; A has the lower collider id.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider2D A, Collider2D B, Vector2 RelativeVelocity, ContactPoints Points = default);
