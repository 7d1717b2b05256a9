/*
 * Checks the dialogs and links around the main menu: what Escape closes, when the game may quit,
 * and what happens when a panel, an address or a scene is absent. Most tests open the menu through
 * the harness. Those that change which panels exist load the scene themselves and alter it before
 * the first frame, because the menu looks for its panels as it starts. Links are followed through
 * the runtime's log, and quitting through its QuitRequested flag.
 */
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Menu;

/// <summary>Escape, the quit question, the panels the menu opens when the scene has them, and the links.</summary>
public sealed class MenuDialogsTests : IDisposable
{
    private readonly MenuHarness menu = new();

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// Each Escape does one thing: the first closes the naming dialog, the second opens the quit
    /// question and the third closes that again, without quitting.
    /// </summary>
    [Fact]
    public void Escape_closes_the_open_dialog_first_and_then_asks_before_quitting()
    {
        menu.Open();
        menu.Click("Menu/NewCampaignButton");
        Assert.True(menu.Shows("Naming"));
        Assert.True(menu.Menu.namingInput!.IsFocused, "the name cannot be typed at once");

        menu.Press(Key.Escape);
        Assert.False(menu.Shows("Naming"));
        Assert.True(menu.Shows("Menu"));
        Assert.False(menu.Shows("Quit"));

        menu.Press(Key.Escape);
        Assert.True(menu.Shows("Quit"));
        menu.Press(Key.Escape);
        Assert.False(menu.Shows("Quit"));
        Assert.False(menu.Runtime.QuitRequested);
        // A name given after the dialog was left does not start the campaign it was opened for.
        menu.Click("Menu/NameRow/RenameButton");
        menu.Menu.namingInput!.Text = "Ana";
        menu.Click("Naming/Box/OkButton");
        Assert.Null(menu.Fade.TargetScene);
    }

    [Fact]
    public void The_quit_button_asks_and_only_quit_ends_the_game()
    {
        menu.Open();

        menu.Click("QuitButton");
        Assert.True(menu.Shows("Quit"));
        menu.Click("Quit/Box/StayButton");
        Assert.False(menu.Shows("Quit"));
        Assert.False(menu.Runtime.QuitRequested);

        // The question is asked afresh after Stay, and only its own quit button sets the flag.
        menu.Click("QuitButton");
        menu.Click("Quit/Box/QuitButton");
        Assert.True(menu.Runtime.QuitRequested);
    }

    [Fact]
    public void Without_its_panel_settings_stands_disabled()
    {
        // The scene is loaded without Open, which would run frames and let the menu start before
        // the panel is removed.
        menu.Runtime.Scenes.LoadScene(Content.Menu.MainScene.Name);
        RemoveSettingsPanel();
        menu.Runner.RunFrames(2);

        Assert.False(menu.Find("Menu/SettingsButton").GetComponent<Button>()!.Interactable);
        // The click lands on a visible but disabled button, and the menu must simply still be
        // there afterwards.
        menu.Click("Menu/SettingsButton");
        Assert.Equal(MainMenu.Instance, menu.Menu);
    }

    [Fact]
    public void With_their_panels_in_the_scene_ranking_opens_its_panel_and_settings_calls_open()
    {
        menu.Runtime.Scenes.LoadScene(Content.Menu.MainScene.Name);
        var ranking = menu.Find(MenuDialogs.RankingObjectName);
        RemoveSettingsPanel();
        // The substitute takes the panel's name and must exist before the frames run, so that the
        // menu finds it at its start.
        var setting = new GameObject(MenuDialogs.SettingObjectName).AddComponent<SettingStandIn>();
        menu.Runner.RunFrames(2);

        menu.Click("Menu/RankingButton");
        Assert.True(ranking.ActiveSelf);
        menu.Press(Key.Escape);
        Assert.False(ranking.ActiveSelf);
        // Escape was spent on closing the ranking, so it must not raise the quit question as well.
        Assert.False(menu.Shows("Quit"));

        menu.Click("Menu/SettingsButton");
        Assert.Equal(1, setting.opened);
    }

    [Fact]
    public void The_links_open_in_the_browser_and_more_games_remembers_the_link_it_opened()
    {
        var opened = new List<string>();
        // An opened address shows up as a log line, so the test collects the lines and searches
        // them.
        menu.Runtime.Log.LineWritten += (_, line) => opened.Add(line);
        menu.Open();
        Assert.False(menu.Find("MoreGameButton").GetComponent<Button>()!.Interactable);
        Config.urlMoreGame = "https://deadrows.example/more";
        menu.Menu.howToPlayUrl = "https://deadrows.example/how-to-play";
        // The more-games button is disabled until its address is set; this frame lets the menu
        // notice the address and enable it.
        menu.Runner.RunFrames(1);

        menu.Click("HowToPlayButton");
        menu.Click("DiscordButton");
        menu.Click("MoreGameButton");

        Assert.Equal("https://deadrows.example/more", Preferences.GetString(MainMenu.MoreGameClickedKey));
        Assert.Contains(opened, line => line.Contains("https://deadrows.example/how-to-play"));
        // A web address goes to the browser, so the game's own page stays closed.
        Assert.False(menu.Shows("HowToPlay"));
        Assert.Contains(opened, line => line.Contains(Config.urlDiscord));
        Assert.Contains(opened, line => line.Contains("https://deadrows.example/more"));
    }

    /// <summary>
    /// All three rows fall back to the game's own page. With no address there was nothing to try,
    /// so no note appears; an address that is malformed or not a web link adds a note that quotes
    /// it.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("not an address", true)]
    [InlineData("file:///etc/passwd", true)]
    public void How_to_play_without_an_address_the_browser_opens_shows_the_games_own_page_and_says_when_the_browser_failed(string address, bool failed)
    {
        menu.Open();
        menu.Menu.howToPlayUrl = address;

        menu.Click("HowToPlayButton");

        Assert.True(menu.Shows("HowToPlay/Box/Text"));
        Assert.StartsWith(Localization.CurrentLanguage == "es" ? "<b><color=#FFB200>Defiende" : "<b><color=#FFB200>Hold the street.", menu.TextOf("HowToPlay/Box/Text"));
        Assert.Equal(failed, menu.Shows("HowToPlay/Box/Note"));
        if (failed) Assert.Contains(address, menu.TextOf("HowToPlay/Box/Note"));
        menu.Press(Key.Escape);
        Assert.False(menu.Shows("HowToPlay"));
        Assert.False(menu.Shows("Quit"));
    }

    [Fact]
    public void A_scene_that_is_missing_leaves_the_player_on_the_menu_and_the_campaign_untouched()
    {
        // A second harness is needed because scenes are removed as it is built. The player has a
        // name and the day is finished, so both buttons lead straight to a scene that is gone: New
        // campaign to the game, Continue to the shop.
        using var missing = new MenuHarness(missingScenes: [MainMenu.CampaignGameScene, MainMenu.CampaignShopScene]);
        DO.Player.playerName = "Ana";
        DO.Campaign.dayFinish = true;
        DO.SaveCampaign();
        missing.Open();

        missing.Click("Menu/NewCampaignButton");
        missing.Click("Menu/ContinueButton");
        // Two seconds leave time for a fade to show itself; the scene, the fade's alpha and the
        // record must all be unchanged.
        missing.Runner.RunSeconds(2f);

        Assert.Equal(Content.Menu.MainScene.Name, Scenes.ActiveName);
        Assert.Equal(0f, missing.Fade.Alpha);
        Assert.True(missing.Shows("Menu"));
        Assert.NotNull(SaveLoad.LoadString(DO.CampaignId));
        Assert.True(DO.Campaign.dayFinish);
    }

    /// <summary>The menu's own settings panel goes before the menu starts, as in a build without one.</summary>
    private static void RemoveSettingsPanel() => EngineObject.DestroyImmediate(GameObject.Find(MenuDialogs.SettingObjectName));

    /// <summary>
    /// Takes the place of the settings panel and counts the calls to Open, so the test can tell one
    /// call from none or several.
    /// </summary>
    private sealed class SettingStandIn : Behaviour
    {
        public int opened;

        public void Open() => opened++;
    }
}
