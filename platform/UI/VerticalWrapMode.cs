namespace Deadrows.Platform;

/// <summary>What a label does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Drops the lines that do not fit (the first line always shows).</summary>
    Truncate,

    /// <summary>Lets them run past the bottom.</summary>
    Overflow,
}
