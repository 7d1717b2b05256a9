using System.Numerics;

namespace Deadrows.Platform;

/// <summary>A particle hitting a collider: where, the surface normal, the particle's velocity, and what it hit.</summary>
public readonly record struct ParticleCollisionEvent(Vector2 Intersection, Vector2 Normal, Vector2 Velocity, Collider2D Collider)
{
    /// <summary>The object that was hit.</summary>
    public GameObject Other => Collider.GameObject;
}
