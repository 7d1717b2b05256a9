/*
 * Connects the main menu's buttons to methods of MainMenu and MenuDialogs once, in Awake, routing
 * each press through Click. After that, Update only watches the configured more-games address and
 * refreshes that button when it is replaced. SetAvailable is shared with MenuDialogs, which uses
 * it for the ranking and settings buttons.
 */
namespace Deadrows;

/// <summary>Wires the main menu's buttons to its actions; every press is heard with the click.</summary>
public sealed class MenuButtons : Behaviour
{
    public MainMenu? menu;
    public MenuDialogs? dialogs;
    public AudioClip? clickAudio;

    public Button? newCampaignButton;
    public Button? continueButton;
    public Button? playgroundButton;
    public Button? rankingButton;
    public Button? settingsButton;
    public Button? howToPlayButton;
    public Button? discordButton;
    public Button? moreGameButton;
    public Button? quitButton;
    public Button? renameButton;
    public Button? nameOkButton;
    public Button? nameCancelButton;
    public Button? confirmNewCampaignButton;
    public Button? cancelNewCampaignButton;
    public Button? quitYesButton;
    public Button? quitNoButton;

    private string moreGameUrl = string.Empty;

    protected override void Awake()
    {
        if (menu is null || dialogs is null) return;
        // The actions bind to these two instances here, so assigning the fields later does not
        // rewire any button.
        var (m, d) = (menu, dialogs);
        Wire(newCampaignButton, m.NewCampaign);
        Wire(continueButton, m.ContinueCampaign);
        Wire(playgroundButton, m.Playground);
        Wire(rankingButton, d.OpenRanking);
        Wire(settingsButton, d.OpenSettings);
        Wire(howToPlayButton, m.HowToPlay);
        Wire(discordButton, m.Discord);
        Wire(moreGameButton, m.MoreGame);
        Wire(quitButton, d.AskQuit);
        Wire(renameButton, m.Naming);
        Wire(nameOkButton, m.ChangeName);
        Wire(nameCancelButton, m.CloseNaming);
        Wire(confirmNewCampaignButton, m.NewCampaignConfirmed);
        Wire(cancelNewCampaignButton, d.CloseConfirmNewCampaign);
        Wire(quitYesButton, d.Quit);
        Wire(quitNoButton, d.CloseQuit);
        // Submitting the name field takes the same path as the OK button, click sound included;
        // the submitted text is ignored because ChangeName reads the field itself.
        m.namingInput?.OnSubmit.AddListener(_ => Click(m.ChangeName));
        ShowMoreGameLink();
    }

    // The link to the other games may arrive while the menu is open.
    protected override void Update()
    {
        // Compares references, not text, so the check each frame stays cheap; an equal string in a
        // new instance merely causes one harmless refresh.
        if (!ReferenceEquals(moreGameUrl, Config.urlMoreGame)) ShowMoreGameLink();
    }

    private void ShowMoreGameLink()
    {
        // Remembering the instance first is what stops Update from refreshing again next frame.
        moreGameUrl = Config.urlMoreGame;
        SetAvailable(moreGameButton, moreGameUrl.Length > 0);
    }

    /// <summary>An unavailable button ignores the pointer and shows it: a dimmed face and a faded label.</summary>
    public static void SetAvailable(Button? button, bool available)
    {
        if (button is null) return;
        button.Interactable = available;
        if (button.GetComponentInChildren<Label>() is { } label) label.Color = label.Color.WithAlpha(available ? 1f : 0.4f);
    }

    /// <summary>
    /// Listeners add up, so wiring a button twice would run its action twice per press.
    /// </summary>
    private void Wire(Button? button, Action action) => button?.OnClick.AddListener(() => Click(action));

    private void Click(Action action)
    {
        menu?.audioSource?.PlayOneShot(clickAudio);
        action();
    }
}
