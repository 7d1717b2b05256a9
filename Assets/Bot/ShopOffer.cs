namespace Deadrows;

/// <summary>A shop row the bot can pay for with money: the item's name, kind and price.</summary>
public readonly record struct ShopOffer(string Name, ItemType Type, int Price);
