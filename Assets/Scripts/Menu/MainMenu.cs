namespace Deadrows;

/// <summary>
/// The main menu on "Main": the player's name and the version, new and continued campaigns, the sandbox
/// and the links, with decorative zombies walking across behind it. Dialogs and the quit question are
/// <see cref="MenuDialogs"/>'; the buttons are wired by <see cref="MenuButtons"/>.
/// </summary>
public sealed class MainMenu : Behaviour, ILocalizationParameterProvider
{
    public const string CampaignGameScene = "CampaignGame";
    public const string CampaignShopScene = "CampaignShop";
    public const string CampaignPrepareScene = "CampaignPrepare";
    public const string PlaygroundGameScene = "PlaygroundGame";
    public const string MoreGameClickedKey = MoreGameLink.ClickedKey;

    /// <summary>The live menu of the running game (kept per game runtime).</summary>
    public static MainMenu? Instance
    {
        get => OpenMenu.Current.menu;
        private set
        {
            OpenMenu.Current.menu = value;
            MoreGameLink.Current.openMenuControl = value is null ? null : value.LiveMoreGameImage;
        }
    }

    /// <summary>Where the decorative zombies appear; they stand on the row nearest to their drawn height.</summary>
    public GameObject? zombieLauncher;

    public float zombiePreMin = 60f;
    public Zombie? zombie;
    public float lastZombieLaunchTime;
    public List<Zombie> zombies = new();

    /// <summary>Height of the ground object whose rows the decorative zombies walk on.</summary>
    public float groundY;

    public GameObject? menuView;
    public GameObject? namingView;
    public GameObject? continueView;
    public GameObject? confirmNewCampaignView;
    public bool newCampaignConfirmed;
    public bool newCampaign;
    public InputField? namingInput;
    public Label? nameText;
    public Label? versionText;
    public AudioSource? audioSource;
    public AudioClip? failAudio;
    public Image? moreGameBtnImg;
    public MenuDialogs? dialogs;

    /// <summary>The how-to-play page's address; without one the game's own page opens instead.</summary>
    public string howToPlayUrl = string.Empty;

    /// <summary>The game's own how-to-play page, and its note that the browser could not open the address.</summary>
    public GameObject? howToPlayView;

    public Label? howToPlayNote;

    /// <summary>Shown in <see cref="nameText"/> while the profile has no name.</summary>
    public string noNameTerm = "NoName";

    private readonly List<Rigidbody2D?> walkers = new();

    private Image? LiveMoreGameImage() => IsAlive(this) ? moreGameBtnImg : null;

    protected override void Awake()
    {
        if (!IsAlive(Instance)) Instance = this;
        Application.TargetFrameRate = 60;
        var player = DO.Player;
        if (!player.initialized)
        {
            player.initialized = true;
            DO.SavePlayer();
        }
        var campaign = DO.Campaign;
        if (campaign.day == 1 && !campaign.dayFinish) continueView?.SetActive(false);
        menuView?.SetActive(true);
        namingView?.SetActive(false);
        ShowName();
    }

    protected override void OnEnable() => Localization.AddParameterProvider(this);

    protected override void OnDisable() => Localization.RemoveParameterProvider(this);

    protected override void Start()
    {
        if (IsAlive(BackgroundMusic.instance)) BackgroundMusic.instance.active = true;
        versionText?.Text = "v" + Application.Version;
        var player = DO.Player;
        foreach (var item in DO.Campaign.availableItems)
            if (!player.reachedItems.Contains(item)) player.reachedItems.Add(item);
        DO.SavePlayer();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The campaign's day for the confirmation dialog's "{day}".</summary>
    public string? GetParameterValue(string name) => name == "day" ? DO.Campaign.day.ToString() : null;

    public void NewCampaign()
    {
        if (DO.Campaign.totalIncome <= 0 || newCampaignConfirmed)
        {
            newCampaign = true;
            if (DO.Player.playerName.Length == 0)
            {
                Naming();
                return;
            }
            // The old campaign goes only once the day scene is sure to open.
            if (!FadeTo(CampaignGameScene)) return;
            DO.NewCampaign();
            return;
        }
        dialogs?.ShowConfirmNewCampaign();
    }

    public void NewCampaignConfirmed()
    {
        newCampaignConfirmed = true;
        NewCampaign();
    }

    public void Naming()
    {
        namingInput?.Text = DO.Player.playerName;
        dialogs?.ResetNamingPlaceholder();
        menuView?.SetActive(false);
        namingView?.SetActive(true);
        // Typing can start at once.
        if (namingInput is not null) EventSystem.Current.SetSelectedGameObject(namingInput.GameObject);
    }

    public void ChangeName()
    {
        var name = namingInput?.Text.Trim() ?? string.Empty;
        var refusal = PlayerNameCheck.Check(name, GameRuntime.Current.Module<TextModule>().Fonts.CanDraw);
        if (refusal != NameRefusal.None)
        {
            if (refusal == NameRefusal.Empty) dialogs?.RefuseEmptyName();
            else dialogs?.RefuseName(PlayerNameCheck.Term(refusal));
            Fail();
            // The OK press took the focus: the player goes on typing where they were.
            if (namingInput is not null) EventSystem.Current.SetSelectedGameObject(namingInput.GameObject);
            return;
        }
        DO.Player.playerName = name;
        DO.SavePlayer();
        ShowName();
        if (newCampaign)
        {
            NewCampaign();
            return;
        }
        CloseNaming();
    }

    /// <summary>Leaves the naming dialog without a change; a new campaign waiting for the name is given up.</summary>
    public void CloseNaming()
    {
        newCampaign = false;
        menuView?.SetActive(true);
        namingView?.SetActive(false);
    }

    public void ContinueCampaign()
    {
        DO.ReLoadCampaign();
        var campaign = DO.Campaign;
        FadeTo(campaign.dayFinish && !campaign.dayShoppingFinish ? CampaignShopScene : CampaignPrepareScene);
    }

    public void Playground() => FadeTo(PlaygroundGameScene);

    /// <summary>
    /// Opens the how-to-play address in the browser; without one, or when the browser cannot open it
    /// (then with a note that says so), the game's own page, which needs no connection.
    /// </summary>
    public void HowToPlay()
    {
        if (howToPlayUrl.Length > 0 && Browser.Open(howToPlayUrl)) return;
        var failed = howToPlayUrl.Length > 0;
        if (failed) Fail();
        howToPlayNote?.GameObject.SetActive(failed);
        if (failed) howToPlayNote?.Text = TermText.Fill("HowToPlayNoBrowser", ("{URL}", howToPlayUrl));
        howToPlayView?.SetActive(true);
    }

    public void CloseHowToPlay() => howToPlayView?.SetActive(false);

    public void Discord() => OpenURL(Config.urlDiscord);

    public void MoreGame()
    {
        Preferences.SetString(MoreGameClickedKey, Config.urlMoreGame);
        OpenURL(Config.urlMoreGame);
    }

    public void OpenURL(string url)
    {
        if (!Browser.Open(url)) Fail();
    }

    /// <summary>The refusal sound.</summary>
    public void Fail() => audioSource?.PlayOneShot(failAudio);

    protected override void FixedUpdate()
    {
        if (zombie is not null && zombieLauncher is not null && zombiePreMin > 0f &&
            Time.Current > lastZombieLaunchTime + 60f / zombiePreMin)
            LaunchZombie(zombieLauncher.Transform.Position);
        for (var i = zombies.Count - 1; i >= 0; i--)
        {
            var walker = zombies[i];
            if (!IsAlive(walker))
            {
                zombies.RemoveAt(i);
                walkers.RemoveAt(i);
                continue;
            }
            if (IsAlive(walkers[i])) walkers[i]!.Velocity = new Vector2(-(walker.body?.speed ?? 0f), 0f);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var root = other.Transform.Root.GameObject;
        if (root != GameObject && IsAlive(root)) Destroy(root);
    }

    private void LaunchZombie(Vector2 launcher)
    {
        var y = launcher.Y + GameRandom.Range(0f, 1.2f);
        var copy = Instantiate(zombie!, new Vector2(launcher.X, y), 0f);
        GroundStrips.StandOn(copy.GameObject, NearestStrip(y), groundY);
        copy.body?.audioSource?.Volume = 0.1f;
        zombies.Add(copy);
        walkers.Add(copy.GetComponent<Rigidbody2D>());
        lastZombieLaunchTime = Time.Current;
    }

    private int NearestStrip(float y) =>
        Math.Clamp((int)MathF.Round((groundY - y) / GroundStrips.Spacing), 1, GroundStrips.Count);

    private bool FadeTo(string scene)
    {
        if (SceneFade.FadeTo(scene)) return true;
        Fail();
        return false;
    }

    private void ShowName()
    {
        var name = DO.Player.playerName;
        // Without a name the label shows a term, so it follows a change of language.
        if (nameText is LocalizedLabel localized) localized.Term = name.Length > 0 ? string.Empty : noNameTerm;
        if (name.Length > 0 && nameText is not null) nameText.Text = name;
    }
}
