/*
 * Builds the widgets under one canvas and stores the ones needed later in the MainMenu,
 * MenuDialogs and MenuButtons components, which MainScene must have created beforehand. Build goes
 * from back to front: banner, panel, links, version, then the dialogs, so that these cover the
 * rest. Afterwards MainScene finds the canvas by its name to add the settings and reads menuView
 * and two of the buttons, so those have to be set by then.
 */
namespace Deadrows.Content.Menu;

/// <summary>
/// The menu's screen: the title banner, the panel with the player's name and the main buttons, the
/// links and Quit along the bottom, the version, and the dialogs over it all.
/// </summary>
internal static class MenuCanvas
{
    public static void Build(MainMenu menu, MenuDialogs dialogs, MenuButtons buttons)
    {
        var canvas = UiFactory.CreateCanvas("MenuCanvas");
        var root = canvas.Transform;
        BuildBanner(root);
        BuildPanel(root, menu, buttons);
        BuildLinks(root, menu, buttons);
        // Starts empty: the text is left to the holder of versionText.
        menu.versionText = UiFactory.CreateLabel(root, "Version", string.Empty, Vector2.Zero, MenuLayout.VersionSize, MenuStyle.Muted);
        menu.versionText.RectTransform.Place(MenuLayout.Version);
        MenuDialogViews.Build(root, menu, dialogs, buttons);
    }

    private static void BuildBanner(Transform root)
    {
        UiFactory.CreatePanel(root, "Banner", Vector2.Zero, MenuStyle.Banner).RectTransform.Place(MenuLayout.Banner);
        // Comes after the banner because it overlaps it: the banner spans 34 to 184 and the stripe
        // covers its last 4 units, 180 to 184.
        UiFactory.CreatePanel(root, "Stripe", Vector2.Zero, MenuStyle.Amber).RectTransform.Place(MenuLayout.Stripe);
        MenuUi.Text(root, "Title", "MenuTitle", MenuLayout.Title, MenuLayout.TitleSize, MenuStyle.Amber, TextAnchor.MiddleCenter, bold: true);
        MenuUi.Text(root, "Tagline", "MenuTagline", MenuLayout.Tagline, MenuLayout.TaglineSize, MenuStyle.Muted, TextAnchor.MiddleCenter);
    }

    private static void BuildPanel(Transform root, MainMenu menu, MenuButtons buttons)
    {
        var panel = UiFactory.CreatePanel(root, "Menu", Vector2.Zero, MenuStyle.Panel, MenuStyle.Theme.OutlineWidth, MenuStyle.Outline);
        // The box has height 0; the size fitter below supplies the real height from the rows.
        panel.RectTransform.Place(MenuLayout.MenuPanel);
        var layout = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = MenuLayout.MenuPadding;
        layout.Spacing = MenuLayout.ButtonSpacing;
        layout.ChildForceExpandWidth = true;
        // Shorter without Continue, so no gap is left where it was.
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        menu.menuView = panel.GameObject;
        var view = panel.Transform;
        // The layout group stacks children in the order they are created, so the order of these
        // calls is the order on screen.
        BuildNameRow(view, menu, buttons);
        buttons.newCampaignButton = MenuUi.RowButton(view, "NewCampaignButton", "MenuNewCampaign", accent: true);
        buttons.continueButton = MenuUi.RowButton(view, "ContinueButton", "MenuContinue");
        // The view is the button's own object, so hiding it takes the whole row out of the layout.
        menu.continueView = buttons.continueButton.GameObject;
        buttons.playgroundButton = MenuUi.RowButton(view, "PlaygroundButton", "MenuSandbox");
        buttons.rankingButton = MenuUi.RowButton(view, "RankingButton", "MenuRanking");
        buttons.settingsButton = MenuUi.RowButton(view, "SettingsButton", "MenuSettings");
    }

    private static void BuildNameRow(Transform view, MainMenu menu, MenuButtons buttons)
    {
        var row = UiFactory.CreateRect(view, "NameRow", Vector2.Zero);
        // The row's children are placed by hand, so the row has to state its height to the layout:
        // 72, where the name box ends (34 + 38). Its width is the panel's 372 less 24 of padding
        // on each side, 324, which is also where the rename button ends.
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = MenuLayout.NameRowHeight;
        MenuUi.Text(row, "NameHeading", "MenuSurvivor", MenuLayout.NameHeading, MenuLayout.HeadingSize, MenuStyle.Theme.MutedText, bold: true);
        menu.nameText = UiFactory.CreateLocalizedLabel(row, "Name", string.Empty, Vector2.Zero, MenuLayout.NameSize, MenuStyle.Theme.Text);
        menu.nameText.Bold = true;
        // A name is typed by the player, so any markup in it is shown as plain characters.
        menu.nameText.SupportRichText = false;
        menu.nameText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        menu.nameText.RectTransform.Place(MenuLayout.NameText);
        buttons.renameButton = MenuUi.Button(row, "RenameButton", "MenuRename", MenuLayout.RenameButton, MenuStyle.Small);
    }

    private static void BuildLinks(Transform root, MainMenu menu, MenuButtons buttons)
    {
        // Each Link call takes the next slot, so call order sets position: Quit, the first, is
        // rightmost. With 176 wide links and gaps of 12, left edges fall at 1064, 876, 688 and
        // 500.
        var slot = 0;
        Button Link(string name, string term) => MenuUi.Button(root, name, term, LinkBox(slot++), MenuStyle.Small);
        buttons.quitButton = Link("QuitButton", "MenuQuit");
        buttons.moreGameButton = Link("MoreGameButton", "MenuMoreGames");
        buttons.discordButton = Link("DiscordButton", "MenuChat");
        buttons.howToPlayButton = Link("HowToPlayButton", "MenuHowToPlay");
        menu.moreGameBtnImg = buttons.moreGameButton.GetComponent<Image>();
    }

    /// <summary>The link slots from the right edge leftwards.</summary>
    private static MenuLayout.Box LinkBox(int slot) => new(
        MenuLayout.LinkRight - (slot + 1) * MenuLayout.LinkWidth - slot * MenuLayout.LinkSpacing,
        MenuLayout.LinkTop, MenuLayout.LinkWidth, MenuLayout.LinkHeight);
}
