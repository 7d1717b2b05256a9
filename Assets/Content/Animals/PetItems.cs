/*
 * Lists the pets the catalogue can build, each as a name with a factory that makes its item object
 * only when called. The factories share one builder, which takes price and first day from PetTable
 * and loads the animal's template by path.
 */
using Deadrows.Content.Items;

namespace Deadrows.Content.Animals;

/// <summary>The catalogue's pets, in load order: each an item of type Pet whose scene template is the animal, with its picture on a child "Sprite".</summary>
public static class PetItems
{
    public static readonly CatalogueEntry[] Entries =
    [
        new("Dog", () => Pet("Dog", "Dog", "Knocks zombies to the ground and rushes in when one grabs you.", PetDogTemplate.Path, PetDogArt.Head)),
        new("Tiger", () => Pet("Tiger", "Tiger", "Kills a zombie with one strike, and each kill pays double. Loves milk.", TigerTemplate.Path, TigerArt.Head)),
        new("Chicken", () => Pet("Chicken", "Chicken", "Strolls about and lays golden eggs: walk over one for gold.", ChickenTemplate.PetPath, ChickenArt.Portrait)),
    ];

    /// <summary>
    /// The item name is also the key into PetTable, and PriceOf throws for a name it lacks, so a
    /// new pet needs a row there first.
    /// </summary>
    private static GameObject Pet(string itemName, string title, string description, string templatePath, Sprite picture)
    {
        var go = new GameObject(itemName);
        var item = go.AddComponent<Item>();
        (item.cost, item.buyableAfterDay) = PetTable.PriceOf(itemName);
        item.type = ItemType.Pet;
        item.title = title;
        item.description = description;
        item.sceneTemplate = Resources.Load(templatePath);
        var sprite = new GameObject("Sprite");
        sprite.Transform.SetParent(go.Transform, worldPositionStays: false);
        sprite.AddComponent<SpriteRenderer>().Sprite = picture;
        return go;
    }
}
