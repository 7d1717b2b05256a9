namespace Deadrows.Server;

/// <summary>
/// A ranking board. "income": best total income per player, among campaigns that used no gold; "gold":
/// the same among campaigns that used gold; "day": the furthest day per player, income breaking ties.
/// </summary>
public sealed record Board(string Name, string BetterThanStored, string Order)
{
    public const int MaxRows = 100;

    public static readonly Board Income = new("income", "excluded.total_income > rankings.total_income", "total_income DESC, updated_at, player_guid");
    public static readonly Board Gold = new("gold", Income.BetterThanStored, Income.Order);
    public static readonly Board Day = new("day",
        "excluded.day > rankings.day OR (excluded.day = rankings.day AND excluded.total_income > rankings.total_income)",
        "day DESC, total_income DESC, updated_at, player_guid");

    public static readonly IReadOnlyList<Board> All = [Income, Gold, Day];

    /// <summary>The board of a type as the game sends it; empty means the default board.</summary>
    public static Board? Find(string? type)
    {
        if (string.IsNullOrEmpty(type)) return Income;
        foreach (var board in All)
            if (board.Name == type) return board;
        return null;
    }

    /// <summary>The boards a log counts on.</summary>
    public static IEnumerable<Board> For(DayLog log)
    {
        yield return log.GoldUsed > 0 ? Gold : Income;
        yield return Day;
    }
}
