/*
 * Exercises the item catalogue against templates that live in a runtime of their own for each test
 * case, since xUnit builds a new instance of the class per case and disposes it afterwards.
 * Register puts a factory under a resource path; the tests then load a folder, load by name or
 * fill a cache, and compare order, priority and identity.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

public sealed class ItemCatalogueTests : IDisposable
{
    private readonly GameRuntime runtime = GameRuntime.Create(RuntimeOptions.ForTests());

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The "(Clone)" rows expect the same result as the plain ones, so the suffix must not take
    /// part in the term lookup: TestGun(Clone) still finds Item/TestGun.
    /// </summary>
    [Theory]
    [InlineData("TestGun", "Test gun", "A gun for tests")]
    [InlineData("TestGun(Clone)", "Test gun", "A gun for tests")]
    [InlineData("Untranslated", "fallback title", "fallback description")]
    [InlineData("Untranslated(Clone)", "fallback title", "fallback description")]
    public void Title_and_description_are_translated_by_item_name_or_fall_back(string objectName, string title, string description)
    {
        runtime.Localization.AddTerms("en", new Dictionary<string, string>
        {
            ["Item/TestGun"] = "Test gun",
            ["Item/TestGunDesc"] = "A gun for tests",
        });
        var item = new GameObject(objectName).AddComponent<Item>();
        (item.title, item.description) = ("fallback title", "fallback description");

        Assert.Equal((title, description), (item.Title, item.Description));
    }

    [Fact]
    public void The_catalogue_loads_the_items_folder_in_load_order_and_one_item_by_name()
    {
        Register("Items/M686", 0);
        Register("Zombies/ZombieWalking", 9);
        Register("Items/Tools/Roadblock", 5);
        Register("Items/Axe", 0);

        // The factories name each object "any", so the expected names can only come from the
        // resource paths. ZombieWalking lies outside Items and must be absent.
        Assert.Equal(["M686", "Roadblock", "Axe"], ItemCatalogue.LoadAll().Select(item => item.Name));
        Assert.Equal(5, ItemCatalogue.Load("Tools/Roadblock")!.inGamePriority);
        Assert.Same(ItemCatalogue.LoadAll()[0], ItemCatalogue.Load("M686"));
        Assert.Null(ItemCatalogue.Load("ZombieWalking"));
        Assert.Null(ItemCatalogue.Load(""));
    }

    [Fact]
    public void The_item_cache_runs_by_descending_priority_with_ties_in_load_order_and_unique_names()
    {
        Register("Items/A", 1);
        Register("Items/B", 3);
        Register("Items/C", 1);
        Register("Items/D", 3);
        // Ends in B as well, so two items claim one key: the one with priority 9 stays, the one
        // with 3 is left out, and a single warning names B.
        Register("Items/Old/B", 9);
        Register("Items/E", -2);
        var cache = new OrderedDictionary<string, Item>();
        var warningsBefore = runtime.Log.WarningCount;

        ItemCatalogue.FillCache(cache);

        Assert.Equal(["B", "D", "A", "C", "E"], cache.Keys);
        Assert.Equal(9, cache["B"].inGamePriority);
        Assert.Equal(warningsBefore + 1, runtime.Log.WarningCount);
        Assert.Contains("'B'", runtime.Log.LastWarning);
    }

    [Fact]
    public void An_item_refers_to_the_item_it_upgrades_across_templates()
    {
        Register("Items/Pistol", 0);
        runtime.Resources.Register("Items/GoldenPistol", () =>
        {
            var item = new GameObject("any").AddComponent<Item>();
            item.requireItem = ItemCatalogue.Load("Pistol");
            return item.GameObject;
        });

        // Holds only if loading a template again gives the same instance, also when the first load
        // came from another item's factory.
        Assert.Same(ItemCatalogue.Load("Pistol"), ItemCatalogue.Load("GoldenPistol")!.requireItem);
    }

    private void Register(string path, int priority) =>
        runtime.Resources.Register(path, () =>
        {
            var item = new GameObject("any").AddComponent<Item>();
            item.inGamePriority = priority;
            return item.GameObject;
        });
}
