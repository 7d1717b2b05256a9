namespace Deadrows.Platform;

/// <summary>How a rigid body moves: simulated, driven by its transform, or fixed.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts; writes its pose to its transform.</summary>
    Dynamic,

    /// <summary>Follows its transform (by velocity, so it pushes dynamic bodies); no gravity, infinite mass.</summary>
    Kinematic,

    /// <summary>Does not move by itself; teleported to its transform when that moves.</summary>
    Static,
}
