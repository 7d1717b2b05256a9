namespace Deadrows;

/// <summary>A text cut to the width of its label, ending in "…", so a long name from outside never runs into the next column.</summary>
public static class CellText
{
    public const string Ellipsis = "…";

    /// <summary>The text as it is when it fits the label's width (or the label has none yet), else its longest start that fits with the ellipsis.</summary>
    public static string Fit(Label label, string text)
    {
        var width = label.RectTransform.Size.X;
        if (width <= 0f || text.Length == 0 || label.MeasureWidth(text) <= width) return text;
        int low = 0, high = text.Length - 1;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (label.MeasureWidth(string.Concat(text.AsSpan(0, middle), Ellipsis)) <= width) low = middle;
            else high = middle - 1;
        }
        // Never split a character written as two UTF-16 units.
        if (low > 0 && char.IsHighSurrogate(text[low - 1])) low--;
        return text[..low] + Ellipsis;
    }
}
