namespace Deadrows;

/// <summary>
/// The controller of a day scene ("CampaignGame", or "PlaygroundGame" with <see cref="isPlayground"/>),
/// on the object "Game". Its statics are the day's shared state, read by zombies, animals, tools and
/// weapons. The waves run here; the day's end and game over are in <see cref="DayEnd"/>.
/// </summary>
// First of the day's components: what they read when they start (the item cache, the waves) is set up by then.
[ExecutionOrder(-100)]
public sealed class CampaignGame : Behaviour
{
    private const float WaveSpreadSeconds = 2f;
    private const float FirstWaveExtraSeconds = 2f;
    private const float MinRestStep = 0.05f;
    private const string OpeningScreen = "GameStart";
    public const string GameOverScreen = "GameOver";

    public static CampaignGame? Instance { get => DayState.Current.game; set => DayState.Current.game = value; }
    public static Dictionary<string, Item> itemCache => DayState.Current.itemCache;
    public static int zombieKillCount { get => DayState.Current.zombieKillCount; set => DayState.Current.zombieKillCount = value; }
    public static int dayIncome { get => DayState.Current.dayIncome; set => DayState.Current.dayIncome = value; }
    public static bool exited { get => DayState.Current.exited; set => DayState.Current.exited = value; }
    public static float framerate { get => DayState.Current.framerate; set => DayState.Current.framerate = value; }

    public bool isPlayground;
    public Player? player;

    /// <summary>The ground object: its strips are where zombies are brought in.</summary>
    public Transform? ground;

    public float zombieDeployDistance = 7.5f;
    public int maxZombieInMap = 20;
    public AnimationCurve zombiePreWaveByDay = AnimationCurve.Constant(2f);
    public int maxWave = 5;
    public Transform? itemListView;

    /// <summary>The player's watch (health, armour, ammunition); the item bar's "Smartwatch" button shows it.</summary>
    public GameObject? smartwatch;
    public GameObject? controllerCanvas;
    public GameObject? gameOverCanvas;
    public GameObject? pauseCanvas;

    /// <summary>The settings panel the pause screen opens; its button is hidden when there is none.</summary>
    public GameObject? settingsPanel;

    public GameObject? settingsButton;
    public RectTransform? deployButtonProgressRect;
    public Label? deployButtonCount;
    public Animator? animator;
    public AudioSource? audioSource;

    /// <summary>The item bar and its placing panel: what ChoosePlaceTools, ConfirmPlaceTools and CancelPlaceTools drive.</summary>
    public ItemBar? itemBar;
    public Label? dayText;

    /// <summary>The banner of the day's start and the banner of each wave.</summary>
    public Label? dayBannerText;

    public Label? waveBannerText;
    public Label? statsText;
    public GameObject? retryButton;

    /// <summary>The day's message box, for a refused retry.</summary>
    public Alert? alert;

    /// <summary>The board on the game-over screen; it turns to the gold board when the campaign used gold.</summary>
    public Ranking? ranking;
    public GameEvent onWaveStart = new();
    public ColorGradient envSkyColor = ColorGradient.Fade(Color.White, Color.White);
    public ColorGradient envLightColor = ColorGradient.Fade(Color.White, Color.White);
    public ColorGradient envFogColor = ColorGradient.Fade(Color.White, Color.White);
    /// <summary>The world camera: its tint is the light over the street.</summary>
    public Camera? envLight;
    public SpriteRenderer? envSky;
    public List<SpriteRenderer> envFogs = new();
    public int envStyleMaxDay = 2;

    /// <summary>The campaign day; 0 in the sandbox.</summary>
    public int day;

    public float startTime;
    public float restTimePreWave = 10f;
    public int waveTotal;
    public int waveCount;
    public int minZombiePreWave;
    public int zombieTotal;
    public int zombieCount;
    public float waveClearTime;
    public bool isWaveCleared;
    public float nextWaveTime;
    public float waveStartTime;
    public bool finished;

    /// <summary>The live zombies: each joins when it first becomes active and leaves when it dies or is removed.</summary>
    public List<Zombie> zombies = new();

    /// <summary>The zombie templates to draw from; a kind listed n times comes n times as often.</summary>
    public List<GameObject> zombieSeed = new();

    public string? campaignDataCacheJson;
    public int retryGold;

    /// <summary>Above 0 while the day-one story drives the scene.</summary>
    public int storyState;

    private DayEnd? dayEnd;
    private DayPause? dayPause;
    private DayTexts? dayTexts;
    private string? queuedScreen;
    private float smoothedFrameTime = 1f / 60f;

    public bool IsPaused => Pausing.IsPaused;

    private DayEnd End => dayEnd ??= new DayEnd(this);

    private DayPause Pausing => dayPause ??= new DayPause(this);

    private DayTexts Texts => dayTexts ??= new DayTexts(this);

    public static void Income(int money) => dayIncome += money;

    protected override void Awake()
    {
        Instance = this;
        GameRuntime.Current.TargetFrameRate = 60;
        if (!isPlayground)
        {
            EnvironmentTint.Apply(this, DO.Campaign.day);
            day = DO.Campaign.day;
        }
        startTime = Time.Current;
        exited = false;
        zombieKillCount = 0;
        dayIncome = 0;
        Texts.ShowDay();
        if (!isPlayground) PlayScreen("GameStart");
        itemCache.Clear();
        if (isPlayground) restTimePreWave = DO.Playground.waveInterval;
        zombies.Clear();
    }

    protected override void Start()
    {
        var profile = DO.Player;
        if (profile.reachedDay < DO.Campaign.day) profile.reachedDay = DO.Campaign.day;
        DO.SavePlayer();
        GameEvents.Report(GameEvents.BattleStart(isPlayground, profile, DO.Campaign));
        restTimePreWave = DayRules.RestTime(restTimePreWave, day);
        nextWaveTime = Time.Current + restTimePreWave + FirstWaveExtraSeconds;
        SetZombieSeed();
        SwapPool.Clear();
        if (GameObject.Find("BackgroundMusic")?.GetComponent<BackgroundMusic>() is { } music) music.active = false;
        waveTotal = DayRules.WaveTotal(day, maxWave);
        if (!isPlayground) minZombiePreWave = DayRules.MinZombiePreWave(zombiePreWaveByDay, day);
        ItemCatalogue.FillCache(itemCache);
        var pets = storyState <= 0 ? PetArrival.BringIn(this) : [];
        itemBar?.Build(pets);
        DayStage.WarnUnknown(isPlayground ? profile.reachedItems : DO.Campaign.availableItems, itemCache);
        var checkpointX = DayStage.Rebuild(isPlayground ? DO.Playground.stageItems : DO.Campaign.stageItems, itemCache);
        if (player is not null && checkpointX > player.Transform.Position.X)
            player.Transform.Position = new Vector2(checkpointX, player.Transform.Position.Y);
        Texts.ShowDayBanner();
        Texts.Follow();
        if (!isPlayground && day <= 1 && storyState <= 0) NextWave();
        ShowWaveCounter(1);
    }

    /// <summary>
    /// Fills the pool: in the sandbox afresh from the record's mix, each kind as many times as its weight;
    /// in the campaign every kind under "Zombies/", as many times as its curve gives for the day.
    /// </summary>
    public void SetZombieSeed()
    {
        if (isPlayground)
        {
            ZombieMix.FillPool(zombieSeed, ZombieMix.Read(DO.Playground.zombiesWeight));
            return;
        }
        foreach (var template in Resources.LoadAll("Zombies/"))
        {
            if (template.GetComponent<Zombie>() is not { } kind) continue;
            var weight = DayRules.PoolWeight(kind.deployPriority.Evaluate(day));
            for (var i = 0; i < weight; i++) zombieSeed.Add(template);
        }
    }

    /// <summary>Starts a wave: the day's zombie target grows and the wave's banner shows.</summary>
    public void NextWave()
    {
        waveCount += 1;
        var wave = waveCount;
        zombieTotal = isPlayground
            ? zombieTotal + DO.Playground.totalZombiePreWave
            : DayRules.CampaignTarget(zombieTotal, day, minZombiePreWave, wave, waveTotal);
        isWaveCleared = false;
        SetRestBar(0f);
        if (isPlayground) ShowWaveCounter(wave);
        if (zombieKillCount < zombieTotal)
        {
            var banner = !isPlayground && wave == waveTotal ? "FinalWaveBanner" : "WaveBanner";
            Texts.ShowWaveBanner(banner, wave);
            PlayScreen("WaveStart");
        }
        onWaveStart.Invoke();
        waveStartTime = Time.Current;
    }

    /// <summary>Brings one zombie in, right of the player on a random strip; held back while the street is full.</summary>
    public void AddZombie()
    {
        if (zombieSeed.Count == 0 || player is null) return;
        if (!isPlayground && zombies.Count >= maxZombieInMap) return;
        var strip = GameRandom.Range(0, GroundStrips.Count) + 1;
        var x = player.Transform.Position.X;
        if (isPlayground) x += GameRandom.Range(zombieDeployDistance, zombieDeployDistance + DO.Playground.zombieDistance);
        else
        {
            x += zombieDeployDistance;
            if (Time.Current - waveStartTime < WaveSpreadSeconds) x += GameRandom.Range(0, 2 * zombies.Count);
        }
        PlaceZombie(zombieSeed[GameRandom.Range(0, zombieSeed.Count)], x, strip);
        zombieCount += 1;
    }

    /// <summary>A copy of a zombie template at x on a strip, facing the day's player, on the strip's layers.</summary>
    public GameObject PlaceZombie(GameObject template, float x, int strip)
    {
        var groundY = ground?.Position.Y ?? 0f;
        var copy = Instantiate(template, new Vector2(x, groundY + GroundStrips.LocalY(strip)), 0f);
        // The body moves its parts into the row; the root keeps the layer of a zombie that can move.
        if (copy.GetComponent<Zombie>() is { } zombie)
        {
            zombie.player = player;
            zombie.body?.SetColliderLayer(GroundStrips.GroundLayer(strip));
            var row = copy.GetComponent<ZombieRow>() ?? copy.AddComponent<ZombieRow>();
            (row.body, row.groundY, row.strip) = (zombie.body, groundY, strip);
        }
        return copy;
    }

    public void PlayAudio(AudioClip clip) => audioSource?.PlayOneShot(clip);

    public void ChoosePlaceTools(Button button) => itemBar?.ChoosePlaceTools(button);

    public void ConfirmPlaceTools() => itemBar?.ConfirmPlaceTools();

    /// <summary>Drops the tool being placed and brings the item bar back.</summary>
    public void CancelPlaceTools()
    {
        if (itemBar is not null) itemBar.CancelPlaceTools();
        else if (player?.placingTool is { } tool)
        {
            Destroy(tool.GameObject);
            player.placingTool = null;
        }
    }

    public void SwitchPetState(GameObject? pet, Image? buttonImage) => PetButtons.Switch(this, pet, buttonImage);

    public void Finish() => End.Finish();

    public void Gameover() => End.Gameover();

    public void TryAgainByClone() => End.TryAgainByClone();

    public void TryAgainByGold() => End.TryAgainByGold();

    public void NewGame() => DayScenes.FadeTo(DayScenes.Campaign);

    public void Pause() => Pausing.Pause();

    public void Resume() => Pausing.Resume();

    public void GoToMainMenu() => Pausing.GoToMainMenu();

    /// <summary>Opens the settings panel over the pause screen.</summary>
    public void OpenSettings()
    {
        settingsPanel?.SetActive(true);
        settingsPanel?.GetComponent<Setting>()?.Open();
    }

    /// <summary>Escape over the pause screen closes the settings panel before it resumes the day.</summary>
    private bool CloseSettings()
    {
        if (settingsPanel?.GetComponent<Setting>() is not { IsOpen: true } panel) return false;
        panel.Close();
        return true;
    }

    /// <summary>Shows or hides the on-screen controls.</summary>
    public void ToggleControls() => controllerCanvas?.SetActive(!controllerCanvas.ActiveSelf);

    protected override void Update()
    {
        smoothedFrameTime += (Time.UnscaledDelta - smoothedFrameTime) * 0.1f;
        if (smoothedFrameTime > 0f) framerate = 1f / smoothedFrameTime;
        if (queuedScreen is not null && animator?.IsName(OpeningScreen) == false) PlayScreen(queuedScreen);
        if (storyState > 0) return;
        if (Input.GetKeyDown(Key.Escape) && !finished && !CloseSettings() && !TurretGunList.CancelOpenList(player)) Pausing.Toggle();
        if (IsPaused) return;
        DayShortcuts.Read(this);
    }

    protected override void FixedUpdate()
    {
        if (storyState > 0 || finished || player is null || player.isDead) return;
        if (isPlayground || waveCount < waveTotal || zombieKillCount < zombieTotal)
        {
            if (Time.Current > nextWaveTime) NextWave();
        }
        else
        {
            finished = true;
            Invoke(nameof(Finish), 2f);
            return;
        }
        if (zombieTotal == zombieKillCount && !isWaveCleared)
        {
            waveClearTime = Time.Current;
            isWaveCleared = true;
            if (!isPlayground) ShowWaveCounter(waveCount + 1);
            if (waveCount > 0) PlayScreen("WaveRest");
        }
        if (zombieTotal == zombieKillCount) SetRestBar((Time.Current - waveClearTime) / MathF.Max(nextWaveTime - waveClearTime, MinRestStep));
        else nextWaveTime = Time.Current + MathF.Max(restTimePreWave, MinRestStep);
        if (zombieCount < zombieTotal) AddZombie();
    }

    protected override void OnDestroy()
    {
        // A scene left while paused must not leave the next one frozen and silent.
        if (IsPaused) Resume();
        Texts.Stop();
        if (Instance == this) Instance = null;
    }

    /// <summary>Plays a screen animation; one asked for while the day's opening plays waits for its end.</summary>
    public void PlayScreen(string state)
    {
        if (animator is null) return;
        if (animator.IsName(OpeningScreen) && state != OpeningScreen && state != GameOverScreen)
        {
            queuedScreen = state;
            return;
        }
        queuedScreen = null;
        animator.Play(state, 0, 0f);
    }

    // The sandbox's waves never end, so it counts them without a total.
    private void ShowWaveCounter(int wave) =>
        deployButtonCount?.Text = isPlayground ? TermText.Number(wave) : TermText.Number(Math.Min(wave, waveTotal)) + "/" + TermText.Number(waveTotal);

    private void SetRestBar(float fraction)
    {
        if (deployButtonProgressRect is null) return;
        deployButtonProgressRect.AnchorMax = new Vector2(Math.Clamp(fraction, 0f, 1f), 1f);
    }
}
