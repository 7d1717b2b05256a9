/*
 * Plays one campaign from day 1 into day 2 through the real scenes and buttons. WinTheDay fights
 * the day by aiming and holding fire, and then the results, shop and preparation screens are
 * clicked in turn, each one waited for before it is touched. Balance and income are noted right
 * after the fight, and the later money checks build on those two numbers.
 */
using Deadrows.Content.Screens;
using Deadrows.Game.Tests.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Flow;

/// <summary>Day 1 fought and won, then the screens between days clicked through as a player would, into day 2 with the gun bought in the shop.</summary>
public sealed class CampaignDayLoopTests : ScreensFixture
{
    /// <summary>A real gun that the shop sells for $500 on day 1.</summary>
    private const string ShopGun = "TestRevolver";

    /// <summary>
    /// The base constructor has set up Runtime by now, and no scene has been opened yet, so the
    /// shop finds the gun when it lists its goods.
    /// </summary>
    public CampaignDayLoopTests() : base(realDay: true) => TestItems.AddRevolverCopy(Runtime, ShopGun, cost: 500);

    [Fact]
    public void A_won_day_pays_double_in_the_results_the_shop_sells_and_refuses_and_day_2_starts_with_the_bought_gun()
    {
        Campaign.storyDone = 1;
        DO.Player.gold = 25;
        Open(LoadCampaignGame.DayScene, frames: 1);
        WinTheDay();
        var income = Campaign.dayIncome;
        var balanceAfterDay = Campaign.balance;
        Assert.True(income > 0, "the day booked no income");

        WaitForScene(CampaignFinishScene.Name);
        // Lets the counter finish running up, as it shows the full amount only at the end.
        Runner.RunSeconds(CampaignFinishScene.CountSeconds + 0.2f);
        // With an income of 300 the counter shows $600, while the balance grows by only 300 on
        // this screen.
        Assert.Equal((2 * income).ToString("$#,0", Culture), Shown("Counter"));
        Assert.Equal(balanceAfterDay + income, Campaign.balance);
        Click("ContinueButton");
        WaitForScene(CampaignShopScene.Name);

        // Three purchases: one for money, one for gold, and one the balance cannot cover. The
        // refused one must change neither the balance nor the shopping list, so only the gun's 500
        // is gone and gold falls from 25 to 5.
        Click(ShopGun + "/Action/MoneyButton");
        Click(TestItems.Rifle + "/Action/GoldButton");
        Click(TestItems.Cannon + "/Action/MoneyButton");
        Assert.Equal("Not enough money for that yet.", ScreenAlert.message!.Text);
        Click("AlertCanvas/Box/OkButton");
        Assert.Equal(balanceAfterDay + income - 500, Campaign.balance);
        Assert.Equal(5, DO.Player.gold);
        Assert.Equal([ShopGun, TestItems.Rifle], Campaign.dayShoppingItems);
        Click("FinishButton");
        WaitForScene(CampaignPrepareScene.Name);

        Assert.Equal(2, Campaign.day);
        Click("PrimaryWeapon");
        Click(ShopGun + "/Button");
        Assert.Equal(ShopGun, Shown("PrimaryWeapon/Name"));
        Click("StartButton");
        // The instance, its player and the weapon may each be missing while the day loads, so the
        // condition reads null as not ready yet.
        Assert.True(Runner.RunUntil(() => CampaignGame.Instance?.player?.weapon is not null, 10f), "day 2 never started with a gun in hand");

        var game = CampaignGame.Instance!;
        Assert.Equal(LoadCampaignGame.DayScene, Runtime.Scenes.ActiveSceneName);
        Assert.Equal(2, DO.Campaign.day);
        Assert.Equal(ShopGun, game.player!.weapon!.GetComponent<Item>()!.ItemName);
        Assert.Equal(game.player.primaryWeapon, game.player.weapon);
    }

    /// <summary>
    /// The expected text is formatted with the current culture, so its thousands separator matches
    /// the screen's on any machine.
    /// </summary>
    private static System.Globalization.CultureInfo Culture => System.Globalization.CultureInfo.CurrentCulture;

    /// <summary>Aims at the chest of the nearest living zombie each frame with fire held, until the day is booked.</summary>
    private void WinTheDay()
    {
        var game = CampaignGame.Instance!;
        var player = game.player!;
        var gun = player.weapon!;
        // Removes shake, repeated trigger pulls and reloads from the fight, so that winning
        // depends on aim alone.
        gun.shakePower = 0f;
        gun.automatic = true;
        gun.capacity = gun.ammo = 1000;
        player.StartAttack();
        var won = Runner.RunUntil(() =>
        {
            // A living zombie may already have lost its chest, which is the point aimed at, so
            // such a zombie is passed over. The lowest X is the nearest because zombies come from
            // the right.
            var target = game.zombies.Where(zombie => EngineObject.IsAlive(zombie) && !zombie.body!.isDead && EngineObject.IsAlive(zombie.body.chest))
                .OrderBy(zombie => zombie.Transform.Position.X).FirstOrDefault();
            if (target is not null) player.UpdatePointerPos(Camera.Main!.WorldToScreen(target.body!.chest!.Transform.Position));
            // Also stops when the player dies, so a lost day is reported at once by its own
            // assertion instead of running out the 240 seconds.
            return DO.Campaign.dayFinish || player.isDead;
        }, 240f);
        Assert.True(won, "the day neither ended nor was lost");
        Assert.False(player.isDead, $"the survivor died after {CampaignGame.zombieKillCount} kills");
        player.StopAttack();
    }
}
