/*
 * Builds the two screens that stop a day, game over and pause, under the HUD's root, and hands the
 * parts that change in play to CampaignGame. Both go through Screen, which returns an inactive
 * nested canvas with a dim and a title; Panel and Button then fill it. Game over places its parts
 * by fixed coordinates, while pause lets a layout group stack them. Leaving from pause passes
 * through a LeaveDayConfirm, which must exist before the question's buttons are wired to it.
 */
using Deadrows.Content.Settings;
using Deadrows.Content.Online;

namespace Deadrows.Content.Flow;

/// <summary>The game-over screen (its "Layout" with the statistics and retries, its "Clone" offer) and the pause screen.</summary>
internal static class DayEndScreens
{
    public const string GameOverName = "GameOverCanvas";
    public const string PauseName = "PauseCanvas";
    public const string PauseSoundsName = "PauseSounds";

    /// <summary>
    /// Centres a panel on the same line as the wave chip: 390 + 500 / 2 = 640.
    /// </summary>
    private const float PanelX = 390f;
    /// <summary>
    /// The statistics panel spans 50 to 550, which leaves 40 units before the board at 590.
    /// DayHud's chips are not involved, so only BoardX and PanelWidth need checking when this
    /// moves.
    /// </summary>
    internal const float LayoutBesideBoardX = 50f;
    private const float BoardX = 590f;
    private const float BoardWidth = 640f;
    private const float PanelWidth = 500f;
    private const float ButtonWidth = 380f;
    private const float ButtonHeight = 58f;
    private const float GameOverButtonHeight = 52f;

    private static UiTheme Theme => DayStyle.Theme;

    /// <summary>
    /// The returned canvas is inactive. Inside it "Layout" is active and "Clone" is not, so showing
    /// the canvas alone gives the statistics.
    /// </summary>
    public static GameObject GameOver(Transform root, CampaignGame game)
    {
        var canvas = Screen(root, GameOverName, 20, "YouDied", DayStyle.Blood);
        // The statistics stand left of the board, so both fit.
        var layout = Panel(canvas, "Layout", 200f, 470f, LayoutBesideBoardX);
        game.statsText = DayHud.Text(layout, "Stats", string.Empty, 21f, DayStyle.Text, TextAnchor.UpperLeft);
        game.statsText.LineSpacing = 1.2f;
        game.statsText.RectTransform.PlaceTopLeft(40f, 28f, PanelWidth - 80f, 200f);
        // The four buttons step by 60 with a height of 52, so 8 units separate them. The last ends
        // at 412 + 52 = 464, just inside the panel's 470; another button needs a taller panel.
        var retry = Button(layout, "RetryButton", string.Empty, 232f, accent: true, game.TryAgainByGold, GameOverButtonHeight);
        game.retryButton = retry.GameObject;
        Button(layout, "NewGameButton", "NewCampaign", 292f, accent: false, game.NewGame, GameOverButtonHeight);
        // No click action is passed here, because WatchReplay hands the button to a component of
        // its own.
        WatchReplay(layout, Button(layout, WatchReplayButton.ObjectName, "WatchReplay", 352f, accent: false, null, GameOverButtonHeight));
        Button(layout, "MainMenuButton", "MainMenu", 412f, accent: false, game.GoToMainMenu, GameOverButtonHeight);

        var clone = Panel(canvas, "Clone", 230f, 390f);
        var offer = UiFactory.CreateLocalizedLabel(clone, "Offer", "CloneOffer", Vector2.Zero, 22f, DayStyle.Text, TextAnchor.MiddleCenter);
        offer.RectTransform.PlaceTopLeft(30f, 28f, PanelWidth - 60f, 110f);
        Button(clone, "CloneButton", "UseClone", 160f, accent: true, game.TryAgainByClone);
        WatchReplay(clone, Button(clone, WatchReplayButton.ObjectName, "WatchReplay", 230f, accent: false, null));
        Button(clone, "MainMenuButton", "MainMenu", 300f, accent: false, game.GoToMainMenu);
        clone.GameObject.SetActive(false);
        // Inside "Layout", so the clone offer shows without it.
        var board = UiFactory.CreateRect(layout, "Ranking", Vector2.Zero);
        // The position is relative to "Layout", so its own x is taken off: 590 - 50 = 540. The
        // board's lower edge, 44 + 426 = 470, meets the panel's.
        board.PlaceTopLeft(BoardX - LayoutBesideBoardX, 44f, BoardWidth, 426f);
        game.ranking = RankingBoardView.Build(board, board.GameObject, new(0f, 0f, BoardWidth, 426f), "RankingTitle", loadOnStart: true);
        FocusScopes.Add(canvas.GameObject, first: retry);
        return canvas.GameObject;
    }

    /// <summary>The pause menu stacks its buttons, so a hidden settings button leaves no gap.</summary>
    public static GameObject Pause(Transform root, CampaignGame game)
    {
        var canvas = Screen(root, PauseName, 30, "Paused", DayStyle.Amber);
        var panel = Panel(canvas, "Menu", 230f, 290f);
        // The group places the buttons, which is why each is created at y 0. With all three shown
        // the fitter gives 34 + 3 × 58 + 2 × 20 + 34 = 282, in place of the 290 passed to Panel;
        // without settings it gives 204.
        var stack = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        var side = (PanelWidth - ButtonWidth) / 2f;
        stack.Padding = new RectOffset(side, side, 34f, 34f);
        stack.Spacing = 20f;
        stack.ChildForceExpandWidth = true;
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var clicks = InterfaceSource(root);
        var resume = Stacked(Heard(Button(panel, "ResumeButton", "Resume", 0f, accent: true, game.Resume), clicks));
        FocusScopes.Add(canvas.GameObject, game.Escape, resume);
        game.settingsButton = Stacked(Heard(Button(panel, "SettingsButton", "Settings", 0f, accent: false, game.OpenSettings), clicks)).GameObject;
        var leave = canvas.GameObject.AddComponent<LeaveDayConfirm>();
        // A playground day has no question to ask. Either way the menu button calls leave.Ask, and
        // the trip to the main menu hangs on onLeave, not on the button.
        leave.asks = !game.isPlayground;
        leave.onLeave.AddListener(game.GoToMainMenu);
        Stacked(Heard(Button(panel, "MainMenuButton", "MainMenu", 0f, accent: false, leave.Ask), clicks));
        leave.question = LeaveQuestion(canvas, leave, clicks);
        // Stay is found by its object name, so renaming "StayButton" in LeaveQuestion would
        // silently leave this scope without its first button.
        FocusScopes.Add(leave.question, leave.Stay, leave.question.Transform.FindDeep("StayButton")?.GetComponent<Button>());
        // Built under the root, beside the pause canvas, so hiding that canvas does not hide the
        // settings with it.
        game.settingsPanel = SettingsPanel.Build(root).GameObject;
        return canvas.GameObject;
    }

    /// <summary>"Leave the day?" over the pause menu: the day's fight is lost if the player goes.</summary>
    private static GameObject LeaveQuestion(Transform canvas, LeaveDayConfirm leave, AudioSource clicks)
    {
        var dim = UiFactory.CreatePanel(canvas, "LeaveQuestion", Vector2.Zero, DayStyle.Dim);
        dim.RectTransform.Stretch();
        var box = Panel(dim.Transform, "Box", 220f, 290f, 340f);
        // Panel gives a width of 500, too narrow for two buttons side by side. At 600 they take 40
        // to 290 and 310 to 560, with 40 units left at each edge.
        box.GetComponent<RectTransform>()!.SizeDelta = new Vector2(600f, 290f);
        var text = UiFactory.CreateLocalizedLabel(box, "Question", "LeaveDayQuestion", Vector2.Zero, 22f, DayStyle.Text, TextAnchor.MiddleCenter);
        text.RectTransform.PlaceTopLeft(30f, 24f, 540f, 150f);
        var go = UiFactory.CreateButton(box, "LeaveButton", "LeaveDay", Vector2.Zero, Theme, accent: false);
        go.GetComponent<RectTransform>()!.PlaceTopLeft(40f, 196f, 250f, ButtonHeight);
        go.OnClick.AddListener(leave.Leave);
        var stay = UiFactory.CreateButton(box, "StayButton", "StayInDay", Vector2.Zero, Theme, accent: true);
        stay.GetComponent<RectTransform>()!.PlaceTopLeft(310f, 196f, 250f, ButtonHeight);
        stay.OnClick.AddListener(leave.Stay);
        Heard(go, clicks);
        Heard(stay, clicks);
        // Hidden until needed; being a child of the pause canvas, it can show only while that
        // canvas does.
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>The pause screen's own sound, heard while the pause holds the world's; beside the screen, so a click that resumes is heard out.</summary>
    private static AudioSource InterfaceSource(Transform root)
    {
        var holder = new GameObject(PauseSoundsName);
        holder.Transform.SetParent(root, worldPositionStays: false);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.IgnoreListenerPause = true;
        ChannelVolume.Attach(source, SoundChannel.Effects);
        return source;
    }

    /// <summary>
    /// Adds the click sound after the button's own action and returns the same button, so calls can
    /// be nested. The buttons share one source, and PlayOneShot lets a second click overlap the
    /// first.
    /// </summary>
    private static Button Heard(Button button, AudioSource source)
    {
        button.OnClick.AddListener(() => source.PlayOneShot(Menu.MenuSounds.Click));
        return button;
    }

    /// <summary>
    /// Gives the button the height that the pause menu's layout group and fitter add up. Use it
    /// only for children of such a group; elsewhere PlaceTopLeft sets the size.
    /// </summary>
    private static Button Stacked(Button button)
    {
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = ButtonHeight;
        return button;
    }

    /// <summary>
    /// The dim is made first so that the title draws over it. Orders 20 and 30 put game over and
    /// pause above the HUD's 10, with pause on top; the on-screen controls, at 5, stay below.
    /// </summary>
    private static Transform Screen(Transform root, string name, int order, string titleTerm, Color titleColor)
    {
        var canvas = DayControls.NestedCanvas(root, name, order);
        UiFactory.CreatePanel(canvas, "Dim", Vector2.Zero, DayStyle.Dim).RectTransform.Stretch();
        var title = UiFactory.CreateLocalizedLabel(canvas, "Title", titleTerm, Vector2.Zero, 72f, titleColor, TextAnchor.MiddleCenter);
        title.Bold = true;
        title.RectTransform.PlaceTopLeft(0f, 80f, VirtualScreen.Width, 100f);
        canvas.GameObject.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// Width is fixed at PanelWidth, and only the left edge, top and height vary. A caller that
    /// needs another width changes SizeDelta afterwards, as LeaveQuestion does.
    /// </summary>
    private static Transform Panel(Transform canvas, string name, float y, float height, float x = PanelX)
    {
        var panel = UiFactory.CreatePanel(canvas, name, Vector2.Zero, DayStyle.Panel, DayStyle.Outline, DayStyle.Ink);
        panel.RectTransform.PlaceTopLeft(x, y, PanelWidth, height);
        return panel.Transform;
    }

    /// <summary>
    /// Leaves (500 - 380) / 2 = 60 units on each side of the button. A null onClick adds no
    /// listener, for buttons that another component drives.
    /// </summary>
    private static Button Button(Transform panel, string name, string term, float y, bool accent, Action? onClick, float height = ButtonHeight)
    {
        var button = UiFactory.CreateButton(panel, name, term, Vector2.Zero, Theme, accent);
        button.GetComponent<RectTransform>()!.PlaceTopLeft((PanelWidth - ButtonWidth) / 2f, y, ButtonWidth, height);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The day just lost, watched from the game-over screen; then the main menu, as its own button goes.</summary>
    private static void WatchReplay(Transform panel, Button button)
    {
        // The component sits on the panel, not on the button, so hiding the button does not switch
        // the component off. "Layout" and "Clone" each get their own.
        var replay = panel.GameObject.AddComponent<WatchReplayButton>();
        replay.button = button;
        replay.leaveToScene = DayScenes.Main;
    }
}
