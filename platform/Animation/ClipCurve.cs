namespace Deadrows.Platform;

/// <summary>One curve of a clip: the descendant path ("" for the animated object) and what it drives.</summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
