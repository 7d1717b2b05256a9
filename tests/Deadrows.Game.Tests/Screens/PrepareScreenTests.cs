/*
 * Sets up a campaign loadout, opens the prepare screen and works its slots, item list and buttons
 * by clicks, then compares the campaign record, the slot texts and the save. The constructor
 * supplies a common loadout, and a test changes what it needs before calling Open, since the
 * screen picks its tip and a default pet from the record as it opens. Choosing an item changes the
 * live record at once; leaving for the menu or starting the day writes it to the save.
 */
using Deadrows.Content.Screens;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Screens;

/// <summary>The prepare screen run headless with clicks on its slots, rows and controls.</summary>
public sealed class PrepareScreenTests : ScreensFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test, so changes to these lists do not carry over. The
    /// last two names, one unknown and one empty, must neither stop the screen nor turn up as rows.
    /// </summary>
    public PrepareScreenTests()
    {
        Campaign.availableItems = [TestItems.Pistol, TestItems.Rifle, TestItems.Bat, TestItems.Vest, TestItems.Dog, TestItems.Tiger, "Unknown", ""];
        Campaign.primaryWeapon = TestItems.Pistol;
        Campaign.secondaryWeapon = TestItems.Rifle;
        Campaign.meleeWeapon = TestItems.Bat;
        Campaign.suit = TestItems.Vest;
        Campaign.stageItems = [];
    }

    /// <summary>
    /// The tip number is the smaller of the day and TipCount, so days beyond the last tip keep
    /// showing that last one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(CampaignPrepareScene.TipCount, CampaignPrepareScene.TipCount)]
    [InlineData(CampaignPrepareScene.TipCount + 30, CampaignPrepareScene.TipCount)]
    public void The_tip_of_the_day_is_the_days_own_until_the_tips_run_out(int day, int tip)
    {
        Campaign.day = day;
        Open(CampaignPrepareScene.Name);

        var shown = Find("Tips").Transform.Children.Where(child => child.GameObject.ActiveSelf).Select(child => child.Name);
        Assert.Equal(["Tip" + tip], shown);
        Assert.Equal("Tip" + tip, Find("PrepareCanvas").GetComponent<CampaignPrepare>()!.dayTips!.Name);
    }

    [Fact]
    public void Leaving_for_the_menu_keeps_the_loadout_chosen()
    {
        Open(CampaignPrepareScene.Name);
        Click("PrimaryWeapon");
        Click(TestItems.Rifle + "/Button");

        Click("StatusBar/MainMenuButton");
        // Reloading replaces the live record with the saved one, so the check shows that leaving
        // for the menu wrote the choice.
        DO.ReLoadCampaign();

        Assert.Equal((TestItems.Rifle, (string?)null), (Campaign.primaryWeapon, Campaign.secondaryWeapon));
    }

    [Fact]
    public void Equipping_the_secondary_gun_as_primary_moves_it_and_the_slots_show_it()
    {
        Open(CampaignPrepareScene.Name);

        Click("PrimaryWeapon");
        // The rows are copied before the click because choosing an item closes the list. The
        // equipped guns are listed too, which is what allows the secondary to be picked as
        // primary.
        var rows = ShownRows();
        Click(TestItems.Rifle + "/Button");

        Assert.Equal([TestItems.Pistol, TestItems.Rifle], rows);
        Assert.Equal(TestItems.Rifle, Campaign.primaryWeapon);
        // The single rifle moves and is not duplicated: its old slot becomes null and shows the
        // slot's own label again.
        Assert.Null(Campaign.secondaryWeapon);
        Assert.Equal(TestItems.Rifle, Shown("PrimaryWeapon/Name"));
        Assert.Equal("Secondary gun", Shown("SecondaryWeapon/Name"));
        Assert.False(Find("PrepareCanvas").GetComponent<CampaignPrepare>()!.IsListShown);
    }

    [Theory]
    [InlineData("MeleeWeapon", TestItems.Bat)]
    [InlineData("CombatSuit", TestItems.Vest)]
    [InlineData("Pet", TestItems.Dog)]
    public void Each_slot_lists_only_the_items_of_its_kind(string slot, string only)
    {
        // The campaign owns two pets, so one is removed to leave a single expected row.
        Campaign.availableItems.Remove(TestItems.Tiger);
        Open(CampaignPrepareScene.Name);

        Click(slot);

        Assert.Equal([only], ShownRows());
    }

    [Fact]
    public void A_slot_with_nothing_owned_for_it_says_so()
    {
        Campaign.availableItems = [TestItems.Pistol];
        Open(CampaignPrepareScene.Name);

        Click("Pet");
        Assert.Empty(ShownRows());
        Assert.True(IsShown("ItemListCanvas/Box/EmptyListNote"));
        Click("ItemListCanvas/Box/CloseButton");

        Click("PrimaryWeapon");
        // The note must be hidden again once a slot has something to list, as the same list serves
        // the different slots.
        Assert.False(IsShown("ItemListCanvas/Box/EmptyListNote"));
    }

    [Fact]
    public void A_gun_on_a_standing_turret_is_not_listed_nor_any_other_unit_of_it()
    {
        // A second rifle is owned and just one stands on the turret, yet both disappear: the list
        // leaves the gun out by name, not by counting units. The roadblock's empty gun name must
        // hide nothing.
        Campaign.availableItems.Add(TestItems.Rifle);
        Campaign.stageItems = [new StageItem("Turret", default, TestItems.Rifle), new StageItem("Roadblock", default, "")];
        Open(CampaignPrepareScene.Name);

        Click("SecondaryWeapon");

        Assert.Equal([TestItems.Pistol], ShownRows());
    }

    [Fact]
    public void With_no_pet_chosen_the_first_pet_owned_becomes_the_pet()
    {
        Campaign.pet = CampaignPrepare.NoPetChosen;

        Open(CampaignPrepareScene.Name);

        // The dog comes before the tiger in the owned items, so it is the one taken, and it is
        // written to the record as well as shown.
        Assert.Equal(TestItems.Dog, Campaign.pet);
        Assert.Equal(TestItems.Dog, Shown("Pet/Name"));
    }

    [Fact]
    public void With_no_pet_owned_the_pet_slot_keeps_its_name()
    {
        Campaign.pet = CampaignPrepare.NoPetChosen;
        Campaign.availableItems = [TestItems.Pistol];

        Open(CampaignPrepareScene.Name);

        // With no pet to fall back on, the marker stays in the record and the slot shows its label
        // instead of the marker.
        Assert.Equal(CampaignPrepare.NoPetChosen, Campaign.pet);
        Assert.Equal("Pet", Shown("Pet/Name"));
    }

    [Fact]
    public void The_suit_cannot_be_taken_off_but_a_weapon_can()
    {
        Open(CampaignPrepareScene.Name);

        Click("CombatSuit");
        Click("ItemListCanvas/Box/UnequipButton");
        Assert.Equal("You always wear a suit. Pick another one instead.", ScreenAlert.message!.Text);
        Assert.Equal(TestItems.Vest, Campaign.suit);
        // A refused unequip leaves the item list open beneath the alert, so both are closed, the
        // alert first, before another slot is clicked.
        Click("AlertCanvas/Box/OkButton");
        Click("ItemListCanvas/Box/CloseButton");

        Click("MeleeWeapon");
        Click("ItemListCanvas/Box/UnequipButton");
        Assert.Null(Campaign.meleeWeapon);
        Assert.Equal("Melee weapon", Shown("MeleeWeapon/Name"));
    }

    [Fact]
    public void Without_any_weapon_the_day_does_not_start()
    {
        // An empty name and null both count as an empty slot, so the two forms are mixed here.
        Campaign.primaryWeapon = "";
        Campaign.secondaryWeapon = null;
        Campaign.meleeWeapon = null;
        Open(CampaignPrepareScene.Name);

        Click("StartButton");
        // The extra frames would expose a scene change that began late. The refused start must not
        // write a save either.
        Runner.RunFrames(5);

        Assert.Equal("Take at least one weapon into the day.", ScreenAlert.message!.Text);
        Assert.Equal(CampaignPrepareScene.Name, Runtime.Scenes.ActiveSceneName);
        Assert.Null(SaveLoad.LoadString(DO.CampaignId));
    }

    [Fact]
    public void A_melee_weapon_alone_starts_the_day_with_the_loadout_saved_and_the_day_shown()
    {
        Campaign.day = 4;
        Open(CampaignPrepareScene.Name);
        Click("PrimaryWeapon");
        Click("ItemListCanvas/Box/UnequipButton");
        Click("SecondaryWeapon");
        Click("ItemListCanvas/Box/UnequipButton");
        // The label is fetched before the click because starting the day replaces the scene, and a
        // lookup by path would then fail.
        var dayText = Find("PrepareCanvas").GetComponent<CampaignPrepare>()!.dayCanvasObject!.Transform.Find("Day")!.GetComponent<Label>()!;

        Click("StartButton");

        Assert.Equal("Day 4", dayText.Text);
        Assert.Equal(LoadCampaignGame.DayScene, Runtime.Scenes.ActiveSceneName);
        var saved = SaveLoad.LoadString(DO.CampaignId)!;
        // An emptied slot is saved as an explicit null, so a reload does not bring the old gun
        // back.
        Assert.Contains("\"primaryWeapon\":null", saved);
        Assert.Contains($"\"meleeWeapon\":\"{TestItems.Bat}\"", saved);
    }

    [Fact]
    public void Item_pictures_stand_in_the_middle_of_their_boxes()
    {
        Open(CampaignPrepareScene.Name);
        // Layout has to be brought up to date first, or the box's rectangle and the picture's
        // position could be stale.
        Runtime.Module<UiModule>().Refresh();

        var box = (RectTransform)Find("PrimaryWeapon").Transform.Find("Pic")!;
        var picture = box.GetChild(0);

        Assert.Equal(TestItems.Pistol + "(Clone)", picture.Name);
        Assert.Equal(box.WorldRect().Center.X, picture.Position.X, 1);
        Assert.Equal(box.WorldRect().Center.Y, picture.Position.Y, 1);
    }

    /// <summary>
    /// Returns the visible rows in list order. Rows that do not fit the slot stay in the hierarchy
    /// but inactive, hence the filter, and ToList takes a snapshot that later clicks cannot change.
    /// </summary>
    private static List<string> ShownRows() =>
        Find("ItemListCanvas").GetComponentInChildren<VerticalLayoutGroup>()!.Transform.Children
            .Where(row => row.GameObject.ActiveSelf).Select(row => row.Name).ToList();
}
