namespace Deadrows;

/// <summary>
/// The main menu's dialogs and panels: the confirmation of a new campaign, the naming dialog's
/// placeholder, the question before quitting, the ranking and settings panels. Escape (and the pad's B)
/// closes the dialog on top, and with none open asks before quitting.
/// </summary>
public sealed class MenuDialogs : Behaviour
{
    public const string SettingObjectName = "Setting";
    public const string RankingObjectName = "Ranking";

    public MainMenu? menu;

    /// <summary>Heard when Escape closes or asks, as a press of a button is.</summary>
    public AudioClip? clickAudio;
    public GameObject? quitView;

    /// <summary>The ranking board's panel; found by name under the menu's canvas when not set.</summary>
    public GameObject? rankingView;

    /// <summary>The confirmation dialog's child "Text", showing the campaign's "{day}".</summary>
    public LocalizedLabel? confirmText;

    public LocalizedLabel? namingPlaceholder;
    public string namingPlaceholderTerm = string.Empty;
    public string cannotEmptyTerm = "CannotEmpty";

    /// <summary>Says under the name field why a name was refused.</summary>
    public LocalizedLabel? namingError;

    /// <summary>Stand disabled when their panel is not in the scene.</summary>
    public Button? rankingButton;

    public Button? settingsButton;

    protected override void Start()
    {
        if (rankingView is null && menu?.menuView is { } view)
            rankingView = view.Transform.Root.FindDeep(RankingObjectName)?.GameObject;
        MenuButtons.SetAvailable(rankingButton, rankingView is not null);
        MenuButtons.SetAvailable(settingsButton, GameObject.Find(SettingObjectName) is not null);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
    }

    /// <summary>Escape and the pad's B: close the dialog on top, or with none open ask before quitting.</summary>
    public void Back()
    {
        if (SceneFade.IsFading) return;
        menu?.audioSource?.PlayOneShot(clickAudio);
        if (!CloseTop()) AskQuit();
    }

    public void ShowConfirmNewCampaign()
    {
        confirmText?.Retranslate();
        menu?.confirmNewCampaignView?.SetActive(true);
    }

    public void CloseConfirmNewCampaign() => menu?.confirmNewCampaignView?.SetActive(false);

    public void RefuseEmptyName() => namingPlaceholder?.Term = cannotEmptyTerm;

    /// <summary>Shows why the name typed is refused, under the field.</summary>
    public void RefuseName(string term)
    {
        if (namingError is null) return;
        namingError.Term = term;
        namingError.GameObject.SetActive(true);
    }

    public void ResetNamingPlaceholder()
    {
        namingPlaceholder?.Term = namingPlaceholderTerm;
        namingError?.GameObject.SetActive(false);
    }

    public void AskQuit() => quitView?.SetActive(true);

    public void CloseQuit() => quitView?.SetActive(false);

    public void Quit() => Application.Quit();

    public void OpenRanking() => rankingView?.SetActive(true);

    /// <summary>Opens the settings panel when the scene has one.</summary>
    public void OpenSettings() => GameObject.Find(SettingObjectName)?.SendMessage("Open");

    /// <summary>Closes the dialog on top; false when none was open.</summary>
    public bool CloseTop()
    {
        if (GameObject.Find(SettingObjectName)?.GetComponent<Setting>() is { IsOpen: true } setting)
        {
            setting.Close();
            return true;
        }
        if (Close(quitView)) return true;
        if (Close(menu?.howToPlayView)) return true;
        if (Close(menu?.confirmNewCampaignView)) return true;
        if (menu?.namingView is { ActiveSelf: true })
        {
            menu.CloseNaming();
            return true;
        }
        return Close(rankingView);
    }

    private static bool Close(GameObject? view)
    {
        if (view is not { ActiveSelf: true }) return false;
        view.SetActive(false);
        return true;
    }
}
