/*
 * Calls the shop rules directly on hand-made items and campaigns, with no scene or catalogue
 * involved. The Item helper builds each item with just a name, type, cost and first day, and a
 * test sets further fields where its rule needs them. One group of tests asks about price, lock,
 * stock and offer; the other applies a buy and reads the changed campaign. SetStat and Stat let
 * the service tests write and read the stat that belongs to a service name.
 */
using Deadrows.Platform;
using Deadrows.Game.Tests.Settings;

namespace Deadrows.Game.Tests.Screens;

/// <summary>The shop's numbers: gold prices and their surcharge, what is out of stock, and what a buy does.</summary>
public sealed class ShopRulesTests : HeadlessFixture
{
    /// <summary>
    /// Both the base price and the result are cut to whole gold: 1250 gives 12, and three days
    /// early makes 12 x 2.5 = 30, while 300 gives 3 and 3 x 2.5 = 7.5 becomes 7. A cost of 99 gives
    /// 0, which no surcharge can raise. Days past the first one bring no discount, and without the
    /// day check nothing is added.
    /// </summary>
    [Theory]
    [InlineData(250, 1, 1, true, 2)]
    [InlineData(1250, 6, 3, true, 30)]
    [InlineData(250, 4, 2, true, 4)]
    [InlineData(250, 4, 4, true, 2)]
    [InlineData(250, 4, 9, true, 2)]
    [InlineData(250, 4, 2, false, 2)]
    [InlineData(300, 4, 1, true, 7)]
    [InlineData(99, 3, 1, true, 0)]
    public void The_gold_price_is_the_cost_over_the_exchange_rate_plus_half_of_it_per_day_still_to_wait(
        int cost, int buyableAfterDay, int day, bool dayCheck, int expected)
    {
        var item = Item("Thing", ItemType.Weapon, cost, buyableAfterDay);

        Assert.Equal(expected, ShopRules.GoldCost(item, day, dayCheck));
        Assert.Equal(dayCheck && day < buyableAfterDay, ShopRules.Locked(item, day, dayCheck));
    }

    /// <summary>
    /// Each row changes an otherwise empty campaign in one way, for an item last sold on day 8 with
    /// a limit of 2. The limits are inclusive: day 8 still sells and day 9 does not, and one on the
    /// stage leaves room while two do not.
    /// </summary>
    public static TheoryData<string, Action<CampaignModel>, bool> Stock => new()
    {
        { "nothing stands in the way", _ => { }, false },
        { "owned in the inventory", c => c.availableItems.Add("Thing"), true },
        { "bought since the day ended", c => c.dayShoppingItems.Add("Thing"), true },
        { "no longer sold after its last day", c => c.day = 9, true },
        { "sold on its last day", c => c.day = 8, false },
        { "stage full at its limit", c => c.stageItems.AddRange([new StageItem("Thing", default), new StageItem("Thing", default)]), true },
        { "one below its limit", c => c.stageItems.Add(new StageItem("Thing", default)), false },
    };

    [Theory]
    [MemberData(nameof(Stock))]
    public void An_item_is_out_of_stock_when_owned_bought_no_longer_sold_or_at_its_limit(string situation, Action<CampaignModel> arrange, bool outOfStock)
    {
        var item = Item("Thing", ItemType.Tool, 100, 1);
        item.unbuyableAfterDay = 8;
        item.limit = 2;
        // The lists are emptied by hand so that only the change made by the row can affect the
        // answer.
        var campaign = new CampaignModel { availableItems = [], stageItems = [] };
        arrange(campaign);

        Assert.True(outOfStock == ShopRules.OutOfStock(item, campaign, ShopRules.OwnedNames(campaign)), situation);
    }

    [Fact]
    public void Guns_on_standing_turrets_and_equipped_weapons_count_as_owned_but_the_suit_does_not()
    {
        var campaign = new CampaignModel
        {
            availableItems = ["Roadblock", "Roadblock"],
            stageItems = [new StageItem("Turret", default, "Uzi"), new StageItem("Roadblock", default)],
            primaryWeapon = "Colt",
            secondaryWeapon = "",
            meleeWeapon = "Axe",
            suit = "HitmanSuit",
        };

        // Repeated names are kept and empty gun or slot names are skipped. The roadblock on the
        // stage adds nothing: both of those listed come from the inventory. Equal order is
        // required too, with inventory first, then turret guns, then equipped weapons.
        Assert.Equal(["Roadblock", "Roadblock", "Uzi", "Colt", "Axe"], ShopRules.OwnedNames(campaign));
    }

    /// <summary>
    /// The caps are 100 for health and 5 for the others. Strength training stays on sale at full
    /// health, so only the service's own stat counts.
    /// </summary>
    [Theory]
    [InlineData("FirstAid", 85f, 2f, 2f, 1, true)]
    [InlineData("FirstAid", 100f, 2f, 2f, 1, false)]
    [InlineData("StrengthTraining", 100f, 4.75f, 2f, 1, true)]
    [InlineData("StrengthTraining", 100f, 5f, 2f, 1, false)]
    [InlineData("SpeedTraining", 100f, 2f, 5f, 1, false)]
    [InlineData("KickTraining", 100f, 2f, 2f, 4, true)]
    [InlineData("KickTraining", 100f, 2f, 2f, 5, false)]
    public void A_service_is_sold_until_its_stat_reaches_the_cap(string service, float health, float strength, float speed, int kick, bool sold)
    {
        var campaign = new CampaignModel { playerHealth = health, playerStrength = strength, playerSpeed = speed, playerKickTotal = kick };

        Assert.Equal(!sold, ShopRules.OutOfStock(Item(service, ItemType.Service, 100, 1), campaign, []));
    }

    /// <summary>
    /// First aid adds 30, strength and speed training 0.25 and kick training 1, each held at its
    /// cap: health 85 would reach 115 and stops at 100, and strength 4.9 stops at 5.
    /// </summary>
    [Theory]
    [InlineData("FirstAid", 85f, 100f)]
    [InlineData("FirstAid", 40f, 70f)]
    [InlineData("StrengthTraining", 4.9f, 5f)]
    [InlineData("StrengthTraining", 2f, 2.25f)]
    [InlineData("SpeedTraining", 3f, 3.25f)]
    [InlineData("KickTraining", 4f, 5f)]
    [InlineData("KickTraining", 5f, 5f)]
    public void A_service_raises_its_stat_at_once_up_to_the_cap(string service, float before, float after)
    {
        var campaign = new CampaignModel();
        SetStat(service, campaign, before);
        // The count is taken before the buy, since a service must not end up in the inventory as
        // an item would.
        var inventory = campaign.availableItems.Count;

        ShopRules.Apply(Item(service, ItemType.Service, 100, 1), campaign);

        Assert.Equal(after, Stat(service, campaign), 3);
        Assert.Equal(inventory, campaign.availableItems.Count);
    }

    [Fact]
    public void An_upgrade_takes_its_base_guns_slot_and_one_unit_of_it_and_an_item_joins_the_inventory_by_its_quantity()
    {
        // Two Colts are owned and one is equipped, so the result can show that just one unit goes
        // and that the unrelated primary gun stays.
        var campaign = new CampaignModel { availableItems = ["Colt", "Colt", "Roadblock"], primaryWeapon = "Rifle", secondaryWeapon = "Colt" };
        var upgrade = Item("GoldColt", ItemType.Weapon, 900, 1);
        upgrade.requireItem = Item("Colt", ItemType.Weapon, 500, 1);
        var mines = Item("Mine", ItemType.Tool, 100, 1);
        mines.quantity = 3;

        // Both buys go to the same campaign, so the final list also shows that new items are added
        // at the end, the three mines after the upgrade.
        ShopRules.Apply(upgrade, campaign);
        ShopRules.Apply(mines, campaign);

        Assert.Equal("Rifle", campaign.primaryWeapon);
        Assert.Equal("GoldColt", campaign.secondaryWeapon);
        Assert.Equal(["Colt", "Roadblock", "GoldColt", "Mine", "Mine", "Mine"], campaign.availableItems);
    }

    [Fact]
    public void An_upgrade_is_offered_only_while_its_base_or_the_upgrade_itself_is_owned()
    {
        var upgrade = Item("GoldColt", ItemType.Weapon, 900, 1);
        upgrade.requireItem = Item("Colt", ItemType.Weapon, 500, 1);
        upgrade.sceneTemplate = new GameObject("GoldColt");

        // Owning some other gun is not enough. Owning the upgrade keeps it on offer even though
        // its base was used up in the buy.
        Assert.False(ShopRules.Offered(upgrade, ["Rifle"]));
        Assert.True(ShopRules.Offered(upgrade, ["Colt"]));
        Assert.True(ShopRules.Offered(upgrade, ["GoldColt"]));
    }

    /// <summary>
    /// The kick total is a whole number, so its value is cast and any fraction would be lost. A
    /// name with no case here leaves the campaign as it was.
    /// </summary>
    private static void SetStat(string service, CampaignModel campaign, float value)
    {
        switch (service)
        {
            case "FirstAid": campaign.playerHealth = value; break;
            case "StrengthTraining": campaign.playerStrength = value; break;
            case "SpeedTraining": campaign.playerSpeed = value; break;
            case "KickTraining": campaign.playerKickTotal = (int)value; break;
        }
    }

    /// <summary>
    /// The counterpart of SetStat; every name other than the first three reads the kick total,
    /// widened to a float for the comparison.
    /// </summary>
    private static float Stat(string service, CampaignModel campaign) => service switch
    {
        "FirstAid" => campaign.playerHealth,
        "StrengthTraining" => campaign.playerStrength,
        "SpeedTraining" => campaign.playerSpeed,
        _ => campaign.playerKickTotal,
    };

    /// <summary>
    /// The item is known to the rules by the name of its game object. Fields not set here, such as
    /// the limit and the quantity, keep their defaults.
    /// </summary>
    private static Item Item(string name, ItemType type, int cost, int buyableAfterDay)
    {
        var item = new GameObject(name).AddComponent<Item>();
        item.type = type;
        item.cost = cost;
        item.buyableAfterDay = buyableAfterDay;
        return item;
    }
}
