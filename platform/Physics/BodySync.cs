using System.Numerics;

namespace Deadrows.Platform;

/// <summary>What a rigid body remembers between steps to follow or write back its transform.</summary>
internal sealed class BodySync
{
    /// <summary>The transform's world matrix when the body last read or wrote it.</summary>
    public Matrix3x2 LastWorldMatrix;

    /// <summary>The transform's version after the last write-back; another value means game code moved it.</summary>
    public int WrittenVersion = -1;

    /// <summary>The transform's world stamp when <see cref="LastWorldMatrix"/> was read; the same stamp means the same pose.</summary>
    public int WorldStamp = -1;

    /// <summary>A kinematic body that still moves toward its transform (or may, after a change of type) is looked at next step.</summary>
    public bool NeedsFollow = true;

    /// <summary>The contact step in which the body's pairs are kept while the body changes type.</summary>
    public int HandOverStep = -1;

    /// <summary>Steps a kinematic body has spent at its transform's pose; it sleeps after a few.</summary>
    public int StepsAtRest;

    /// <summary>A kinematic body moved by MovePosition or MoveRotation writes its pose back after the step.</summary>
    public bool WriteBackOnce;

    public bool Mirrored;
    public bool OwnVelocity;
    public Vector2 PendingVelocity;
    public float PendingAngularVelocity;
    public bool HasMoveTarget;
    public Vector2 MoveTarget;
    public bool HasMoveRotation;
    public float MoveRotation;
    public Vector2 FrozenPosition;

    /// <summary>Colliders bound on the body's own object; they share one shape matrix, checked once per body.</summary>
    public int OwnColliders;

    /// <summary>The shape matrix (scale and mirroring in body space) the own object's colliders were built with.</summary>
    public Matrix3x2 OwnShapeMatrix;

    /// <summary>The world matrix the own colliders' shape was last checked against, and its stamp.</summary>
    public Matrix3x2 ShapeWorldMatrix;

    public int ShapeStamp = -1;

    /// <summary>Forces and torque given since the last step; they act on the next step only.</summary>
    public Vector2 Force;

    public float Torque;
}
