namespace Deadrows.Server;

/// <summary>One row of a board, with the game's member names; the day is text, shown as sent.</summary>
public sealed record RankingRow(string playerGuid, string playerName, string day, string flag, long totalIncome);
