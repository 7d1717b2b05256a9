namespace Deadrows.Platform;

/// <summary>How a force passed to a rigid body is applied.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force (newtons) applied over the next physics step.</summary>
    Force,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse,
}
