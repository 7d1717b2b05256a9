using System.Numerics;

namespace Deadrows.Platform;

/// <summary>One live particle as the renderer and game code read it.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector2 Position;

    /// <summary>Velocity in the emitter's simulation space, units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Current size in world units (start size times the size over lifetime).</summary>
    public float Size;

    /// <summary>Rotation in degrees.</summary>
    public float Rotation;

    /// <summary>Current colour (start colour times the colour over lifetime).</summary>
    public Color Color;

    /// <summary>Seconds left to live.</summary>
    public float RemainingLifetime;

    /// <summary>Seconds it was given to live.</summary>
    public float StartLifetime;

    public float StartSize;

    public Color StartColor;

    /// <summary>Position in the simulation space (local to the emitter for local simulation).</summary>
    internal Vector2 SimulatedPosition;

    /// <summary>One bit per trigger slot the particle is inside.</summary>
    internal int InsideTriggers;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Age => StartLifetime <= 0f ? 1f : Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f);
}
