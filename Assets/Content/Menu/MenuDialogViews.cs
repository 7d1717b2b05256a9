/*
 * Builds the menu's four overlays under one root and hands their parts to the components that run
 * them. Build calls one builder per overlay; each leaves its view inactive and stores the view,
 * labels or buttons in fields of MainMenu, MenuDialogs or MenuButtons, which are the only way to
 * reach them afterwards. Three overlays share the frame made by Dialog, while the how-to-play page
 * makes its own larger one. MainScene reads these fields when it registers the pad's focus scopes,
 * so the building has to come first.
 */
namespace Deadrows.Content.Menu;

/// <summary>
/// The menu's dialogs, each a dimmed screen with a box in the middle, hidden until asked for: naming,
/// the confirmation of a new campaign (its child "Text" shows "{day}") and the question before quitting.
/// </summary>
internal static class MenuDialogViews
{
    /// <summary>
    /// Used twice in BuildNaming, for the input field's placeholder and for the term given to
    /// MenuDialogs, so the two cannot drift apart.
    /// </summary>
    public const string NamePlaceholderTerm = "MenuNamePlaceholder";

    /// <summary>
    /// The three components must already exist, since the builders assign into them and create none
    /// themselves.
    /// </summary>
    public static void Build(Transform root, MainMenu menu, MenuDialogs dialogs, MenuButtons buttons)
    {
        BuildNaming(root, menu, dialogs, buttons);
        BuildConfirm(root, menu, dialogs, buttons);
        BuildQuit(root, dialogs, buttons);
        BuildHowToPlay(root, menu);
    }

    /// <summary>The game's own how-to-play page: the day, the controls and the campaign in a few lines, and a note when the browser failed.</summary>
    private static void BuildHowToPlay(Transform root, MainMenu menu)
    {
        // The frame is built here rather than by Dialog because that helper places its box at the
        // fixed 600×300 rectangle, and this page needs 980×600.
        var dim = UiFactory.CreatePanel(root, "HowToPlay", Vector2.Zero, MenuStyle.Dim);
        dim.RectTransform.Stretch();
        var box = UiFactory.CreatePanel(dim.Transform, "Box", Vector2.Zero, MenuStyle.Dialog, MenuStyle.Theme.OutlineWidth, MenuStyle.Outline);
        box.RectTransform.Place(MenuLayout.HowToPlay);
        MenuUi.Text(box.Transform, "Heading", "MenuHowToPlay", MenuLayout.HowToPlayHeading, MenuLayout.DialogHeadingSize, MenuStyle.Amber, TextAnchor.MiddleCenter, bold: true);
        // A plain label with no term: it starts empty and inactive, and is handed to MainMenu
        // below to be filled and shown. Its strip ends at y 66 + 28 = 94, just above the text at
        // 100, so showing it moves nothing.
        var note = UiFactory.CreateLabel(box.Transform, "Note", string.Empty, Vector2.Zero, MenuLayout.HowToPlayNoteSize, MenuStyle.Amber, TextAnchor.MiddleCenter);
        note.RectTransform.Place(MenuLayout.HowToPlayNote);
        note.GameObject.SetActive(false);
        var text = MenuUi.Text(box.Transform, "Text", "HowToPlayText", MenuLayout.HowToPlayText, MenuLayout.HowToPlayTextSize, MenuStyle.Theme.Text, TextAnchor.UpperLeft);
        text.LineSpacing = 1.15f;
        var close = MenuUi.Button(box.Transform, "CloseButton", "MenuOk", MenuLayout.HowToPlayClose, MenuStyle.Small, accent: true);
        // The one button in these overlays that gets its listener here; the others are passed to
        // MenuButtons as fields.
        close.OnClick.AddListener(menu.CloseHowToPlay);
        menu.howToPlayView = dim.GameObject;
        menu.howToPlayNote = note;
        // Hides the whole page through its root, so the box and its children need no switching of
        // their own. The note's own inactive flag is separate and survives showing the page.
        dim.GameObject.SetActive(false);
    }

    private static void BuildNaming(Transform root, MainMenu menu, MenuDialogs dialogs, MenuButtons buttons)
    {
        // The view comes back already inactive, and everything added below joins a hidden parent,
        // so the dialog never shows half built.
        var (view, box) = Dialog(root, "Naming", "MenuNameTitle");
        menu.namingView = view;
        var input = UiFactory.CreateInputField(box, "NameInput", NamePlaceholderTerm, Vector2.Zero, MenuStyle.Theme);
        input.GetComponent<RectTransform>()!.Place(MenuLayout.NameInput);
        // The limit is PlayerModel.NameLimit, passed on through MenuLayout, so the field and the
        // player model agree on the longest name.
        input.CharacterLimit = MenuLayout.NameLimit;
        menu.namingInput = input;
        // Parented to the view, not the box, so the keyboard is not laid out inside the 600×300
        // dialog yet still appears and disappears with it.
        input.Keyboard = OnScreenKeyboardBuilder.Build(view.Transform, MenuStyle.Theme, "KeyboardSpace", "KeyboardDelete", "KeyboardDone", "KeyboardCase");
        // The cast gives null if the field's placeholder is not a LocalizedLabel, so whoever uses
        // namingPlaceholder has to allow for that.
        dialogs.namingPlaceholder = input.Placeholder as LocalizedLabel;
        dialogs.namingPlaceholderTerm = NamePlaceholderTerm;
        // Fills the gap between the input, which ends at y 104 + 58 = 162, and the answers, which
        // start at 212: it takes 164 to 208. It stays hidden until a name is refused.
        var error = MenuUi.Text(box, "Error", "NameHiddenCharacters", MenuLayout.NameError, MenuLayout.NameErrorSize, MenuStyle.Amber, TextAnchor.MiddleCenter);
        error.GameObject.SetActive(false);
        dialogs.namingError = error;
        buttons.nameCancelButton = MenuUi.Button(box, "CancelButton", "MenuCancel", MenuLayout.DialogLeftAnswer, MenuStyle.Small);
        buttons.nameOkButton = MenuUi.Button(box, "OkButton", "MenuOk", MenuLayout.DialogRightAnswer, MenuStyle.Small, accent: true);
    }

    private static void BuildConfirm(Transform root, MainMenu menu, MenuDialogs dialogs, MenuButtons buttons)
    {
        var (view, box) = Dialog(root, "ConfirmNewCampaign", "MenuNewCampaignTitle");
        menu.confirmNewCampaignView = view;
        // This text hangs directly under the view rather than the box, so its rectangle has to be
        // converted to screen coordinates: DialogText at (48, 80) inside the dialog at (340, 210)
        // becomes (388, 290), with its size unchanged. Moving it into the box without dropping the
        // conversion would shift it by the dialog's offset a second time.
        var text = MenuUi.Text(view.Transform, "Text", "MenuNewCampaignConfirm", Box(MenuLayout.DialogText), MenuLayout.DialogTextSize,
            MenuStyle.Theme.Text, TextAnchor.MiddleCenter);
        dialogs.confirmText = text;
        // The answer that keeps the campaign is on the left and unaccented; MainScene also passes
        // it to this dialog's focus scope.
        buttons.cancelNewCampaignButton = MenuUi.Button(box, "CancelButton", "MenuKeepCampaign", MenuLayout.DialogLeftAnswer, MenuStyle.Small);
        buttons.confirmNewCampaignButton = MenuUi.Button(box, "ConfirmButton", "MenuStartOver", MenuLayout.DialogRightAnswer, MenuStyle.Small, accent: true);
    }

    private static void BuildQuit(Transform root, MenuDialogs dialogs, MenuButtons buttons)
    {
        var (view, box) = Dialog(root, "Quit", "MenuQuitTitle");
        dialogs.quitView = view;
        // Unlike the confirmation's text, this one is a child of the box, so DialogText is used as
        // it stands.
        MenuUi.Text(box, "Text", "MenuQuitText", MenuLayout.DialogText, MenuLayout.DialogTextSize, MenuStyle.Theme.Text, TextAnchor.MiddleCenter);
        buttons.quitNoButton = MenuUi.Button(box, "StayButton", "MenuStay", MenuLayout.DialogLeftAnswer, MenuStyle.Small);
        buttons.quitYesButton = MenuUi.Button(box, "QuitButton", "MenuQuit", MenuLayout.DialogRightAnswer, MenuStyle.Small, accent: true);
    }

    /// <summary>A hidden dialog: the dimmed screen that catches clicks meant for the menu, and the box with its heading.</summary>
    private static (GameObject View, Transform Box) Dialog(Transform root, string name, string headingTerm)
    {
        // Stretched over the whole root, because a panel only as large as the box would leave the
        // menu around it clickable.
        var dim = UiFactory.CreatePanel(root, name, Vector2.Zero, MenuStyle.Dim);
        dim.RectTransform.Stretch();
        var box = UiFactory.CreatePanel(dim.Transform, "Box", Vector2.Zero, MenuStyle.Dialog, MenuStyle.Theme.OutlineWidth, MenuStyle.Outline);
        box.RectTransform.Place(MenuLayout.Dialog);
        MenuUi.Text(box.Transform, "Heading", headingTerm, MenuLayout.DialogHeading, MenuLayout.DialogHeadingSize, MenuStyle.Amber,
            TextAnchor.MiddleCenter, bold: true);
        // Only the outer object is switched off; activating the returned view brings back the box
        // and heading with it.
        dim.GameObject.SetActive(false);
        return (dim.GameObject, box.Transform);
    }

    /// <summary>A box inside the dialog's box, measured from the screen's top-left.</summary>
    private static MenuLayout.Box Box(MenuLayout.Box inner) =>
        new(MenuLayout.Dialog.X + inner.X, MenuLayout.Dialog.Y + inner.Y, inner.Width, inner.Height);
}
