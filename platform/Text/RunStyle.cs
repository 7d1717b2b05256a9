namespace Deadrows.Platform;

/// <summary>How a run of text looks: colour, size in pixels of the virtual screen, bold.</summary>
public readonly record struct RunStyle(Color Color, float Size, bool Bold = false);
