/*
 * Compares what the shop shows with the data it is built from: the item catalogue, the tool and
 * pet tables, and the localization files. Most tests set the campaign's day or the language, open
 * the shop scene, and read labels by their path under the row or the message box. Where the
 * catalogue has no item of the needed shape, a test registers one before opening the scene, since
 * the rows are made from what is registered by then. Expected numbers depend on the culture, which
 * the fixture sets to en-US.
 */
using System.Globalization;
using System.Text.Json;
using Deadrows.Content.Animals;
using Deadrows.Content.Screens;
using Deadrows.Content.Tools;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>The shop against the game's own catalogue: every item on a row with its own picture, its prices from its table, its details in both languages.</summary>
public sealed class ShopCatalogueTests : ScreensFixture
{
    /// <summary>
    /// Late enough to be past the day of the rating prompt as well, so a test that clicks a row on
    /// this day first marks the prompt as already asked.
    /// </summary>
    private const int LateDay = 30;

    /// <summary>
    /// The fixture registers its test items in the same catalogue, so they are dropped here by
    /// their name prefix.
    /// </summary>
    private static List<Item> GameItems() =>
        ItemCatalogue.LoadAll().Where(item => !item.ItemName.StartsWith("Test", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Every_item_the_game_sells_has_a_row_with_its_own_picture_and_its_title()
    {
        Campaign.day = LateDay;
        Open(CampaignShopScene.Name);

        // Items that are not showable or that require another item are left out, as a row is not
        // demanded for them.
        var offered = GameItems().Where(item => item.showable && item.requireItem is null).ToList();
        Assert.NotEmpty(offered);
        foreach (var item in offered)
        {
            var row = Find(item.ItemName);
            // A pack carries its count in the title: an item titled "Ammo" with quantity 3 would
            // read "Ammo X 3".
            var title = item.quantity > 1 ? item.Title + " X " + item.quantity : item.Title;
            Assert.Equal(title, Shown(item.ItemName + "/Name"));
            var own = item.GetComponentsInChildren<SpriteRenderer>().Select(renderer => renderer.Sprite).Where(sprite => sprite is not null).ToList();
            var shown = row.Transform.Find("Pic")!.GameObject.GetComponentsInChildren<SpriteRenderer>().Select(renderer => renderer.Sprite).ToList();
            Assert.True(own.Count > 0, $"{item.ItemName} has no sprite of its own");
            // An item may hide a part of itself once awake (the bow's arrow until it is drawn), never show another's.
            Assert.NotEmpty(shown);
            Assert.All(shown, sprite => Assert.Contains(sprite, own));
        }
    }

    [Fact]
    public void A_picture_drawn_off_its_pivot_and_switched_off_is_shown_centred_and_filling_its_box()
    {
        TestItems.Add(Runtime, "TestFlare", ItemType.Tool, 100, configure: item =>
        {
            // Held an arm's length ahead, drawn off until placed, as the game's guns and tools are built.
            var sprite = new GameObject("Sprite");
            // Offset from the item's origin and disabled, so the shop has to recentre the picture
            // and switch it on itself.
            sprite.Transform.SetParent(item.Transform, worldPositionStays: false);
            sprite.Transform.LocalPosition = new Vector2(0.42f, 0.1f);
            var renderer = sprite.AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite("Flare", new SpriteRecipe(40, 20), new Vector2(0.5f, 0.5f));
            renderer.Enabled = false;
        });
        Open(CampaignShopScene.Name);
        // Brings the layout up to date before the box's size and the picture's place are measured.
        Runtime.Module<UiModule>().Refresh();

        var box = (RectTransform)Find("TestFlare").Transform.Find("Pic")!;
        var renderer = box.GameObject.GetComponentsInChildren<SpriteRenderer>().Single();
        var bounds = renderer.Sprite!.LocalBounds;
        // Takes the sprite's lower corner (X, Y) from its own space to world space and then into
        // the box's, so offsets and scales on the way are counted; the upper corner (Z, W) goes
        // the same way.
        var low = box.InverseTransformPoint(renderer.Transform.TransformPoint(new Vector2(bounds.X, bounds.Y)));
        var high = box.InverseTransformPoint(renderer.Transform.TransformPoint(new Vector2(bounds.Z, bounds.W)));

        Assert.True(renderer.Enabled);
        // The two corners cancel out when the picture is centred on the box's origin, so the sum
        // is twice the error: a limit of 0.1 allows the centre to be 0.05 off.
        Assert.True((low + high).Length() < 0.1f, $"the picture's centre is {(low + high) / 2f} pixels off the box's");
        // The sprite is 40 by 20, twice as wide as tall, so its width is what must match the fill,
        // while its height only has to fit.
        Assert.Equal(box.Size.X * ItemPicture.Fill, high.X - low.X, 1);
        Assert.True(high.Y - low.Y <= box.Size.Y, "the picture overflows its box");
    }

    [Fact]
    public void Every_item_the_game_sells_has_a_title_and_a_description_in_english_and_spanish()
    {
        var terms = new[] { "en", "es" }.ToDictionary(language => language, Terms);

        // Each item needs two terms in each language: an item named Axe needs "Item/Axe" and
        // "Item/AxeDesc", and an empty text counts as missing.
        foreach (var item in GameItems().Where(item => item.showable))
            foreach (var (language, table) in terms)
                foreach (var term in new[] { "Item/" + item.ItemName, "Item/" + item.ItemName + "Desc" })
                    Assert.True(table.TryGetValue(term, out var text) && text.Length > 0, $"'{term}' is missing in {language}");
    }

    /// <summary>
    /// Gathered by xUnit through the member's name without a test instance, so it may use only
    /// static tables and not the fixture's runtime.
    /// </summary>
    public static TheoryData<string, int, int> TablePrices()
    {
        var prices = new TheoryData<string, int, int>();
        foreach (var tool in new[] { ToolTable.Roadblock, ToolTable.SpikeBarrier, ToolTable.Turret, ToolTable.AirSupport, ToolTable.Grenade })
            prices.Add(tool.Name, tool.Price, tool.BuyableAfterDay);
        foreach (var (pet, cost, day) in PetTable.Prices) prices.Add(pet, cost, day);
        return prices;
    }

    [Theory]
    [MemberData(nameof(TablePrices))]
    public void Tools_and_pets_are_sold_at_the_prices_of_their_tables(string itemName, int cost, int buyableAfterDay)
    {
        // Set to exactly the first day of sale, when the price is unlocked and the row is still
        // marked as new.
        Campaign.day = buyableAfterDay;
        // An owned item would show out of stock in place of its prices.
        Campaign.availableItems.RemoveAll(owned => owned == itemName);
        Open(CampaignShopScene.Name);

        Assert.Equal("$" + cost.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), Shown(itemName + "/Action/MoneyButton/Text"));
        Assert.Equal((cost / Config.goldExRate).ToString(System.Globalization.CultureInfo.CurrentCulture), Shown(itemName + "/Action/GoldButton/Text"));
        Assert.True(IsShown(itemName + "/New"));
    }

    /// <summary>
    /// Full auto wins whatever the magazine holds. Self-cocking reads as semi-auto only when the
    /// magazine holds more than one round, so capacity 1 stays manual and capacity 8 does not. A
    /// single-round gun has no rate of fire, even an automatic one, and a burst of 3 turns damage
    /// 120 into "120 x 3".
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 0, "Manual", "120", "N/A")]
    [InlineData(false, true, 1, 0, "Manual", "120", "N/A")]
    [InlineData(true, false, 1, 0, "Full auto", "120", "N/A")]
    [InlineData(false, true, 8, 0, "Semi-auto", "120", "1,200")]
    [InlineData(false, false, 8, 0, "Manual", "120", "1,200")]
    [InlineData(true, false, 30, 3, "Full auto", "120 x 3", "1,200")]
    public void A_guns_details_list_its_firing_mode_damage_rate_magazine_penetration_and_stopping_power(
        bool automatic, bool autoCocking, int capacity, int burst, string mode, string damage, string rate)
    {
        TestItems.Add(Runtime, "TestShotgun", ItemType.Weapon, 700, configure: item =>
        {
            (item.weight, item.turretUsable) = (3.5f, true);
            var gun = item.GameObject.AddComponent<Weapon>();
            // The gun is switched off, so its details must be read from a disabled component too.
            gun.Enabled = false;
            (gun.automatic, gun.autoCocking, gun.capacity, gun.burstCount) = (automatic, autoCocking, capacity, burst);
            (gun.damage, gun.rpm, gun.penetration, gun.stoppingPower) = (120f, 1200f, 40f, 250f);
        });
        Open(CampaignShopScene.Name);

        Click("TestShotgun");

        // Only the end of the text is compared, which leaves the title and description above the
        // list out of this test.
        Assert.EndsWith("<color=#777>Type:</color> Gun\n<color=#777>Weight:</color> 3.5 kg\n"
            + $"<color=#777>Firing mode:</color> {mode}\n<color=#777>Damage:</color> {damage}\n<color=#777>Rate of fire:</color> {rate}\n"
            + $"<color=#777>Magazine:</color> {capacity}\n<color=#777>Penetration:</color> 40\n<color=#777>Stopping power:</color> 250\n"
            + "<color=#777>Fits the turret:</color> Yes\n", Shown("MessageCanvas/Box/Text"));
    }

    /// <summary>
    /// The same numbers change their separators: 1.1 becomes 1,1 and 1,250 becomes 1.250 in
    /// Spanish.
    /// </summary>
    [Theory]
    [InlineData("en", "<color=#777>Weight:</color> 1.1 kg\n", "<color=#777>Rate of fire:</color> 1,250\n")]
    [InlineData("es", "<color=#777>Peso:</color> 1,1 kg\n", "<color=#777>Cadencia:</color> 1.250\n")]
    public void A_guns_details_write_its_numbers_and_units_the_way_the_language_does(string language, string weight, string rate)
    {
        TestItems.Add(Runtime, "TestCarbine", ItemType.Weapon, 700, configure: item =>
        {
            item.weight = 1.1f;
            var gun = item.GameObject.AddComponent<Weapon>();
            gun.Enabled = false;
            (gun.automatic, gun.capacity, gun.rpm) = (true, 30, 1250f);
        });
        Localization.CurrentLanguage = language;
        Open(CampaignShopScene.Name);

        Click("TestCarbine");

        Assert.Contains(weight, Shown("MessageCanvas/Box/Text"));
        Assert.Contains(rate, Shown("MessageCanvas/Box/Text"));
    }

    [Fact]
    public void A_real_melee_weapons_details_list_its_damage_reach_knockback_and_beheading_chance()
    {
        Campaign.day = LateDay;
        // On this late day the rating prompt would otherwise open over the shop before the row is
        // clicked.
        DO.Player.askRating = true;
        Open(CampaignShopScene.Name);
        // The expected figures come from the loaded axe, so rebalancing it does not break the
        // test; inactive children are searched as well.
        var axe = Resources.Load(ItemCatalogue.Folder + "Axe")!.GetComponentInChildren<MeleeWeapon>(includeInactive: true)!;

        Click("Axe");

        Assert.EndsWith($"<color=#777>Damage:</color> {axe.damage}\n<color=#777>Range:</color> {axe.range} m\n"
            + $"<color=#777>Knockback:</color> {axe.knockbackPower}\n<color=#777>Decapitation:</color> {axe.decapitationChance:P0}\n", Shown("MessageCanvas/Box/Text"));
        // Guards the comparison above, which would also hold if both sides were zero.
        Assert.True(axe.damage > 0f && axe.range > 0f);
    }

    [Fact]
    public void A_real_suits_details_read_right_in_spanish()
    {
        Localization.CurrentLanguage = "es";
        Campaign.day = LateDay;
        DO.Player.askRating = true;
        Open(CampaignShopScene.Name);
        Assert.Equal("Traje NBQ", Shown("HazmatSuit/Name"));

        Click("HazmatSuit");

        // The percentage is formatted through the Spanish culture because the space before its
        // sign depends on the culture data of the machine.
        Assert.Equal("<size=30><color=#AAA>Traje NBQ</color></size>\nGoma y máscara de gas: nueve de cada diez gotas de vómito resbalan.\n\n"
            + "<color=#777>Tipo:</color> Traje\n<color=#777>Blindaje:</color> 40\n<color=#777>Fuerza:</color> 0\n"
            + "<color=#777>Velocidad:</color> -0,25\n<color=#777>Protección contra vómito:</color> " + 0.9f.ToString("P0", CultureInfo.GetCultureInfo("es")) + "\n", Shown("MessageCanvas/Box/Text"));
    }

    private static Dictionary<string, string> Terms(string language)
    {
        var terms = new Dictionary<string, string>();
        // Takes in both "en.json" and names such as "en.items.json"; a term found in two files
        // keeps the text of the one read last.
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Localization"), language + ".*json"))
            foreach (var (term, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
                terms[term] = text;
        return terms;
    }
}
