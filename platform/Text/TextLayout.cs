using System.Numerics;
using System.Text;

namespace Deadrows.Platform;

/// <summary>
/// Breaks runs into lines (at newlines, and at spaces when a width is given; a word wider than the
/// width is broken between letters) and places the pieces. Offsets are from the top-left, y down;
/// lines are left-aligned here and aligned by <see cref="Align"/>. Built when a text changes, not per frame.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextPiece> pieces = new();
    private readonly List<(float Width, float Top, float Height)> lines = new();
    private readonly StringBuilder word = new();
    private readonly StringBuilder pieceText = new();
    private FontLibrary fonts = null!;
    private float maxWidth;
    private float lineSpacing;
    private float x;
    private float lineHeight;
    private float top;
    private RunStyle pieceStyle;
    private float pieceX;
    private bool pieceOpen;
    private readonly List<TextPiece> lineBuffer = new();

    public IReadOnlyList<TextPiece> Pieces => pieces;

    public int LineCount => lines.Count;

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays runs out; maxWidth ≤ 0 or infinity means no wrapping.</summary>
    public void Build(IReadOnlyList<TextRun> runs, FontLibrary fontLibrary, float wrapWidth, float lineSpacingFactor = 1f)
    {
        fonts = fontLibrary;
        maxWidth = wrapWidth > 0f ? wrapWidth : float.PositiveInfinity;
        lineSpacing = lineSpacingFactor;
        pieces.Clear();
        lines.Clear();
        lineBuffer.Clear();
        x = 0f;
        top = 0f;
        lineHeight = 0f;
        pieceOpen = false;
        foreach (var run in runs) AddRun(run);
        EndLine(runs.Count > 0 ? runs[^1].Style.Size : 0f);
        var width = 0f;
        foreach (var line in lines) width = MathF.Max(width, line.Width);
        Size = new Vector2(width, lines.Count == 0 ? 0f : lines[^1].Top + lines[^1].Height);
    }

    /// <summary>Where line i starts horizontally and where the block starts vertically inside a box.</summary>
    public Vector2 Align(int line, TextAnchor anchor, Vector2 box)
    {
        var lineWidth = lines[line].Width;
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var dx = column switch { 0 => 0f, 1 => (box.X - lineWidth) * 0.5f, _ => box.X - lineWidth };
        var dy = row switch { 0 => 0f, 1 => (box.Y - Size.Y) * 0.5f, _ => box.Y - Size.Y };
        return new Vector2(MathF.Round(dx), MathF.Round(dy));
    }

    /// <summary>Top and height of a line (for truncating lines that do not fit).</summary>
    public (float Top, float Height) LineBox(int line) => (lines[line].Top, lines[line].Height);

    private void AddRun(TextRun run)
    {
        var text = run.Text;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                EndLine(run.Style.Size);
                i++;
                continue;
            }
            if (c == '\r')
            {
                i++;
                continue;
            }
            word.Clear();
            var isSpace = c == ' ';
            while (i < text.Length && text[i] != '\n' && text[i] != '\r' && (text[i] == ' ') == isSpace)
                word.Append(text[i++]);
            PlaceWord(word.ToString(), run.Style, isSpace);
        }
    }

    private void PlaceWord(string text, RunStyle style, bool isSpace)
    {
        var width = fonts.Measure(text, style.Size, style.Bold).X;
        if (isSpace)
        {
            if (x == 0f && lines.Count > 0 && lineBuffer.Count == 0 && !pieceOpen) return;
            Append(text, style, width);
            return;
        }
        if (x + width > maxWidth && x > 0f) EndLine(style.Size);
        if (width <= maxWidth)
        {
            Append(text, style, width);
            return;
        }
        var start = 0;
        for (var end = 1; end <= text.Length; end++)
        {
            var part = text[start..end];
            if (fonts.Measure(part, style.Size, style.Bold).X + x <= maxWidth || end - start == 1 && x == 0f) continue;
            var fitting = text[start..(end - 1)];
            if (fitting.Length > 0) Append(fitting, style, fonts.Measure(fitting, style.Size, style.Bold).X);
            EndLine(style.Size);
            start = end - 1;
        }
        var rest = text[start..];
        if (rest.Length > 0) Append(rest, style, fonts.Measure(rest, style.Size, style.Bold).X);
    }

    private void Append(string text, RunStyle style, float width)
    {
        if (pieceOpen && pieceStyle != style) ClosePiece();
        if (!pieceOpen)
        {
            pieceOpen = true;
            pieceStyle = style;
            pieceX = x;
            pieceText.Clear();
        }
        pieceText.Append(text);
        x += width;
        lineHeight = MathF.Max(lineHeight, fonts.LineHeight(style.Size) * lineSpacing);
    }

    private void ClosePiece()
    {
        if (!pieceOpen) return;
        pieceOpen = false;
        var text = pieceText.ToString();
        var size = fonts.Measure(text, pieceStyle.Size, pieceStyle.Bold);
        lineBuffer.Add(new TextPiece(text, pieceStyle, new Vector2(pieceX, 0f), size, lines.Count));
    }

    private void EndLine(float emptyLineSize)
    {
        ClosePiece();
        if (lineBuffer.Count == 0 && lineHeight == 0f) lineHeight = fonts.LineHeight(emptyLineSize) * lineSpacing;
        var width = 0f;
        foreach (var piece in lineBuffer)
        {
            // Pieces of different sizes share a bottom line.
            var y = top + lineHeight - piece.Size.Y;
            pieces.Add(piece with { Offset = new Vector2(piece.Offset.X, y) });
            width = MathF.Max(width, piece.Offset.X + piece.Size.X);
        }
        lines.Add((TrimmedWidth(width), top, lineHeight));
        lineBuffer.Clear();
        top += lineHeight;
        lineHeight = 0f;
        x = 0f;
    }

    private float TrimmedWidth(float width)
    {
        // A line that ends in spaces is aligned by its visible part.
        if (lineBuffer.Count == 0) return width;
        var last = lineBuffer[^1];
        var trimmed = last.Text.TrimEnd(' ');
        if (trimmed.Length == last.Text.Length) return width;
        return last.Offset.X + fonts.Measure(trimmed, last.Style.Size, last.Style.Bold).X;
    }
}
