/*
 * Plays the screens between two campaign days in order: results, shop, preparation, then the day
 * scene. Each click on a leaving button is followed by a wait for the next scene, since later
 * clicks look for objects there. Balance, gold and items carry over from screen to screen, and the
 * end compares them with the save.
 */
using Deadrows.Content.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>A won day's way back to the next one, played through the real screens with clicks.</summary>
public sealed class CampaignLoopTests : ScreensFixture
{
    [Fact]
    public void Results_then_shop_then_prepare_lead_into_the_next_day_with_the_bought_gun()
    {
        // As the day end leaves it: the income booked, the day finished.
        Campaign.dayIncome = 400;
        Campaign.balance = 1200 + 400;
        Campaign.totalIncome = 400;
        Campaign.dayFinish = true;
        DO.Player.gold = 25;

        Open(CampaignFinishScene.Name);
        Runner.RunSeconds(CampaignFinishScene.CountSeconds + 0.2f);
        Assert.Equal("$800", Shown("Counter"));
        // The results screen raises the balance from 1600 to 2000, while its counter ends at 800.
        Assert.Equal(2000, Campaign.balance);
        Click("ContinueButton");
        WaitForScene(CampaignShopScene.Name);

        Click(TestItems.Pistol + "/Action/MoneyButton");
        Click(TestItems.Rifle + "/Action/GoldButton");
        Click(TestItems.Cannon + "/Action/MoneyButton");
        Assert.Equal("Not enough money for that yet.", ScreenAlert.message!.Text);
        Click("AlertCanvas/Box/OkButton");
        // The pistol took 500 of the 2000 and the rifle 20 of the 25 gold. The refused cannon took
        // nothing.
        Assert.Equal(1500, Campaign.balance);
        Assert.Equal(5, DO.Player.gold);
        Assert.Equal("$1,500", Shown("StatusBar/Balance/Text"));
        Click("FinishButton");
        WaitForScene(CampaignPrepareScene.Name);

        Assert.Equal(2, Campaign.day);
        Assert.Equal("Day 2", Shown("StatusBar/Day"));
        Click("PrimaryWeapon");
        Click(TestItems.Pistol + "/Button");
        Assert.Equal(TestItems.Pistol, Shown("PrimaryWeapon/Name"));
        Click("StartButton");

        Assert.Equal(LoadCampaignGame.DayScene, Runtime.Scenes.ActiveSceneName);
        // Reloads the campaign from the save, so the checks below cover what was stored and not
        // what memory still holds.
        DO.ReLoadCampaign();
        Assert.Equal(2, DO.Campaign.day);
        Assert.Equal(TestItems.Pistol, DO.Campaign.primaryWeapon);
        Assert.Contains(TestItems.Rifle, DO.Campaign.availableItems);
        Assert.Equal(20, DO.Campaign.goldUsed);
        Assert.True(DO.Campaign.dayShoppingFinish);
    }
}
