using System.Globalization;

namespace Deadrows;

/// <summary>A term's translation with its "{NAME}" placeholders filled: the one place the day's screens fill them.</summary>
public static class TermText
{
    public static string Fill(string term, params (string Placeholder, string Value)[] values)
    {
        var text = Localization.Translate(term, term);
        foreach (var (placeholder, value) in values) text = text.Replace(placeholder, value, StringComparison.Ordinal);
        return text;
    }

    /// <summary>A whole number with thousands separators ("n0").</summary>
    public static string Number(long value) => value.ToString("N0", Localization.Culture);

    /// <summary>A decimal in its shortest form: 2, 2.5.</summary>
    public static string Decimal(float value) => value.ToString(Localization.Culture);
}
