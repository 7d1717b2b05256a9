namespace Deadrows;

/// <summary>A shop row the bot can pay for with money: the item's name, kind and price, and a gun's firepower (0 when not known).</summary>
public readonly record struct ShopOffer(string Name, ItemType Type, int Price, float Firepower = 0f);
