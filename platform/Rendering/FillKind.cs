namespace Deadrows.Platform;

/// <summary>The kinds of <see cref="Fill"/>.</summary>
public enum FillKind
{
    Solid,
    Linear,
    Radial,
}
