using System.Numerics;

namespace Deadrows.Platform;

/// <summary>A laid-out stretch of one style: its offset from the top-left of the text (y down) and its size.</summary>
public readonly record struct TextPiece(string Text, RunStyle Style, Vector2 Offset, Vector2 Size, int Line);
