namespace Deadrows.Platform;

/// <summary>Whether a content size fitter sets a size.</summary>
public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
