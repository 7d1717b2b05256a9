namespace Deadrows;

/// <summary>A gun the bot bought, and the first day the shop sold it for money.</summary>
public readonly record struct GunBuy(string Name, int OnSaleFrom);
