namespace Deadrows.Platform;

/// <summary>Whether live particles stay in the world or move with their emitter.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the emitter's transform.</summary>
    Local,

    /// <summary>Particles stay where they were emitted while the emitter moves on.</summary>
    World,
}
