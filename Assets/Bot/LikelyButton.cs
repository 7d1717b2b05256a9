namespace Deadrows;

/// <summary>
/// On a screen the bot does not know, the button a player would most likely press to go on: one whose
/// name says so (skip, continue, next, start, ok...) before any other, and never one that leaves, quits
/// or opens something outside the game.
/// </summary>
public static class LikelyButton
{
    private static readonly string[] GoOn = ["Skip", "Continue", "Next", "Start", "Ok", "Confirm", "Dialogue", "Resume", "Close", "Later", "Yes", "Apply", "Done", "Back"];

    private static readonly string[] Never = ["Quit", "Exit", "MainMenu", "Menu", "Rate", "Discord", "MoreGame", "HowToPlay", "Settings", "Ranking", "Leave", "Rename", "Cancel"];

    /// <summary>The best of the names, or null when every one is to be left alone; with goOnOnly, only a name that says go on.</summary>
    public static string? Pick(IEnumerable<string> names, bool goOnOnly = false)
    {
        string? best = null;
        var bestRank = int.MaxValue;
        foreach (var name in names)
        {
            if (Never.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase))) continue;
            var rank = Array.FindIndex(GoOn, word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
            if (rank < 0 && goOnOnly) continue;
            if (rank < 0) rank = GoOn.Length;
            if (rank >= bestRank) continue;
            best = name;
            bestRank = rank;
        }
        return best;
    }
}
