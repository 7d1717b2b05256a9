/*
 * Checks how owned items are turned into a loadout of two guns, a blade and a suit. Guns are
 * ranked by firepower when it is known for all of them, otherwise by price. Firepower itself is a
 * sustained damage rate, tested at the end.
 */
namespace Deadrows.Game.Tests.Bot;

public sealed class LoadoutPolicyTests
{
    [Fact]
    public void The_dearest_gun_goes_first_the_next_second_and_the_dearest_suit_and_blade_are_worn()
    {
        LoadoutPolicy.Owned[] owned =
        [
            new("M686", ItemType.Weapon, 400), new("Rifle", ItemType.Weapon, 4000), new("Shotgun", ItemType.Weapon, 1500),
            new("Knife", ItemType.MeleeWeapon, 300), new("Survivor", ItemType.Suit, 0), new("Heavy", ItemType.Suit, 5000),
            new("Roadblock", ItemType.Tool, 300),
        ];

        Assert.Equal(new LoadoutPolicy.Loadout("Rifle", "Shotgun", "Knife", "Heavy"), LoadoutPolicy.Choose(owned));
    }

    [Fact]
    public void One_gun_owned_twice_fills_only_the_first_slot()
    {
        // The second slot needs a different gun, so a duplicate leaves it null.
        LoadoutPolicy.Owned[] owned = [new("M686", ItemType.Weapon, 400), new("M686", ItemType.Weapon, 400)];

        Assert.Equal(new LoadoutPolicy.Loadout("M686", null, null, null), LoadoutPolicy.Choose(owned));
    }

    [Fact]
    public void The_gun_with_most_firepower_goes_first_even_when_a_dearer_one_is_owned()
    {
        // The sniper gives 900 damage in 6.67 s of fire plus 6 s of reload, about 71 a second. The
        // rifle gives 1080 in 3 s plus 6 s, which is 120, so it leads although it costs less.
        var sniper = LoadoutPolicy.Firepower(damage: 180f, pellets: 0, rpm: 45f, capacity: 5, reloadSeconds: 6f);
        var rifle = LoadoutPolicy.Firepower(damage: 36f, pellets: 0, rpm: 600f, capacity: 30, reloadSeconds: 6f);
        LoadoutPolicy.Owned[] owned =
        [
            new("Sniper", ItemType.Weapon, 1800, sniper), new("Rifle", ItemType.Weapon, 1200, rifle), new("Pistol", ItemType.Weapon, 180, 30f),
        ];

        Assert.Equal(new LoadoutPolicy.Loadout("Rifle", "Sniper", null, null), LoadoutPolicy.Choose(owned));
    }

    [Fact]
    public void A_gun_of_unknown_firepower_puts_the_guns_back_in_price_order()
    {
        // The Cannon carries no firepower, so the known figures of the other two are ignored as
        // well and 9000 comes before 1200 and 180.
        LoadoutPolicy.Owned[] owned = [new("Pistol", ItemType.Weapon, 180, 30f), new("Cannon", ItemType.Weapon, 9000), new("Rifle", ItemType.Weapon, 1200, 120f)];

        Assert.Equal(new LoadoutPolicy.Loadout("Cannon", "Rifle", null, null), LoadoutPolicy.Choose(owned));
    }

    /// <summary>
    /// First row: 6 rounds of 45 make 270 damage, fired in 1.5 s at 240 rpm and reloaded in 6 s, so
    /// 270 / 7.5 = 36. Zero pellets count as one, and a zero rpm or capacity gives 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(45f, 0, 240f, 6, 6f, 36f)]
    [InlineData(45f, 0, 240f, 6, 0f, 180f)]
    [InlineData(22f, 5, 70f, 3, 0f, 128.33f)]
    [InlineData(40f, 0, 0f, 1, 6f, 0f)]
    [InlineData(40f, 0, 60f, 0, 6f, 0f)]
    public void Firepower_is_the_damage_a_second_over_a_magazine_and_its_reload(float damage, int pellets, float rpm, int capacity, float reload, float expected)
    {
        Assert.Equal(expected, LoadoutPolicy.Firepower(damage, pellets, rpm, capacity, reload), 0.01f);
    }
}
