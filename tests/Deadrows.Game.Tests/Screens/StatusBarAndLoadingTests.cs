/*
 * Checks the status bar of the campaign screens and the display shown while a day loads. The bar
 * is tested by opening a scene, changing the campaign or player behind it and reading the labels
 * after some frames. The loading display is instantiated directly from its template, and its
 * switch to the day's scene is seen through the runtime's active scene.
 */
using Deadrows.Content.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>The status bar's figures and way back, and the loading display's day and background load.</summary>
public sealed class StatusBarAndLoadingTests : ScreensFixture
{
    [Theory]
    [InlineData(100f, 1200, 0, "100%", "$1,200", "0")]
    [InlineData(37.5f, 1234567, 12500, "37.5%", "$1,234,567", "12,500")]
    [InlineData(62.5f, 0, 3, "62.5%", "$0", "3")]
    public void The_bar_shows_health_in_percent_money_and_gold_and_follows_their_changes(
        float health, int balance, int gold, string healthText, string balanceText, string goldText)
    {
        Open(CampaignPrepareScene.Name);

        // Values are changed after the scene is open, so the texts match if the bar follows
        // changes and does not just read them once.
        Campaign.playerHealth = health;
        Campaign.balance = balance;
        DO.Player.gold = gold;
        Runner.RunSeconds(0.1f);

        Assert.Equal(healthText, Shown("StatusBar/Health/Text"));
        Assert.Equal(balanceText, Shown("StatusBar/Balance/Text"));
        Assert.Equal(goldText, Shown("StatusBar/Gold/Text"));
        Assert.Equal("Day 1", Shown("StatusBar/Day"));
    }

    [Fact]
    public void The_menu_button_fades_back_to_the_main_menu()
    {
        Open(CampaignShopScene.Name);

        Click("StatusBar/MainMenuButton");

        WaitForScene("Main");
    }

    [Fact]
    public void The_loading_display_shows_the_coming_day_and_switches_to_the_day_once_loaded()
    {
        Campaign.day = 12;
        var display = EngineObject.Instantiate(Resources.Load(DayLoadingTemplate.Path)!);

        Assert.Equal("Day 12", display.Transform.Find("Day")!.GetComponent<Label>()!.Text);
        // Two frames are enough for the background load to finish and the scene to switch.
        Runner.RunFrames(2);

        Assert.Equal(LoadCampaignGame.DayScene, Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void In_Spanish_the_screens_speak_Spanish()
    {
        // Set before Open, so the scene is built with the Spanish terms from the start.
        Localization.CurrentLanguage = "es";
        Campaign.day = 3;

        Open(CampaignShopScene.Name);

        Assert.Equal("TIENDA", Shown("StatusBar/ScreenTitle"));
        Assert.Equal("Día 3", Shown("StatusBar/Day"));
        Assert.Equal("Hoy puedes comprar 3 artículos", Shown("ItemNumberDialog/Text"));
        Assert.Equal("Primeros auxilios", Shown("FirstAid/Name"));
    }
}
