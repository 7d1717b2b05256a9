/*
 * Splits a tagged string into styled runs in a single left-to-right scan. Parse buffers literal
 * characters and, at each '<', asks TryReadTag for the tag's extent and TryApply for its effect;
 * if either refuses, the '<' is buffered as text and the scan moves on one character. Opening tags
 * push the style they replace onto a stack local to the call, and TryClose takes values back from
 * it.
 */
using System.Globalization;
using System.Text;

namespace Deadrows.Platform;

/// <summary>
/// Reads the tags of the game's texts into runs: &lt;color=#FFB200&gt;, &lt;color="#FFB200"&gt;,
/// &lt;size=16&gt;, &lt;size="20"&gt;, &lt;b&gt; and their closing tags. Anything else that looks like a tag
/// (unknown names, bad values, a closing tag with nothing open, no closing bracket) stays as literal
/// text, so no text can ever turn into drawing commands.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Counts both brackets, so a '&gt;' more than 39 characters after its '&lt;' is not found.
    /// </summary>
    private const int LongestTag = 40;
    private const float LargestSize = 400f;

    private enum TagKind
    {
        Bold,
        Color,
        Size,
    }

    /// <summary>Fills runs (cleared first) from a text with tags, starting from a base style.</summary>
    public static void Parse(string text, RunStyle baseStyle, List<TextRun> runs)
    {
        runs.Clear();
        var stack = new List<(TagKind Kind, RunStyle Before)>();
        var style = baseStyle;
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            // TryApply changes style through its ref parameter, so the style of the text buffered
            // so far is saved first.
            var before = style;
            if (c == '<' && TryReadTag(text, i, out var tag, out var length) && TryApply(tag, stack, ref style))
            {
                // A run ends only where the style really changes. With "you" in a b tag, "Hi you!"
                // gives three runs; a b tag inside bold text splits nothing, though it still goes
                // on the stack.
                if (before != style && pending.Length > 0)
                {
                    runs.Add(new TextRun(pending.ToString(), before));
                    pending.Clear();
                }
                i += length;
                continue;
            }
            pending.Append(c);
            i++;
        }
        if (pending.Length > 0) runs.Add(new TextRun(pending.ToString(), style));
    }

    /// <summary>The text without its recognised tags.</summary>
    public static string StripTags(string text)
    {
        var runs = new List<TextRun>();
        // Any base style would do here, since only the run texts are joined.
        Parse(text, new RunStyle(Color.White, 16f), runs);
        var builder = new StringBuilder(text.Length);
        foreach (var run in runs) builder.Append(run.Text);
        return builder.ToString();
    }

    /// <summary>
    /// On success, length counts both brackets while tag leaves them out: a bold opener yields "b"
    /// and 3.
    /// </summary>
    private static bool TryReadTag(string text, int start, out ReadOnlySpan<char> tag, out int length)
    {
        tag = default;
        length = 0;
        var limit = Math.Min(text.Length, start + LongestTag);
        for (var j = start + 1; j < limit; j++)
        {
            // Of two '<' in a row, the first stays text and the second can still open a tag.
            if (text[j] == '<') return false;
            if (text[j] != '>') continue;
            tag = text.AsSpan(start + 1, j - start - 1);
            length = j - start + 1;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Paths that return false leave stack and style untouched, so Parse can treat the tag as plain
    /// text. Names ignore case but are not trimmed: a space before '=' makes the tag literal.
    /// </summary>
    private static bool TryApply(ReadOnlySpan<char> tag, List<(TagKind Kind, RunStyle Before)> stack, ref RunStyle style)
    {
        if (tag.Length > 1 && tag[0] == '/') return TryClose(tag[1..], stack, ref style);
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            stack.Add((TagKind.Bold, style));
            style = style with { Bold = true };
            return true;
        }
        var equals = tag.IndexOf('=');
        if (equals <= 0) return false;
        var name = tag[..equals];
        if (!TryUnquote(tag[(equals + 1)..], out var value)) return false;
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && TryParseColor(value, out var color))
        {
            stack.Add((TagKind.Color, style));
            style = style with { Color = color };
            return true;
        }
        // The range check also turns away NaN and infinity.
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase) &&
            float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0f && size <= LargestSize)
        {
            stack.Add((TagKind.Size, style));
            style = style with { Size = size };
            return true;
        }
        return false;
    }

    /// <summary>
    /// Restores only the property of the closed kind. If bold closes while a colour opened inside
    /// it is still open, the colour stays, and its entry remains on the stack for its own closing
    /// tag.
    /// </summary>
    private static bool TryClose(ReadOnlySpan<char> name, List<(TagKind Kind, RunStyle Before)> stack, ref RunStyle style)
    {
        TagKind kind;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Bold;
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Color;
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Size;
        else return false;
        // Closes the innermost open tag of its kind; tags opened inside it close with it.
        for (var k = stack.Count - 1; k >= 0; k--)
        {
            if (stack[k].Kind != kind) continue;
            var before = stack[k].Before;
            var keep = style;
            style = kind switch
            {
                TagKind.Bold => keep with { Bold = before.Bold },
                TagKind.Color => keep with { Color = before.Color },
                _ => keep with { Size = before.Size },
            };
            stack.RemoveAt(k);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Spaces around the quotes are dropped, those inside kept. Success guarantees at least one
    /// character, which TryParseColor needs to read value[0].
    /// </summary>
    private static bool TryUnquote(ReadOnlySpan<char> value, out ReadOnlySpan<char> unquoted)
    {
        unquoted = value.Trim();
        if (unquoted.Length >= 1 && (unquoted[0] == '"' || unquoted[0] == '\''))
        {
            if (unquoted.Length < 2 || unquoted[^1] != unquoted[0]) return false;
            unquoted = unquoted[1..^1];
        }
        return unquoted.Length > 0;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value[0] == '#') return Color.TryParseHex(value, out color);
        // Color.Clear doubles as the mark of an unknown name, which the return line turns into a
        // refusal.
        color = value.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Gray,
            "orange" => new Color(1f, 0.65f, 0f),
            _ => Color.Clear,
        };
        return color != Color.Clear;
    }
}
