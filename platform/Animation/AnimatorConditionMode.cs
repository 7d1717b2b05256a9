namespace Deadrows.Platform;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A float or int above the threshold.</summary>
    Greater,

    /// <summary>A float or int below the threshold.</summary>
    Less,

    /// <summary>A value equal to the threshold (meant for ints).</summary>
    Equals,

    /// <summary>A value other than the threshold (meant for ints).</summary>
    NotEqual,

    /// <summary>A bool that is true, or a trigger that is set.</summary>
    If,

    /// <summary>A bool that is false.</summary>
    IfNot,
}
