/*
 * Opens the shop on a headless runtime and checks its selling rules: prices and locks by day,
 * stock, the daily limit on buys, refusals, services, item details and the rating prompt. A test
 * sets the campaign or player state first and then opens the scene, because the rows and the
 * prompt are worked out from that state. Clicks go through the fixture, which scrolls a row into
 * view before pressing it. Results are read both from the labels and from the model or its saved
 * text.
 */
using Deadrows.Content.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>The shop run headless with clicks on its real buttons.</summary>
public sealed class ShopScreenTests : ScreensFixture
{
    /// <summary>
    /// A locked row hides its money price but keeps a gold one: the Clone costs 62 gold on day 2,
    /// and $2,500 or 25 gold once day 5 unlocks it. The new mark belongs to the unlocking day
    /// alone, so the pistol, on sale from day 1, has lost it by day 2.
    /// </summary>
    [Theory]
    [InlineData(TestItems.Pistol, 2, "$500", "5", false, false)]
    [InlineData("StrengthTraining", 2, "$1,500", "15", false, true)]
    [InlineData("SpeedTraining", 2, "", "22", true, false)]
    [InlineData("Clone", 2, "", "62", true, false)]
    [InlineData("Clone", 5, "$2,500", "25", false, true)]
    public void A_row_shows_its_money_and_gold_prices_locked_until_its_day_and_new_on_it(
        string item, int day, string money, string gold, bool locked, bool isNew)
    {
        Campaign.day = day;
        Open(CampaignShopScene.Name);

        Assert.Equal(money, Shown(item + "/Action/MoneyButton/Text"));
        Assert.Equal(gold, Shown(item + "/Action/GoldButton/Text"));
        Assert.Equal(locked, IsShown(item + "/Action/MoneyButton/Lock"));
        Assert.Equal(!locked, IsShown(item + "/Action/MoneyButton/Image"));
        // The lock must also disable the button, not just cover the price.
        Assert.Equal(!locked, Find(item).Transform.Find("Action/MoneyButton")!.GetComponent<Button>()!.Interactable);
        Assert.Equal(isNew, IsShown(item + "/New"));
    }

    [Fact]
    public void Owned_and_capped_items_show_out_of_stock_instead_of_prices()
    {
        // Sets up different reasons to be out of stock: the bat is owned, the pistol is equipped,
        // the rifle is mounted on a placed turret, and kick training has reached its cap of 5.
        // First aid needs no setup here.
        Campaign.availableItems.Add(TestItems.Bat);
        Campaign.primaryWeapon = TestItems.Pistol;
        Campaign.stageItems.Add(new StageItem("Turret", default, TestItems.Rifle));
        Campaign.playerKickTotal = 5;
        Open(CampaignShopScene.Name);

        foreach (var item in new[] { TestItems.Bat, TestItems.Pistol, TestItems.Rifle, "KickTraining", "FirstAid" })
        {
            Assert.True(IsShown(item + "/Action/OutOfStockText"), item);
            Assert.False(IsShown(item + "/Action/MoneyButton"), item);
        }
        // The contrast case: the cannon is not owned, so it stays on sale although its $9,000 is
        // far above the balance.
        Assert.True(IsShown(TestItems.Cannon + "/Action/MoneyButton"));
    }

    [Fact]
    public void Each_buy_counts_down_the_days_buys_and_the_last_one_moves_to_the_next_day_once()
    {
        Open(CampaignShopScene.Name);
        Assert.Equal("You can buy 3 items today", Shown("ItemNumberDialog/Text"));

        Click(TestItems.Wall + "/Action/MoneyButton");
        Assert.Equal("2 buys left today", Shown("ItemNumberDialog/Text"));
        Assert.True(IsShown(TestItems.Wall + "/Action/BoughtText"));
        Assert.False(IsShown(TestItems.Wall + "/Action/MoneyButton"));

        Click(TestItems.Bat + "/Action/MoneyButton");
        Assert.Equal("Last buy: 1 left", Shown("ItemNumberDialog/Text"));

        // The third buy uses up the day's allowance and finishes the shop without a press on the
        // finish button.
        Click(TestItems.Pistol + "/Action/MoneyButton");

        // The three prices leave 200 of the starting 1,200, which also shows that no purchase was
        // charged twice.
        Assert.Equal(1200 - 200 - 300 - 500, Campaign.balance);
        Assert.Equal([TestItems.Wall, TestItems.Bat, TestItems.Pistol], Campaign.dayShoppingItems);
        Assert.Equal(2, Campaign.day);
        Assert.True(Campaign.dayShoppingFinish);
        Assert.False(Campaign.dayFinish);
        // Reads the saved text, so the new day must have been written and not only changed in
        // memory.
        Assert.Contains("\"day\":2", SaveLoad.LoadString(DO.CampaignId));
        Assert.Contains(TestItems.Pistol, DO.Player.reachedItems);
        WaitForScene(CampaignPrepareScene.Name);
    }

    [Fact]
    public void Finishing_again_while_the_last_buy_finishes_the_shop_advances_the_day_once()
    {
        Open(CampaignShopScene.Name);
        var shop = Find("ShopCanvas").GetComponent<CampaignShop>()!;
        // Two entries put straight into the list use up two of the three buys at no cost, so the
        // next click is the last buy and starts the finish by itself.
        Campaign.dayShoppingItems.AddRange(["FirstAid", "Clone"]);

        Click(TestItems.Wall + "/Action/MoneyButton");
        shop.Finish();
        // Puts the second extra call a moment later, while the change of scene is still under way;
        // the day must still go from 1 to 2 only.
        Runner.RunSeconds(0.1f);
        shop.Finish();

        Assert.Equal(2, Campaign.day);
    }

    [Fact]
    public void A_suits_details_list_its_armour_strength_speed_and_vomit_protection()
    {
        TestItems.Add(Runtime, "TestArmour", ItemType.Suit, 900, configure: item =>
        {
            item.title = "Riot gear";
            // The body sits on a child of a separate rig that the item only refers to, so the
            // details have to look through the scene template and not the item's own components.
            var rig = new GameObject("Rig");
            var body = new GameObject("Body").AddComponent<PlayerBody>();
            body.Transform.SetParent(rig.Transform);
            (body.armor, body.strength, body.speed, body.vomitResistance) = (1250f, 0.5f, -0.25f, 0.35f);
            item.sceneTemplate = rig;
        });
        Open(CampaignShopScene.Name);

        Click("TestArmour");

        // Strength and speed are changes and carry a sign, 0.5 becoming "+0.5", while a resistance
        // of 0.35 is written as 35%.
        Assert.EndsWith("<color=#777>Type:</color> Suit\n<color=#777>Armor:</color> 1,250\n<color=#777>Strength:</color> +0.5\n"
            + "<color=#777>Speed:</color> -0.25\n<color=#777>Vomit protection:</color> 35%\n", Shown("MessageCanvas/Box/Text"));
    }

    [Fact]
    public void A_refused_buy_says_why_with_the_warning_sound_and_changes_nothing()
    {
        // Half of the 20 gold the rifle costs, so the second purchase is refused as the cannon is
        // for money.
        DO.Player.gold = 10;
        Open(CampaignShopScene.Name);

        Click(TestItems.Cannon + "/Action/MoneyButton");
        Assert.Equal("Not enough money for that yet.", ScreenAlert.message!.Text);
        Assert.Same(ScreenSounds.Refuse, ScreenAlert.audioSource!.Clip);
        // The first alert has to be closed before the next click can go to a row.
        Click("AlertCanvas/Box/OkButton");
        Click(TestItems.Rifle + "/Action/GoldButton");

        Assert.Equal("Not enough gold for that.", ScreenAlert.message.Text);
        Assert.Equal(1200, Campaign.balance);
        Assert.Equal(10, DO.Player.gold);
        Assert.Empty(Campaign.dayShoppingItems);
        Assert.True(IsShown(TestItems.Cannon + "/Action/MoneyButton"));
    }

    [Fact]
    public void A_service_bought_with_gold_changes_the_stat_at_once_and_counts_the_gold_used()
    {
        Campaign.playerHealth = 85f;
        DO.Player.gold = 10;
        Open(CampaignShopScene.Name);

        Click("FirstAid/Action/GoldButton");

        // First aid takes health from 85 to 100 and costs 3 gold, leaving 7 of the 10; it acts at
        // once and is not kept as an owned item.
        Assert.Equal(100f, Campaign.playerHealth);
        Assert.Equal(7, DO.Player.gold);
        Assert.Equal(3, Campaign.goldUsed);
        Assert.DoesNotContain("FirstAid", Campaign.availableItems);
        Assert.Equal("100%", Shown("StatusBar/Health/Text"));
    }

    [Fact]
    public void Clicking_a_row_shows_its_details_and_Escape_closes_them()
    {
        Open(CampaignShopScene.Name);

        Click(TestItems.Wall);

        Assert.True(Find("MessageCanvas").GetComponent<Canvas>()!.Enabled);
        // The wall has no description, which leaves the blank lines under its title; the limit of
        // 2 is set where the item is registered.
        Assert.Equal($"<size=30><color=#AAA>{TestItems.Wall}</color></size>\n\n\n<color=#777>Type:</color> Tool\n"
            + "<color=#777>Most on the street at once:</color> 2\n", Shown("MessageCanvas/Box/Text"));
        // The key is held for one frame and released for another, so the screen sees a full press.
        Simulated.PressKey(Key.Escape);
        Runner.RunFrames(1);
        Simulated.ReleaseKey(Key.Escape);
        Runner.RunFrames(1);
        Assert.False(Find("MessageCanvas").GetComponent<Canvas>()!.Enabled);
    }

    /// <summary>
    /// Days 7 and 8 stand on either side of the limit, and the last case shows that a player
    /// already asked is not asked again.
    /// </summary>
    [Theory]
    [InlineData(7, false, false)]
    [InlineData(8, false, true)]
    [InlineData(8, true, false)]
    public void The_rating_prompt_shows_once_after_its_day(int day, bool alreadyAsked, bool shown)
    {
        Campaign.day = day;
        DO.Player.askRating = alreadyAsked;

        Open(CampaignShopScene.Name);

        Assert.Equal(shown, Find("AskRatingCanvas").GetComponent<Canvas>()!.Enabled);
        Assert.Equal(day > Config.showAskRatingAfterDay, DO.Player.askRating);
        // The flag must reach the save, or the prompt would come back after a restart.
        if (shown) Assert.Contains("\"askRating\":true", SaveLoad.LoadString(DO.PlayerId));
    }

    [Fact]
    public void The_rating_prompt_opens_the_store_page_from_the_build_and_closes()
    {
        var opened = new List<string>();
        // The headless runtime writes the address to its log instead of opening it, so the log
        // lines are collected from before the click.
        Runtime.Log.LineWritten += (_, text) => opened.Add(text);
        Campaign.day = 8;
        Open(CampaignShopScene.Name);

        Click("AskRatingCanvas/Box/RateButton");
        Click("AskRatingCanvas/Box/LaterButton");

        // Checked first because with a blank address the search below would match on "would open"
        // alone.
        Assert.StartsWith("https://", Config.urlRating, StringComparison.Ordinal);
        Assert.Contains(opened, line => line.Contains("would open " + Config.urlRating, StringComparison.Ordinal));
        Assert.False(Find("AskRatingCanvas").GetComponent<Canvas>()!.Enabled);
    }

    private SimulatedInput Simulated => Runtime.Module<InputModule>().Simulated;
}
