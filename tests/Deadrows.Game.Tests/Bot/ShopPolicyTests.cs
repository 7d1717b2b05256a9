/*
 * Checks what the bot buys from a fixed list of offers, given its balance, health, remaining buys
 * and the prices of its best gun and suit. The result is compared as an ordered list, so the
 * priority of the purchases is tested along with the choice.
 */
namespace Deadrows.Game.Tests.Bot;

public sealed class ShopPolicyTests
{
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
    /// With 10000, Rifle leaves 6000 and HeavySuit leaves 1000; half of that is 500, which pays for
    /// Roadblock. A gun or suit must be dearer than the one owned, so LightSuit is passed over when
    /// bestSuit is 1000.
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

    [Fact]
    public void What_is_bought_never_costs_more_than_the_balance()
    {
        // FirstAid and Rifle take 4200, and the 300 left buys no suit.
        var bought = ShopPolicy.Choose(Offers, 4500, 40f, 3, 400, -1);

        Assert.True(bought.Sum(name => Offers.First(offer => offer.Name == name).Price) <= 4500);
    }
}
