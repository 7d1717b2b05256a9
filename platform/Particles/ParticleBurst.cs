namespace Deadrows.Platform;

/// <summary>Emits Count particles at Time seconds into each cycle of the emitter.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
