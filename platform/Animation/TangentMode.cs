namespace Deadrows.Platform;

/// <summary>How a curve moves from a key to the next one.</summary>
public enum TangentMode
{
    /// <summary>Eases through the key with the slope of its neighbours (flat at the first and last key).</summary>
    Smooth,

    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}
