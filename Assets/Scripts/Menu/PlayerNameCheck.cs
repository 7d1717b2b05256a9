using System.Globalization;
using System.Text;

namespace Deadrows;

/// <summary>Why a name typed in the naming dialog is refused, if it is.</summary>
public enum NameRefusal
{
    None,
    Empty,

    /// <summary>Invisible or direction-changing characters (a right-to-left override, a zero-width space, a byte-order mark, controls).</summary>
    Hidden,

    /// <summary>Combining marks piled on one letter, which spill over the texts around the name.</summary>
    PiledMarks,

    /// <summary>Letters the game's font has no glyph for: the name would be drawn invisible.</summary>
    Undrawable,
}

/// <summary>
/// The naming dialog's rules for a player name (already trimmed): it is shown on the menu, on the
/// ranking board to other players and in the day logs, so it must read as what it looks like.
/// </summary>
public static class PlayerNameCheck
{
    /// <summary>A letter may carry this many combining marks (a Vietnamese vowel carries two).</summary>
    public const int MostMarksOnALetter = 2;

    /// <summary>The term that tells the player why.</summary>
    public static string Term(NameRefusal refusal) => refusal switch
    {
        NameRefusal.Empty => "CannotEmpty",
        NameRefusal.Hidden => "NameHiddenCharacters",
        NameRefusal.PiledMarks => "NamePiledMarks",
        NameRefusal.Undrawable => "NameUndrawable",
        _ => string.Empty,
    };

    public static NameRefusal Check(string name, Func<int, bool> canDraw)
    {
        if (name.Length == 0) return NameRefusal.Empty;
        var marks = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (IsHidden(category)) return NameRefusal.Hidden;
            marks = IsMark(category) ? marks + 1 : 0;
            if (marks > MostMarksOnALetter) return NameRefusal.PiledMarks;
            if (!Rune.IsWhiteSpace(rune) && !canDraw(rune.Value)) return NameRefusal.Undrawable;
        }
        return NameRefusal.None;
    }

    private static bool IsHidden(UnicodeCategory category) => category is UnicodeCategory.Format or UnicodeCategory.Control
        or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static bool IsMark(UnicodeCategory category) =>
        category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
