/*
 * Joins a suit's separately kept data by its name: numbers from SuitTable, shop text from Texts,
 * colours from SuitLooks and the rig from Resources. Entries pairs each name with a delegate that
 * runs Build, and Build makes the item and hangs a torso and a head sprite on it through Picture.
 * A suit added to SuitTable.All needs a row in Texts under the same name, or its Build throws on
 * the lookup.
 */
using Deadrows.Content.Items;

namespace Deadrows.Content.Suits;

/// <summary>
/// The catalogue's suits, in load order: each item carries its numbers for the shop, a picture of the
/// figure's torso and head, and its rig "Suits/" + name as its scene template.
/// </summary>
public static class SuitItems
{
    /// <summary>
    /// The delegates read Texts, which is initialised after this field, so calling one from inside
    /// this initialiser would find it null.
    /// </summary>
    public static readonly CatalogueEntry[] Entries = Array.ConvertAll(SuitTable.All, numbers => new CatalogueEntry(numbers.Name, () => Build(numbers)));

    private static readonly Dictionary<string, (string Title, string Description)> Texts = new()
    {
        ["SurvivorSuit"] = ("Survivor clothes", "A field jacket and jeans. Stops nothing, but it is yours."),
        ["HitmanSuit"] = ("Hitman suit", "Sharp and light on your feet. Pays $500 at the end of every day."),
        ["HazmatSuit"] = ("Hazmat suit", "Rubber and a gas mask: nine drops of vomit in ten run off it."),
        ["MercenarySuit"] = ("Mercenary gear", "Vest, gloves and a hard kick; now and then a biter gets an elbow back."),
        ["CombatSuit"] = ("Combat armour", "Plates and a helmet: soaks up bites and makes biters pay, at some pace."),
    };

    private static GameObject Build(SuitNumbers numbers)
    {
        var go = new GameObject(numbers.Name);
        var item = go.AddComponent<Item>();
        item.type = ItemType.Suit;
        (item.title, item.description) = Texts[numbers.Name];
        item.cost = numbers.Price;
        item.buyableAfterDay = numbers.BuyableAfterDay;
        // The key is built as in SuitRegistrar, so the rig is there only after that registrar has
        // run.
        item.sceneTemplate = Resources.Load(PlayerLoadout.SuitFolder + numbers.Name);
        var sprites = SuitArt.For(SuitLooks.Of(numbers.Name));
        // The head sits 0.27 - (-0.3) = 0.57 above the torso, the same distance as SuitRig's neck,
        // so change the two together.
        Picture(go, "Torso", sprites.Torso, new Vector2(0f, -0.3f), 0);
        Picture(go, "Head", sprites.Head, new Vector2(0f, 0.27f), 1);
        return go;
    }

    private static void Picture(GameObject item, string name, Sprite sprite, Vector2 position, int order)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(item.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }
}
