using System.Globalization;

namespace Deadrows.Server;

/// <summary>
/// What a name on the boards may hold: 1 to <see cref="MaxLength"/> UTF-16 units of text a reader sees
/// as it is. Refused: control and format characters (direction overrides such as U+202E, zero-width
/// spaces and joiners, U+FEFF), line and paragraph separators, broken surrogate pairs, a name of blanks
/// only, a combining mark with nothing to sit on, and more than <see cref="MaxMarksInARow"/> marks piled
/// on one letter.
/// </summary>
public static class PlayerNameRule
{
    public const int MaxLength = 16;

    /// <summary>Enough for the stacked accents of Vietnamese and the vowel and tone marks of Thai.</summary>
    public const int MaxMarksInARow = 3;

    public static string Requirement => $"playerName must be 1 to {MaxLength} visible characters, without control, direction or zero-width characters or more than {MaxMarksInARow} accents on one letter";

    public static bool Allows(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || string.IsNullOrWhiteSpace(name)) return false;
        var marks = 0;
        var hasBase = false;
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsLowSurrogate(c)) return false;
            if (char.IsHighSurrogate(c) && (i + 1 >= name.Length || !char.IsLowSurrogate(name[i + 1]))) return false;
            var category = CharUnicodeInfo.GetUnicodeCategory(name, i);
            if (char.IsHighSurrogate(c)) i++;
            switch (category)
            {
                case UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator:
                    return false;
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark:
                    if (!hasBase || ++marks > MaxMarksInARow) return false;
                    break;
                default:
                    hasBase = true;
                    marks = 0;
                    break;
            }
        }
        return true;
    }
}
