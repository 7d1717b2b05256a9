using System.Numerics;

namespace Deadrows.Platform;

/// <summary>One collider met by a ray. A default value (no collider) means "nothing was hit".</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    /// <summary>The collider's rigid body, or null when it is static.</summary>
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;

    /// <summary>True when something was hit.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
