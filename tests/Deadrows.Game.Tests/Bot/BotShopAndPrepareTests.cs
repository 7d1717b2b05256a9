using Deadrows.Content.Screens;
using Deadrows.Game.Tests.Screens;

namespace Deadrows.Game.Tests.Bot;

/// <summary>The bot between days: it buys through the shop's money buttons (scrolling to rows out of sight) and equips on the prepare screen.</summary>
public sealed class BotShopAndPrepareTests : ScreensFixture
{
    [Fact]
    public void The_bot_buys_aid_the_best_gun_and_a_suit_then_equips_them_and_starts_the_day()
    {
        Campaign.day = 10;
        Campaign.balance = 12000;
        Campaign.playerHealth = 50f;
        Campaign.dayFinish = true;
        Open(CampaignShopScene.Name);
        PlaytestBot.Start(Runtime, BotMode.Campaign, daysLimit: null);

        var started = Runner.RunUntil(() => Runtime.Scenes.ActiveSceneName == LoadCampaignGame.DayScene, 60f);

        Assert.True(started, $"the bot is still on {Runtime.Scenes.ActiveSceneName}");
        Assert.Equal(["FirstAid", TestItems.Cannon, TestItems.Vest], Campaign.dayShoppingItems);
        Assert.Equal(12000 - 300 - 9000 - 800, Campaign.balance);
        Assert.Equal(80f, Campaign.playerHealth);
        Assert.Equal((TestItems.Cannon, "SuperShorty", TestItems.Vest), (Campaign.primaryWeapon, Campaign.secondaryWeapon, Campaign.suit));
    }
}
