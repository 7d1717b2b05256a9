/*
 * Reads the English and Spanish melee tables from the test output folder and compares their keys
 * with the list of melee items. English texts are also compared with the title and description
 * held by each weapon kind, while Spanish is checked for its keys only.
 */
using System.Text.Json;
using Deadrows.Content.Items;
using Deadrows.Content.Melee;

namespace Deadrows.Game.Tests.Melee;

/// <summary>Every melee weapon and the bow are named and described in English and Spanish, and the English matches the catalogue's own text.</summary>
public sealed class MeleeTermsTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Localization");

    private static Dictionary<string, string> Terms(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Folder, file)))!;

    [Fact]
    public void Both_tables_name_and_describe_every_item_of_the_list()
    {
        var english = Terms("en.melee.json");
        var spanish = Terms("es.melee.json");
        // Each item needs two keys: an item named Axe gives "Item/Axe" and "Item/AxeDesc". Both
        // sides are sorted, so order in the file is free, but a missing or extra key fails.
        var expected = MeleeItems.Entries.SelectMany(entry => new[] { "Item/" + entry.ItemName, "Item/" + entry.ItemName + "Desc" }).Order().ToArray();

        Assert.Equal(expected, english.Keys.Order().ToArray());
        Assert.Equal(expected, spanish.Keys.Order().ToArray());
        foreach (var kind in MeleeKinds.All)
            Assert.Equal((kind.Title, kind.Description), (english["Item/" + kind.Name], english["Item/" + kind.Name + "Desc"]));
    }

    [Fact]
    public void The_melee_list_is_in_the_catalogue_load_order()
    {
        var names = CatalogueRegistrar.LoadOrder.Select(entry => entry.ItemName).ToList();

        // Tests membership only: each melee item must appear in the load order, at any position.
        Assert.All(MeleeItems.Entries, entry => Assert.Contains(entry.ItemName, names));
    }
}
