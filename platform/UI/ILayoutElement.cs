namespace Deadrows.Platform;

/// <summary>A component that knows the size it would like: labels, layout groups.</summary>
public interface ILayoutElement
{
    /// <summary>The width it wants, in local pixels.</summary>
    float PreferredWidth { get; }

    /// <summary>The height it wants at its current width.</summary>
    float PreferredHeight { get; }
}
