namespace Deadrows.Content.Items;

/// <summary>
/// What the shop asks for the items it sells itself, and from which day it sells them for money (before
/// that day they cost gold at a surcharge). The gold price is the cost divided by the exchange rate.
/// </summary>
public static class ShopPrices
{
    public static readonly (string ItemName, int Cost, int BuyableAfterDay)[] Table =
    [
        ("FirstAid", 300, 1),
        ("StrengthTraining", 1500, 2),
        ("SpeedTraining", 1500, 3),
        ("KickTraining", 2500, 4),
        ("Clone", 2500, 5),
    ];

    public static (int Cost, int BuyableAfterDay) Of(string itemName)
    {
        foreach (var (name, cost, day) in Table)
            if (name == itemName) return (cost, day);
        throw new ArgumentException($"The shop has no price for '{itemName}'.", nameof(itemName));
    }
}
