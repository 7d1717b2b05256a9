namespace Deadrows.Content.Items;

/// <summary>
/// The items whose effect the shop runs itself: first aid and the three trainings (services that change
/// the player's stats when bought) and the clone (an inventory unit spent on a retry at game over).
/// Each is an item template with its shop icon; prices come from <see cref="ShopPrices"/>.
/// </summary>
public static class ShopServiceItems
{
    public static readonly CatalogueEntry[] Entries =
    [
        new("FirstAid", FirstAid),
        new("StrengthTraining", StrengthTraining),
        new("SpeedTraining", SpeedTraining),
        new("KickTraining", KickTraining),
        new("Clone", Clone),
    ];

    public static GameObject FirstAid() => Service("FirstAid", "First aid", "Patches you up: 30 more health.", ShopServiceArt.FirstAid);

    public static GameObject StrengthTraining() =>
        Service("StrengthTraining", "Strength training", "Hit harder and carry more: +0.25 strength.", ShopServiceArt.Dumbbell);

    public static GameObject SpeedTraining() => Service("SpeedTraining", "Speed training", "Move faster: +0.25 speed.", ShopServiceArt.Sneaker);

    public static GameObject KickTraining() => Service("KickTraining", "Kick training", "Kick harder: one more kick level.", ShopServiceArt.Boot);

    public static GameObject Clone() => Service("Clone", "Clone", "Buys one more try when you fall.", ShopServiceArt.Vial);

    private static GameObject Service(string itemName, string title, string description, Sprite icon)
    {
        var go = new GameObject(itemName);
        var item = go.AddComponent<Item>();
        (item.cost, item.buyableAfterDay) = ShopPrices.Of(itemName);
        item.type = ItemType.Service;
        item.title = title;
        item.description = description;
        go.AddComponent<SpriteRenderer>().Sprite = icon;
        return go;
    }
}
