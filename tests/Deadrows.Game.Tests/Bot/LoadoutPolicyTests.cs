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
        LoadoutPolicy.Owned[] owned = [new("M686", ItemType.Weapon, 400), new("M686", ItemType.Weapon, 400)];

        Assert.Equal(new LoadoutPolicy.Loadout("M686", null, null, null), LoadoutPolicy.Choose(owned));
    }
}
