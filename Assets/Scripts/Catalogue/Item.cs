namespace Deadrows;

/// <summary>
/// The shop and game data of one catalogue item, on the root of its template "Items/" + item name.
/// The template's name is the item name the records, the shop and the day battle use.
/// </summary>
public class Item : Component
{
    private const string CloneSuffix = "(Clone)";

    public string? title;
    public int cost;
    public int buyableAfterDay;
    public int unbuyableAfterDay;
    public bool showable = true;
    public float weight;
    public ItemType type;
    public bool turretUsable;
    public GameObject? sceneTemplate;
    public Item? requireItem;
    public string? description;
    public int limit;
    public int quantity = 1;
    public int inGamePriority;

    /// <summary>Its picture lies on its side in a picture box: a long thing held upright, such as a bow.</summary>
    public bool pictureOnItsSide;

    /// <summary>The child whose drawing frames its picture (a bow's, without the arrow it nocks in hand); empty: all it shows.</summary>
    public string pictureChild = string.Empty;

    /// <summary>The item name: the object's name without "(Clone)".</summary>
    public string ItemName => Name.Replace(CloneSuffix, string.Empty, StringComparison.Ordinal);

    public string Title => Localization.Translate("Item/" + ItemName) ?? title ?? string.Empty;

    public string Description => Localization.Translate("Item/" + ItemName + "Desc") ?? description ?? string.Empty;
}
