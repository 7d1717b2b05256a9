namespace Deadrows.Platform;

/// <summary>The range of a hinge's angle, in degrees relative to the pose at which the joint was made.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);
