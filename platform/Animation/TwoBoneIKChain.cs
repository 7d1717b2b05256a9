namespace Deadrows.Platform;

/// <summary>One two-bone chain of an IK solver: the bones, the end whose position should reach the target, and the bend side.</summary>
public sealed class TwoBoneIKChain
{
    /// <summary>The first bone (upper arm, thigh); it turns about its own position.</summary>
    public Transform? upper;

    /// <summary>The second bone (forearm, shin), a child of the upper bone.</summary>
    public Transform? lower;

    /// <summary>The point that should reach the target (hand, foot), a child of the lower bone.</summary>
    public Transform? end;

    public Transform? target;

    /// <summary>This chain's own weight, 0..1, multiplied by the solver's.</summary>
    public float weight = 1f;

    /// <summary>Positive bends counter-clockwise of the root→target line, negative clockwise.</summary>
    public float bend = 1f;
}
