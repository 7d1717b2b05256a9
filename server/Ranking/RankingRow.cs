namespace Deadrows.Server;

/// <summary>
/// One row of a board, with the game's member names; the day is text, shown as sent. The player is named
/// by a one-way tag of their GUID, which lets the game find its own row and nobody post as that player.
/// </summary>
public sealed record RankingRow(string playerTag, string playerName, string day, string flag, long totalIncome);
