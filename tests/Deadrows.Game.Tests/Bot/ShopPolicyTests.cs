/*
 * Runs the shop's buying rule on two fixed price lists and compares the names it returns, joined
 * in buying order. Nothing but the arguments decides the result, so each row is a complete case:
 * money, health, buys left and what is already owned.
 */
namespace Deadrows.Game.Tests.Bot;

public sealed class ShopPolicyTests
{
    /// <summary>
    /// These guns carry no firepower, so price ranks them against the owned value: with 400 owned
    /// the Shotgun at 1500 is better, with 4000 owned the Rifle no longer is.
    /// </summary>
    private static readonly ShopOffer[] Offers =
    [
        new("FirstAid", ItemType.Service, 200),
        new("StrengthTraining", ItemType.Service, 800),
        new("SpeedTraining", ItemType.Service, 600),
        new("Shotgun", ItemType.Weapon, 1500),
        new("Rifle", ItemType.Weapon, 4000),
        new("LightSuit", ItemType.Suit, 1000),
        new("HeavySuit", ItemType.Suit, 5000),
        new("Roadblock", ItemType.Tool, 300),
        new("Turret", ItemType.Tool, 3000),
    ];

    /// <summary>
    /// With 10000, the Rifle and HeavySuit leave 1000, and half of that pays for the Roadblock at
    /// 300. With 2000, the Shotgun leaves 500, whose half is too little for it. Aid uses up a buy
    /// too: at health 60 with two buys, only the Rifle follows.
    /// </summary>
    [Theory]
    [InlineData(100, 100f, 3, 400, -1, "")]
    [InlineData(1230, 100f, 3, 400, -1, "LightSuit")]
    [InlineData(1230, 50f, 3, 400, -1, "FirstAid,LightSuit")]
    [InlineData(2000, 100f, 3, 400, -1, "Shotgun")]
    [InlineData(2000, 100f, 1, 400, -1, "Shotgun")]
    [InlineData(10000, 100f, 3, 400, -1, "Rifle,HeavySuit,Roadblock")]
    [InlineData(10000, 100f, 3, 4000, 5000, "Turret,SpeedTraining,StrengthTraining")]
    [InlineData(10000, 60f, 2, 400, -1, "FirstAid,Rifle")]
    [InlineData(5000, 100f, 3, 400, 1000, "Rifle,Roadblock")]
    [InlineData(5000, 100f, 3, 4000, 5000, "Roadblock,SpeedTraining,StrengthTraining")]
    [InlineData(1000, 100f, 0, 400, -1, "")]
    public void The_bot_buys_aid_when_hurt_then_the_best_gun_and_suit_it_can_pay_for_and_tools_and_trainings_with_half_the_rest(
        int balance, float health, int buysLeft, int bestGun, int bestSuit, string expected)
    {
        var bought = ShopPolicy.Choose(Offers, balance, health, buysLeft, bestGun, bestSuit);

        Assert.Equal(expected, string.Join(",", bought));
    }

    private static readonly ShopOffer[] ArmedOffers =
    [
        new("Pistol", ItemType.Weapon, 500, Firepower: 40f),
        new("Carbine", ItemType.Weapon, 1500, Firepower: 180f),
        new("Sniper", ItemType.Weapon, 2500, Firepower: 60f),
        new("HitmanSuit", ItemType.Suit, 3500),
        new("HazmatSuit", ItemType.Suit, 4500),
        new("HeavySuit", ItemType.Suit, 9000),
        new("Chicken", ItemType.Pet, 800),
        new("Tiger", ItemType.Pet, 4000),
    ];

    /// <summary>
    /// The Carbine's 180 beats the dearer Sniper's 60. The HitmanSuit counts as 3500 + 5000 = 8500,
    /// so it wins over the HazmatSuit at 4500 and gives way only to the HeavySuit at 9000. A pet
    /// may take more than half the rest: after the Carbine, 800 of the remaining 900 goes on the
    /// Chicken.
    /// </summary>
    [Theory]
    [InlineData(3000, 20f, -1, false, "Carbine")]
    [InlineData(3000, 180f, -1, false, "")]
    [InlineData(2600, 50f, -1, false, "Carbine")]
    [InlineData(5000, 500f, -1, false, "HitmanSuit")]
    [InlineData(5000, 500f, 3500 + 5000, false, "")]
    [InlineData(20000, 500f, 3500 + 5000, false, "HeavySuit")]
    [InlineData(5000, 500f, 3500 + 5000, true, "Chicken")]
    [InlineData(2400, 20f, -1, true, "Carbine,Chicken")]
    public void The_bot_buys_the_gun_of_most_firepower_and_counts_the_hitman_suits_pay_and_a_person_takes_a_pet(
        int balance, float bestGunFirepower, int bestSuitWorth, bool wantsPet, string expected)
    {
        var bought = ShopPolicy.Choose(ArmedOffers, balance, 100f, 3, bestGunFirepower, bestSuitWorth, wantsPet);

        Assert.Equal(expected, string.Join(",", bought));
    }

    [Fact]
    public void What_is_bought_never_costs_more_than_the_balance()
    {
        var bought = ShopPolicy.Choose(Offers, 4500, 40f, 3, 400, -1);

        // Prices are looked up by name in the same list, so offer names have to stay unique there.
        Assert.True(bought.Sum(name => Offers.First(offer => offer.Name == name).Price) <= 4500);
    }
}
