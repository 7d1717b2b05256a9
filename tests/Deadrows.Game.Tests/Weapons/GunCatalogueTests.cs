/*
 * Checks the gun catalogue as data, without playing a day. One test loads each gun's template
 * through Resources and compares its components with the numbers of its design, one reads the
 * language files from disk, and one compares prices with the day each gun goes on sale. The guns
 * come from GunCatalogue.All, so a gun added there is covered with no change here.
 */
using System.Text.Json;
using Deadrows.Content;
using Deadrows.Content.Weapons;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>Every gun of the catalogue, as the shop and the day load it: its numbers, its clips, its parts and its names in both languages.</summary>
public sealed class GunCatalogueTests
{
    public static TheoryData<string> Guns() => new(GunCatalogue.All.Select(gun => gun.ItemName));

    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_gun_loads_as_a_weapon_with_its_table_numbers_its_reload_and_cocking_clips_and_its_muzzle(string itemName)
    {
        // The content has to be registered with the runtime before the template can be loaded by
        // its path below.
        using var runtime = GameRuntime.Create(RuntimeOptions.ForTests(1));
        GameContent.RegisterAll(runtime);
        var design = GunCatalogue.All.Single(gun => gun.ItemName == itemName);

        // The template itself is examined and no copy is made, so these are the values every copy
        // starts from.
        var template = Resources.Load(ItemCatalogue.Folder + itemName)!;
        var gun = template.GetComponent<Weapon>()!;
        var item = template.GetComponent<Item>()!;

        var numbers = design.Numbers;
        Assert.Equal((numbers.Damage, numbers.Rpm, numbers.Capacity, numbers.Penetration, numbers.BurstCount),
            (gun.damage, gun.rpm, gun.capacity, gun.penetration, gun.burstCount));
        Assert.Equal((ItemType.Weapon, numbers.Price, numbers.Weight, numbers.TurretUsable), (item.type, item.cost, item.weight, item.turretUsable));
        // The animator states are found by a prefix joined to the item name, so renaming a gun
        // means renaming its reload and cocking states as well.
        var states = gun.animator!.Controller!.States.Select(state => state.Name).ToList();
        Assert.Contains(Weapon.MagazineState + itemName, states);
        Assert.Contains(Weapon.CockState + itemName, states);
        Assert.NotNull(gun.bulletFire);
        // The magazine must be the first child of its holder; another child placed ahead of it
        // would fail here.
        Assert.NotNull(gun.magazinePos!.GetChild(0).GetComponent<Magazine>());
        // Either sound will do, since a gun may have a sound per shot or a loop for held fire.
        Assert.True(gun.fireAudio is not null || gun.fireLoopAudio is not null, "the gun is heard");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_gun_has_its_name_and_description_in_each_language(string language)
    {
        // The files are read from beside the test binaries, so they must be copied to the output
        // folder.
        var file = Path.Combine(AppContext.BaseDirectory, "Localization", language + ".guns.json");
        var terms = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;

        foreach (var gun in GunCatalogue.All)
        {
            // A missing key yields null, so it fails in the same way as a blank text, with the
            // gun's name as the message.
            Assert.False(string.IsNullOrWhiteSpace(terms.GetValueOrDefault("Item/" + gun.ItemName)), gun.ItemName);
            Assert.False(string.IsNullOrWhiteSpace(terms.GetValueOrDefault("Item/" + gun.ItemName + "Desc")), gun.ItemName);
        }
    }

    [Fact]
    public void The_shop_sells_the_guns_later_the_dearer_they_are_and_the_start_pair_is_free_or_cheap()
    {
        // The first two entries are skipped by position, so the order of the catalogue matters
        // here.
        var sold = GunCatalogue.All.Skip(2).Select(gun => gun.Numbers).ToList();

        // Prices taken in order of sale day must already be ascending. The sort is stable, so guns
        // of the same day keep their catalogue order: prices 500 then 300 on one day would fail.
        Assert.Equal(sold.OrderBy(gun => gun.BuyableAfterDay).Select(gun => gun.Price), sold.Select(gun => gun.Price).Order());
        Assert.Equal(0, GunTable.M686.Price);
        Assert.True(GunTable.SuperShorty.Price <= 200);
    }
}
