/*
 * Drives the main menu with simulated clicks and keys, and checks both the campaign and player
 * held in DO and the records that SaveLoad returns. The harness builds the runtime without loading
 * the menu, so a test can write a saved player or campaign first and then call Open, which shows
 * the menu according to those records. After a click, the fade's target tells where the menu is
 * heading, while RunFade waits until that scene is really loaded. SaveCampaign, Named and Type
 * prepare the state and the input that the tests share.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Menu;

/// <summary>The menu's way into the campaign: first launch, naming, replacing a campaign, continuing one.</summary>
public sealed class MainMenuTests : IDisposable
{
    private readonly MenuHarness menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void The_first_launch_saves_the_profile_at_once_and_hides_continue()
    {
        // There must be no player record beforehand, or the one read after Open would prove
        // nothing.
        Assert.Null(SaveLoad.LoadString(DO.PlayerId));

        menu.Open();

        var saved = JsonRecords.FromJson<PlayerModel>(SaveLoad.LoadString(DO.PlayerId))!;
        Assert.True(saved.initialized);
        Assert.Equal(DO.Player.playerGuid, saved.playerGuid);
        Assert.False(menu.Shows("Menu/ContinueButton"));
        Assert.Equal("v" + Application.Version, menu.TextOf("Version"));
    }

    /// <summary>
    /// A fresh campaign on day 1 offers nothing to continue. Finishing day 1 is enough to offer it,
    /// and so is having reached day 2.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    public void Continue_is_offered_only_when_there_is_something_to_continue(int day, bool dayFinish, bool offered)
    {
        SaveCampaign(campaign => (campaign.day, campaign.dayFinish) = (day, dayFinish));

        menu.Open();

        Assert.Equal(offered, menu.Shows("Menu/ContinueButton"));
    }

    [Fact]
    public void A_new_campaign_without_a_name_asks_for_one_and_a_name_and_OK_go_straight_to_day_one()
    {
        menu.Open();

        menu.Click("Menu/NewCampaignButton");
        Assert.True(menu.Shows("Naming"));
        Assert.False(menu.Shows("Menu"));
        // The spaces around the name are trimmed before it is stored, so the record, the menu and
        // the new campaign all hold "Ana".
        Type("  Ana  ");
        menu.Click("Naming/Box/OkButton");

        // The target is known as soon as OK is clicked, but the scene only changes when the fade
        // ends, so the campaign is checked after RunFade.
        Assert.Equal(MainMenu.CampaignGameScene, menu.Fade.TargetScene);
        Assert.Equal("Ana", JsonRecords.FromJson<PlayerModel>(SaveLoad.LoadString(DO.PlayerId))!.playerName);
        Assert.Equal("Ana", menu.TextOf("Menu/NameRow/Name"));
        Assert.Equal(MainMenu.CampaignGameScene, menu.RunFade());
        Assert.Equal(1, DO.Campaign.day);
        Assert.Equal("Ana", DO.Campaign.playerName);
    }

    [Fact]
    public void Enter_in_the_name_field_confirms_the_name_as_OK_does()
    {
        menu.Open();
        menu.Click("Menu/NewCampaignButton");

        Type("Ana");
        menu.Press(Key.Enter);

        Assert.Equal("Ana", DO.Player.playerName);
        Assert.Equal(MainMenu.CampaignGameScene, menu.Fade.TargetScene);
    }

    /// <summary>
    /// A name of spaces counts as empty. The dialog stays open with the reason in the placeholder,
    /// no fade begins, and the player record is the same text as before.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_name_is_refused_in_the_placeholder_and_nothing_is_saved(string typed)
    {
        menu.Open();
        var saved = SaveLoad.LoadString(DO.PlayerId);
        menu.Click("Menu/NewCampaignButton");

        Type(typed);
        menu.Click("Naming/Box/OkButton");

        Assert.True(menu.Shows("Naming"));
        Assert.Equal("The name cannot be empty", menu.TextOf("Naming/Box/NameInput/Placeholder"));
        Assert.Equal(saved, SaveLoad.LoadString(DO.PlayerId));
        Assert.Null(menu.Fade.TargetScene);
    }

    /// <summary>
    /// The first three names carry a direction override, a zero-width space and a byte order mark;
    /// the fourth piles combining strokes on one letter, and the last uses letters outside the
    /// supported scripts. Each kind has its own message, shown in the error label and not in the
    /// placeholder.
    /// </summary>
    [Theory]
    [InlineData("Ana\u202Eevil", "Names cannot hold invisible or direction-changing characters.")]
    [InlineData("A\u200Bna", "Names cannot hold invisible or direction-changing characters.")]
    [InlineData("\uFEFFAna", "Names cannot hold invisible or direction-changing characters.")]
    [InlineData("Z\u0336\u0336\u0336\u0336\u0336\u0336\u0336\u0336\u0336\u0336\u0336\u0336\u0336\u0336\u0336\u0336oe", "Too many accents on one letter.")]
    [InlineData("\u5C71\u7530", "The game cannot show some of these letters: use Latin, Greek or Cyrillic ones.")]
    public void A_name_that_would_not_read_as_it_looks_is_refused_with_why_and_the_field_keeps_the_focus(string typed, string why)
    {
        menu.Open();
        var saved = SaveLoad.LoadString(DO.PlayerId);
        menu.Click("Menu/NameRow/RenameButton");

        Type(typed);
        menu.Click("Naming/Box/OkButton");

        Assert.True(menu.Shows("Naming/Box/Error"));
        Assert.Equal(why, menu.TextOf("Naming/Box/Error"));
        // The field keeps the focus, so the player can correct the name without clicking it again.
        Assert.Same(menu.Menu.namingInput!.GameObject, EventSystem.Current.SelectedGameObject);
        Assert.Equal(saved, SaveLoad.LoadString(DO.PlayerId));
        Assert.NotEqual(typed, DO.Player.playerName);
    }

    /// <summary>
    /// The second row spells its accents as two combining marks on one letter: that many are
    /// accepted, and the name is stored as typed, without being composed into a single character.
    /// </summary>
    [Theory]
    [InlineData("Nguyễn")]
    [InlineData("Nguye\u0302\u0303n")]
    [InlineData("Zoë Ñáñez")]
    [InlineData("Дмитрий")]
    public void Names_in_the_fonts_scripts_with_their_accents_are_taken(string typed)
    {
        menu.Open();
        menu.Click("Menu/NameRow/RenameButton");
        Type(typed);
        menu.Click("Naming/Box/OkButton");

        Assert.Equal(typed, DO.Player.playerName);
        Assert.False(menu.Shows("Naming"));
    }

    [Fact]
    public void Renaming_from_the_menu_saves_the_name_and_comes_back_to_the_menu()
    {
        menu.Open();

        menu.Click("Menu/NameRow/RenameButton");
        Type("Bruno");
        menu.Click("Naming/Box/OkButton");

        Assert.True(menu.Shows("Menu"));
        Assert.False(menu.Shows("Naming"));
        Assert.Equal("Bruno", menu.TextOf("Menu/NameRow/Name"));
        // The same dialog leads to day one when New campaign opened it; opened by the rename
        // button, it must start no fade.
        Assert.Null(menu.Fade.TargetScene);
    }

    [Fact]
    public void Without_a_name_the_menu_says_so_in_the_current_language_and_a_given_name_stays_put()
    {
        menu.Open();
        Assert.Equal("Nameless", menu.TextOf("Menu/NameRow/Name"));

        // The label follows the language while the menu is open, without a reload. Once a name is
        // given, changing the language back must not overwrite it with the placeholder text.
        Localization.CurrentLanguage = "es";
        Assert.Equal("Sin nombre", menu.TextOf("Menu/NameRow/Name"));

        menu.Click("Menu/NameRow/RenameButton");
        Type("Ana");
        menu.Click("Naming/Box/OkButton");
        Localization.CurrentLanguage = "en";
        Assert.Equal("Ana", menu.TextOf("Menu/NameRow/Name"));
    }

    /// <summary>
    /// Income decides whether the menu asks, not the day: this campaign is on day 4 but has earned
    /// 0. Its record is deleted and a campaign with a new guid starts on day 1 in memory. The
    /// player is named first, so that the naming dialog does not step in.
    /// </summary>
    [Fact]
    public void A_campaign_without_income_is_replaced_without_asking()
    {
        Named();
        SaveCampaign(campaign => (campaign.day, campaign.totalIncome) = (4, 0));
        var old = DO.Campaign.campaignGuid;
        menu.Open();

        menu.Click("Menu/NewCampaignButton");

        Assert.False(menu.Shows("ConfirmNewCampaign"));
        Assert.Equal(MainMenu.CampaignGameScene, menu.Fade.TargetScene);
        Assert.Null(SaveLoad.LoadString(DO.CampaignId));
        Assert.NotEqual(old, DO.Campaign.campaignGuid);
        Assert.Equal(1, DO.Campaign.day);
    }

    /// <summary>
    /// While the question is open nothing has happened yet: no fade has begun and the record is
    /// still there. Only the confirm button deletes the record and starts over with an income of 0.
    /// </summary>
    [Fact]
    public void A_campaign_with_income_asks_first_showing_its_day_and_is_replaced_once_confirmed()
    {
        AskToReplaceAnEarningCampaign();

        Assert.True(menu.Shows("ConfirmNewCampaign"));
        Assert.Contains("day 7.", menu.TextOf("ConfirmNewCampaign/Text"));
        Assert.Null(menu.Fade.TargetScene);
        Assert.NotNull(SaveLoad.LoadString(DO.CampaignId));

        menu.Click("ConfirmNewCampaign/Box/ConfirmButton");

        Assert.Equal(MainMenu.CampaignGameScene, menu.Fade.TargetScene);
        Assert.Null(SaveLoad.LoadString(DO.CampaignId));
        Assert.Equal(0, DO.Campaign.totalIncome);
    }

    [Fact]
    public void Keeping_the_campaign_closes_the_question_and_keeps_its_file()
    {
        AskToReplaceAnEarningCampaign();
        menu.Click("ConfirmNewCampaign/Box/CancelButton");

        Assert.False(menu.Shows("ConfirmNewCampaign"));
        Assert.Equal(7, DO.Campaign.day);
        Assert.NotNull(SaveLoad.LoadString(DO.CampaignId));
    }

    /// <summary>
    /// Only a finished day whose shopping is still open resumes in the shop; the other three
    /// combinations go to the preparation scene.
    /// </summary>
    [Theory]
    [InlineData(true, false, MainMenu.CampaignShopScene)]
    [InlineData(false, true, MainMenu.CampaignPrepareScene)]
    [InlineData(false, false, MainMenu.CampaignPrepareScene)]
    [InlineData(true, true, MainMenu.CampaignPrepareScene)]
    public void Continue_reads_the_saved_campaign_and_resumes_where_it_stands(bool dayFinish, bool dayShoppingFinish, string scene)
    {
        SaveCampaign(campaign => (campaign.day, campaign.balance, campaign.dayFinish, campaign.dayShoppingFinish) = (3, 900, dayFinish, dayShoppingFinish));
        menu.Open();
        // The balance in memory is spoiled on purpose: getting 900 back instead of 5 proves that
        // Continue reads the record again.
        DO.Campaign.balance = 5;

        menu.Click("Menu/ContinueButton");

        Assert.Equal(scene, menu.RunFade());
        Assert.Equal(900, DO.Campaign.balance);
    }

    [Fact]
    public void Sandbox_goes_to_the_sandbox_day()
    {
        menu.Open();

        menu.Click("Menu/PlaygroundButton");

        Assert.Equal(MainMenu.PlaygroundGameScene, menu.RunFade());
    }

    /// <summary>
    /// M686 is among a new player's reached items already, so it is not added again, and the
    /// repeated Clone goes in once. New items follow the existing ones in the order they first
    /// appear: Clone, then Turret.
    /// </summary>
    [Fact]
    public void Opening_the_menu_adds_the_campaign_inventory_to_the_reached_items_once_each_and_saves()
    {
        SaveCampaign(campaign => campaign.availableItems = ["M686", "Clone", "Turret", "Clone"]);

        menu.Open();

        var reached = JsonRecords.FromJson<PlayerModel>(SaveLoad.LoadString(DO.PlayerId))!.reachedItems;
        Assert.Equal(new PlayerModel().reachedItems.Concat(["Clone", "Turret"]), reached);
    }

    /// <summary>
    /// Replaces the field's text as a player would: clears it, clicks to focus it, types, and runs
    /// one frame so that the input arrives. The naming dialog must be open, since the click fails
    /// on a hidden object.
    /// </summary>
    private void Type(string text)
    {
        var input = menu.Menu.namingInput!;
        input.Text = string.Empty;
        menu.Click("Naming/Box/NameInput");
        menu.Runtime.Module<InputModule>().Simulated.TypeText(text);
        menu.Runner.RunFrames(1);
    }

    /// <summary>A named player with a campaign on day 7 that has earned money presses New campaign.</summary>
    private void AskToReplaceAnEarningCampaign()
    {
        Named();
        SaveCampaign(campaign => (campaign.day, campaign.totalIncome) = (7, 350));
        menu.Open();
        menu.Click("Menu/NewCampaignButton");
    }

    /// <summary>
    /// With a saved name, New campaign skips the naming dialog and goes on to the campaign itself.
    /// </summary>
    private static void Named()
    {
        DO.Player.playerName = "Ana";
        DO.SavePlayer();
    }

    /// <summary>
    /// Changes the campaign in memory, saves it and loads it again, so that the record and
    /// DO.Campaign agree. Tests call it before Open, because the menu decides what to offer as it
    /// opens.
    /// </summary>
    private static void SaveCampaign(Action<CampaignModel> change)
    {
        change(DO.Campaign);
        DO.SaveCampaign();
        DO.ReLoadCampaign();
    }
}
