/*
 * Registers made-up items in a given order and checks that both LoadAll and the filled cache
 * return them in that order. The names are listed in several orders, so sorting by name would
 * fail.
 */
using Deadrows.Content.Items;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Catalogue;

/// <summary>The catalogue's load order is the order the content lists its items in, whatever they are called.</summary>
public sealed class CatalogueOrderTests : IDisposable
{
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData("Zulu,Alpha,Mike")]
    [InlineData("Mike,Zulu,Alpha")]
    [InlineData("Alpha,Mike,Zulu")]
    public void Items_load_and_break_priority_ties_in_the_listed_order(string listed)
    {
        var names = listed.Split(',');
        new CatalogueRegistrar(names.Select(name => new CatalogueEntry(name, Build)).ToArray()).Register(runtime);
        // An OrderedDictionary lists its keys in the order they were added, so the keys show the
        // order FillCache used.
        var cache = new OrderedDictionary<string, Item>();

        ItemCatalogue.FillCache(cache);

        Assert.Equal(names, ItemCatalogue.LoadAll().Select(item => item.ItemName));
        Assert.Equal(names, cache.Keys);
    }

    /// <summary>
    /// Blank names and names with either kind of slash are refused when the entry is built, before
    /// anything is registered.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("Tools/Roadblock")]
    [InlineData("Tools\\Roadblock")]
    public void A_name_the_catalogue_could_not_load_by_is_refused(string itemName) =>
        Assert.Throws<ArgumentException>(() => new CatalogueEntry(itemName, Build));

    /// <summary>
    /// Each item is built alike, so priorities tie and only the listed order can separate them.
    /// </summary>
    private static GameObject Build() => new GameObject("any").AddComponent<Item>().GameObject;
}
