namespace Deadrows;

/// <summary>
/// The controller of a day scene ("CampaignGame", or "PlaygroundGame" with <see cref="isPlayground"/>),
/// on the object "Game": the front of the day. What the rest of the game reads of the day is the day
/// service <see cref="DayState"/>; the waves are <see cref="DayWaves"/>, the zombies' arrival
/// <see cref="ZombieArrivals"/>, the heads-up display <see cref="DayHudView"/>, the pause
/// <see cref="DayPause"/>, the day's end and game over <see cref="DayEnd"/>.
/// </summary>
// First of the day's components: what they read when they start (the item cache, the waves) is set up by then.
[ExecutionOrder(-100)]
public sealed class CampaignGame : Behaviour
{
    public const string GameOverScreen = "GameOver";

    public static CampaignGame? Instance { get => DayState.Current.game; set => DayState.Current.game = value; }
    public static Dictionary<string, Item> itemCache => DayState.Current.itemCache;
    public static int zombieKillCount { get => DayState.Current.zombieKillCount; set => DayState.Current.zombieKillCount = value; }
    public static int dayIncome { get => DayState.Current.dayIncome; set => DayState.Current.dayIncome = value; }
    public static bool exited { get => DayState.Current.exited; set => DayState.Current.exited = value; }
    public static float framerate { get => DayState.Current.framerate; set => DayState.Current.framerate = value; }

    // What the scene's builder sets; the day's balance numbers are Content's DayBalance table.
    public bool isPlayground;
    public Player? player;
    /// <summary>The ground object: its strips are where zombies are brought in.</summary>
    public Transform? ground;
    /// <summary>World units right of the player where new zombies appear.</summary>
    public float zombieDeployDistance;
    public int maxZombieInMap = 20;
    /// <summary>Zombies per wave (the curve's value) by campaign day.</summary>
    public AnimationCurve zombiePreWaveByDay = AnimationCurve.Constant(0f);
    public int maxWave = 5;
    public Transform? itemListView;
    /// <summary>The player's watch (health, armour, ammunition); the item bar's "Smartwatch" button shows it.</summary>
    public GameObject? smartwatch;
    public GameObject? controllerCanvas, gameOverCanvas, pauseCanvas, settingsButton, retryButton;
    /// <summary>The settings panel the pause screen opens; its button is hidden when there is none.</summary>
    public GameObject? settingsPanel;
    /// <summary>The rest bar and the wave counter.</summary>
    public RectTransform? deployButtonProgressRect;
    public Label? deployButtonCount, dayText, dayBannerText, waveBannerText, statsText;
    public Animator? animator;
    public AudioSource? audioSource;
    /// <summary>The item bar and its placing panel: what ChoosePlaceTools, ConfirmPlaceTools and CancelPlaceTools drive.</summary>
    public ItemBar? itemBar;
    /// <summary>The day's message box, for a refused retry.</summary>
    public Alert? alert;
    /// <summary>The board on the game-over screen; it turns to the gold board when the campaign used gold.</summary>
    public Ranking? ranking;
    public GameEvent onWaveStart = new();
    public ColorGradient envSkyColor = ColorGradient.Fade(Color.White, Color.White), envLightColor = ColorGradient.Fade(Color.White, Color.White), envFogColor = ColorGradient.Fade(Color.White, Color.White);
    /// <summary>The world camera: its tint is the light over the street.</summary>
    public Camera? envLight;
    public SpriteRenderer? envSky;
    public List<SpriteRenderer> envFogs = new();
    public int envStyleMaxDay = 2;

    // The running day, set by code. The wave counters are the waves' own.
    /// <summary>The campaign day; 0 in the sandbox.</summary>
    public int day;
    /// <summary>Game time in seconds when the scene was made.</summary>
    public float startTime;
    /// <summary>Seconds of rest between a wave's last kill and the next wave.</summary>
    public float restTimePreWave;
    public int waveTotal { get => Waves.waveTotal; set => Waves.waveTotal = value; }
    public int waveCount { get => Waves.waveCount; set => Waves.waveCount = value; }
    public int minZombiePreWave { get => Waves.minZombiePreWave; set => Waves.minZombiePreWave = value; }
    public int zombieTotal { get => Waves.zombieTotal; set => Waves.zombieTotal = value; }
    public int zombieCount { get => Waves.zombieCount; set => Waves.zombieCount = value; }
    public float waveClearTime { get => Waves.waveClearTime; set => Waves.waveClearTime = value; }
    public bool isWaveCleared { get => Waves.isWaveCleared; set => Waves.isWaveCleared = value; }
    public float nextWaveTime { get => Waves.nextWaveTime; set => Waves.nextWaveTime = value; }
    public float waveStartTime { get => Waves.waveStartTime; set => Waves.waveStartTime = value; }
    public bool finished { get => Waves.finished; set => Waves.finished = value; }

    /// <summary>The live zombies: each joins when it first becomes active and leaves when it dies or is removed.</summary>
    public List<Zombie> zombies = new();
    /// <summary>The zombie templates to draw from; a kind listed n times comes n times as often.</summary>
    public List<GameObject> zombieSeed = new();
    public string? campaignDataCacheJson;
    public int retryGold;
    /// <summary>Above 0 while the day-one story drives the scene.</summary>
    public int storyState;

    private DayWaves? waves;
    private ZombieArrivals? arrivals;
    private DayHudView? hud;
    private DayPause? dayPause;
    private DayEnd? dayEnd;
    private float smoothedFrameTime = 1f / 60f;

    public DayWaves Waves => waves ??= new DayWaves();
    public DayHudView Hud => hud ??= new DayHudView(this);
    private ZombieArrivals Arrivals => arrivals ??= new ZombieArrivals(this);
    private DayPause Pausing => dayPause ??= new DayPause(this);
    private DayEnd End => dayEnd ??= new DayEnd(this);
    public bool IsPaused => Pausing.IsPaused;

    public static void Income(int money) => DayState.Current.Income(money);

    protected override void Awake() => DayOpening.Create(this);

    protected override void Start() => DayOpening.Begin(this);

    /// <summary>Fills the pool of zombie kinds for the day (the sandbox's from its record's mix).</summary>
    public void SetZombieSeed() => Arrivals.FillSeed();

    /// <summary>Starts a wave: the day's zombie target grows and the wave's banner shows.</summary>
    public void NextWave()
    {
        var wave = Waves.Begin(isPlayground, day, isPlayground ? DO.Playground.totalZombiePreWave : 0);
        Hud.SetRestBar(0f);
        if (isPlayground) Hud.ShowWaveCounter(wave);
        if (zombieKillCount < zombieTotal)
        {
            Hud.ShowWaveBanner(!isPlayground && wave == waveTotal ? "FinalWaveBanner" : "WaveBanner", wave);
            PlayScreen("WaveStart");
        }
        onWaveStart.Invoke();
        waveStartTime = Time.Current;
    }

    public void AddZombie() => Arrivals.AddOne();

    public GameObject PlaceZombie(GameObject template, float x, int strip) => Arrivals.Place(template, x, strip);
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

    public void SwitchPetState(GameObject? pet, Image? buttonImage) => PetButtons.Switch(isPlayground, pet, buttonImage);
    public void Finish() => End.Finish();
    public void Gameover() => End.Gameover();
    public void TryAgainByClone() => End.TryAgainByClone();
    public void TryAgainByGold() => End.TryAgainByGold();
    public void NewGame() => DayScenes.FadeTo(DayScenes.Campaign);
    public void Pause() => Pausing.Pause();

    /// <summary>Escape, and the pad's Start or B on the pause screen: close what is open, else pause or resume.</summary>
    public void Escape() => Pausing.Escape();
    public void Resume() => Pausing.Resume();
    public void GoToMainMenu() => Pausing.GoToMainMenu();
    public void OpenSettings() => Pausing.OpenSettings();

    /// <summary>Shows or hides the on-screen controls.</summary>
    public void ToggleControls() => controllerCanvas?.SetActive(!controllerCanvas.ActiveSelf);
    public void PlayScreen(string state) => Hud.PlayScreen(state);

    protected override void Update()
    {
        smoothedFrameTime += (Time.UnscaledDelta - smoothedFrameTime) * 0.1f;
        if (smoothedFrameTime > 0f) framerate = 1f / smoothedFrameTime;
        Hud.PlayWaiting();
        if (storyState > 0) return;
        if (Input.GetKeyDown(Key.Escape) || Input.GetGamepadButtonDown(GamepadButton.Start)) Pausing.Escape();
        if (IsPaused) return;
        DayShortcuts.Read(this);
    }

    protected override void FixedUpdate()
    {
        if (storyState > 0 || finished || player is null || player.isDead) return;
        var now = Time.Current;
        if (Waves.DayIsOver(isPlayground, zombieKillCount))
        {
            finished = true;
            Invoke(nameof(Finish), 2f);
            return;
        }
        if (Waves.WaveIsDue(now)) NextWave();
        if (Waves.ClearsNow(now, zombieKillCount))
        {
            if (!isPlayground) Hud.ShowWaveCounter(waveCount + 1);
            if (waveCount > 0) PlayScreen("WaveRest");
        }
        if (Waves.IsResting(zombieKillCount)) Hud.SetRestBar(Waves.RestFraction(now));
        else Waves.HoldRest(now, restTimePreWave);
        if (Waves.WantsZombie) AddZombie();
    }

    protected override void OnDestroy()
    {
        // A scene left while paused must not leave the next one frozen and silent.
        if (IsPaused) Resume();
        Hud.Stop();
        if (Instance == this) Instance = null;
    }
}
