namespace Deadrows.Platform;

/// <summary>The steps a <see cref="RecipePath"/> is made of.</summary>
internal enum PathVerb
{
    Move,
    Line,
    Quad,
    Cubic,
    Close,
    Oval,
    RoundRect,
}
