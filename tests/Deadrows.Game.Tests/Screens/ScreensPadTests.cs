/*
 * Plays the results, prepare and shop screens with pad presses alone and checks where the focus
 * lands after each one. Presses and focus both go through a SimulatedPad over the fixture's
 * runtime and runner, and MoveUntil repeats one direction until the wanted control has the focus.
 * The steps of each test depend on each other, because a press acts on whatever the previous press
 * left focused.
 */
using Deadrows.Content.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>The screens between days driven by the pad alone: the focus starts where the player goes next, A confirms, B backs out.</summary>
public sealed class ScreensPadTests : ScreensFixture
{
    /// <summary>
    /// Makes a new wrapper at each read, so nothing may be kept in it between presses; focus
    /// carries over through the shared runtime.
    /// </summary>
    private Settings.SimulatedPad Pad => new(Runtime, Runner);

    private FocusNavigator Focus => Pad.Focus;

    private string? Focused => Pad.Focused;

    [Fact]
    public void The_results_continue_to_the_shop_with_A()
    {
        Campaign.dayIncome = 100;
        Open(CampaignFinishScene.Name);

        // The first press only brings the focus onto the button; the second one activates it.
        Press(GamepadButton.A);
        Assert.Equal("ContinueButton", Focused);
        Press(GamepadButton.A);

        WaitForScene(CampaignShopScene.Name);
    }

    [Fact]
    public void On_the_prepare_screen_a_slot_s_list_opens_equips_and_B_closes_it()
    {
        Campaign.availableItems = [TestItems.Pistol, TestItems.Rifle, TestItems.Bat];
        Campaign.primaryWeapon = TestItems.Pistol;
        Campaign.secondaryWeapon = null;
        Open(CampaignPrepareScene.Name);
        Press(GamepadButton.DPadUp);
        Assert.Equal("StartButton", Focused);

        Press(GamepadButton.DPadUp);
        MoveUntil(GamepadButton.DPadLeft, "PrimaryWeapon");
        Press(GamepadButton.A);
        var prepare = Find("PrepareCanvas").GetComponent<CampaignPrepare>()!;
        Assert.True(prepare.IsListShown);
        Assert.Equal("CloseButton", Focused);
        Press(GamepadButton.B);
        Assert.False(prepare.IsListShown);
        Assert.Equal("PrimaryWeapon", Focused);

        // Works because B has put the focus back on the slot, so A opens the same list again.
        Press(GamepadButton.A);
        // The control's name is plain "Button", so the parent's name tells which item it belongs
        // to.
        MoveUntil(GamepadButton.DPadUp, "Button", () => Focus.Focused!.Transform.Parent!.GameObject.Name == TestItems.Rifle);
        Press(GamepadButton.A);

        Assert.Equal(TestItems.Rifle, Campaign.primaryWeapon);
        Assert.False(prepare.IsListShown);
    }

    [Fact]
    public void In_the_shop_A_on_a_row_shows_its_details_B_closes_them_and_A_on_its_price_buys_it()
    {
        Open(CampaignShopScene.Name);
        Press(GamepadButton.DPadDown);
        Assert.Equal("FinishButton", Focused);

        Press(GamepadButton.DPadDown);
        // No name is given because any row will do here; a row is recognised by its "Action"
        // child.
        MoveUntil(GamepadButton.DPadLeft, null, () => Focus.Focused!.Transform.Find("Action") is not null);
        MoveUntil(GamepadButton.DPadDown, TestItems.Wall);
        Press(GamepadButton.A);
        Assert.True(IsShown("MessageCanvas"), "the details never opened");
        Assert.Equal("CloseButton", Focused);
        Press(GamepadButton.B);
        Assert.False(Find("MessageCanvas").GetComponent<Canvas>()!.IsShown);
        Assert.Equal(TestItems.Wall, Focused);

        MoveUntil(GamepadButton.DPadRight, "MoneyButton");
        Press(GamepadButton.A);

        Assert.True(IsShown(TestItems.Wall + "/Action/BoughtText"));
        Assert.Contains(TestItems.Wall, Campaign.dayShoppingItems);
    }

    /// <summary>Presses one way until the focus is on the named control, as a player steps through a list.</summary>
    private void MoveUntil(GamepadButton step, string? name, Func<bool>? also = null)
    {
        // Looks before it presses, so a control that already has the focus costs no press, and the
        // limit turns an unreachable one into a failure instead of an endless loop.
        for (var i = 0; i < 40; i++)
        {
            if ((name is null || Focused == name) && (also is null || also())) return;
            Press(step);
        }
        Assert.Fail($"the focus never reached {name ?? "a row"} (it is on {Focused} in {Focus.Focused?.Transform.Parent?.GameObject.Name})");
    }

    private void Press(GamepadButton button) => Pad.Press(button);
}
