namespace Deadrows.Content.Tools;

/// <summary>
/// One tool's balance: how much biting it takes (0: zombies cannot hurt it), how many may stand (0: no
/// limit), units per buy, price, the first day the shop sells it, and its place on the item bar (higher first).
/// </summary>
public sealed record ToolNumbers(
    string Name,
    float Health,
    int Limit,
    int Quantity,
    int Price,
    int BuyableAfterDay,
    int InGamePriority);
