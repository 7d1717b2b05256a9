namespace Deadrows.Platform;

/// <summary>Where particles start and which way they fly, in the emitter's local space.</summary>
public enum ParticleShapeKind
{
    /// <summary>Along local +x, spread by up to ShapeAngle degrees either way, from a segment 2 × ShapeRadius wide.</summary>
    Cone,

    /// <summary>From inside a circle of ShapeRadius, flying outward.</summary>
    Circle,

    /// <summary>From inside a box of ShapeBoxSize, flying along local +x.</summary>
    Box,
}
