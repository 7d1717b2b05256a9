namespace Deadrows.Platform;

/// <summary>What a label does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines at spaces (and inside words too long for a line).</summary>
    Wrap,

    /// <summary>Lets lines run past the edges.</summary>
    Overflow,
}
