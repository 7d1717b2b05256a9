namespace Deadrows.Platform;

/// <summary>A stretch of text in one style; tags already removed.</summary>
public readonly record struct TextRun(string Text, RunStyle Style);
