/*
 * Opens a screen, presses a control and checks that the audio source on the named object is
 * playing straight afterwards. Some controls can be reached only after another click, which the
 * theory passes as its first step. What is checked is that a sound plays, not which clip it is.
 */
using Deadrows.Content.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>Every control of the screens between days is heard when pressed.</summary>
public sealed class ScreenSoundsTests : ScreensFixture
{
    /// <summary>
    /// Each row gives the scene, an optional click that opens a box, the control under test and the
    /// object with the audio source.
    /// </summary>
    [Theory]
    [InlineData(CampaignFinishScene.Name, null, "ContinueButton", "FinishCanvas")]
    [InlineData(CampaignShopScene.Name, null, "FinishButton", "ShopCanvas")]
    [InlineData(CampaignShopScene.Name, null, TestItems.Wall, "ShopCanvas")]
    [InlineData(CampaignShopScene.Name, TestItems.Wall, "MessageCanvas/Box/CloseButton", "ShopCanvas")]
    [InlineData(CampaignShopScene.Name, null, "StatusBar/MainMenuButton", "StatusBar")]
    [InlineData(CampaignPrepareScene.Name, null, "PrimaryWeapon", "PrepareCanvas")]
    [InlineData(CampaignPrepareScene.Name, "PrimaryWeapon", "ItemListCanvas/Box/CloseButton", "PrepareCanvas")]
    [InlineData(CampaignPrepareScene.Name, "PrimaryWeapon", "ItemListCanvas/Box/UnequipButton", "PrepareCanvas")]
    public void A_pressed_control_is_heard(string scene, string? first, string control, string speaker)
    {
        Open(scene);
        if (first is not null) Click(first);
        var source = Find(speaker).GetComponent<AudioSource>()!;
        // Opening the box may have started a sound on the same source; stopping it means that only
        // the tested click can make the final check pass.
        source.Stop();

        Click(control);

        Assert.True(source.IsPlaying, $"{control} made no sound.");
    }

    [Fact]
    public void A_buy_rings_the_till()
    {
        Open(CampaignShopScene.Name);
        var source = Find("ShopCanvas").GetComponent<AudioSource>()!;

        Click(TestItems.Wall + "/Action/MoneyButton");

        Assert.True(source.IsPlaying);
    }
}
