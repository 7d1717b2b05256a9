namespace Deadrows;

/// <summary>
/// The sandbox's settings panel: the player's stats, unlimited ammunition, the loadout among the items
/// ever owned, and the zombies' number, spacing, rest and mix. Every change goes into the sandbox record
/// at once; every close saves the whole record. It starts after the day's controller, whose item cache
/// it reads.
/// </summary>
[ExecutionOrder(-90)]
public sealed class PlaygroundSetting : Behaviour
{
    public const string PrimarySlot = "Primary";
    public const string SecondarySlot = "Secondary";
    public const string MeleeSlot = "Melee";
    public const string SuitSlot = "Suit";
    public const string ShopScene = "CampaignShop";
    public const int TooManyZombies = 30;
    private const int ToolsTipBelowChildren = 4;

    public CampaignGame? campaignGame;
    public Canvas? canvas;
    public Slider? speedSlider;
    public Label? speedText;
    public Slider? strengthSlider;
    public Label? strengthText;
    public Slider? kickSlider;
    public Label? kickText;
    public Toggle? unlimitedAmmoToggle;
    public Slider? totalZombieSlider;
    public Label? totalZombieText;
    public Slider? zombieDistanceSlider;
    public Label? zombieDistanceText;
    public Slider? waveIntervalSlider;
    public Label? waveIntervalText;
    public Label? tooManyWarning;

    /// <summary>Shown while no zombie can come: none per wave, or a mix that adds up to nothing.</summary>
    public GameObject? warning;

    public GameObject? primaryWeaponSlot;
    public GameObject? secondaryWeaponSlot;
    public GameObject? meleeWeaponSlot;
    public GameObject? suitSlot;
    public GameObject? itemList;
    public GameObject? itemListPanel;

    /// <summary>Shown over the item list when the catalogue has nothing for the chosen slot.</summary>
    public GameObject? itemListEmptyNote;
    public GameObject? zombieList;
    public GameObject? itemEntryTemplate;
    public GameObject? zombieEntryTemplate;
    public GameObject? toolsTipTemplate;
    public Button? openButton;
    public Button? applyButton;
    public Button? closeButton;
    public Button? itemListCloseButton;
    public Button? refreshWaveButton;
    public Button? refreshMapButton;
    public Button? clearMapButton;
    public Button? exitButton;

    public OrderedDictionary<string, int> zombiesWeight = new();
    public string? onSelectWeapoSlot;

    private PlaygroundLoadout? loadout;
    private PlaygroundMixList? mix;
    private LocalizationService? texts;

    private static PlaygroundModel Record => DO.Playground;

    private PlaygroundLoadout Loadout => loadout ??= new PlaygroundLoadout(this);

    private PlaygroundMixList Mix => mix ??= new PlaygroundMixList(this);

    public bool IsOpen => canvas is not null && canvas.GameObject.ActiveSelf;

    public bool IsItemListShown => itemListPanel is not null && itemListPanel.ActiveSelf;

    protected override void Awake()
    {
        openButton?.OnClick.AddListener(Open);
        applyButton?.OnClick.AddListener(Apply);
        closeButton?.OnClick.AddListener(Close);
        itemListCloseButton?.OnClick.AddListener(HideItemList);
        refreshWaveButton?.OnClick.AddListener(RefreshWave);
        refreshMapButton?.OnClick.AddListener(RefreshMap);
        clearMapButton?.OnClick.AddListener(ClearMap);
        exitButton?.OnClick.AddListener(Exit);
        foreach (var (slot, name) in Loadout.Slots())
            slot?.GetComponent<Button>()?.OnClick.AddListener(() => OpenItemList(name));
    }

    protected override void Start()
    {
        Init();
        SettingCheck();
        // A language chosen while the sandbox runs reaches the texts the panel writes itself.
        texts = GameRuntime.Current.Localization;
        texts.TextsChanged += ShowTexts;
    }

    protected override void OnDestroy()
    {
        if (texts is not null) texts.TextsChanged -= ShowTexts;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
        // The pad has no pointer for the panel's button on the street: its Back button opens the panel.
        else if (!IsOpen && Input.GetGamepadButtonDown(GamepadButton.Back) && campaignGame is not { IsPaused: true }) Open();
    }

    /// <summary>Escape and the pad's B: close the item list first, then the panel.</summary>
    public void Back()
    {
        if (!IsOpen) return;
        // The day's controller reads Esc first and takes it for its pause; while the panel is open it is the panel's.
        if (campaignGame is { IsPaused: true }) campaignGame.Resume();
        if (!IsItemListShown)
        {
            Close();
            return;
        }
        HideItemList();
        Time.Scale = 0f;
    }

    public void Init()
    {
        var record = Record;
        Bind(speedSlider, 2f, Config.playerMaxSpeed, record.playerSpeed, UpdateSpeed);
        Bind(strengthSlider, 2f, Config.playerMaxStrength, record.playerStrength, UpdateStrength);
        Bind(kickSlider, 1f, Config.playerMaxKickTotal, record.playerKickTotal, value => UpdateKickTotal((int)value));
        if (unlimitedAmmoToggle is not null)
        {
            unlimitedAmmoToggle.OnValueChanged.AddListener(UpdateUnlimitedAmmo);
            unlimitedAmmoToggle.SetIsOnWithoutNotify(record.unlimitedAmmo);
        }
        Bind(totalZombieSlider, 0f, Config.playgroundMaxTotalZombie, record.totalZombiePreWave, value => UpdateTotalZombie((int)value));
        Bind(zombieDistanceSlider, null, null, record.zombieDistance, value => UpdateZombieDistance((int)value));
        Bind(waveIntervalSlider, null, null, record.waveInterval, value => UpdateWaveInterval((int)value));
        Loadout.ShowRecordSlots();
        Loadout.SetItemList();
        Mix.SetZombieList();
        RefreshWave();
        campaignGame?.PlayScreen("Game");
        AddToolsTip();
    }

    public void Open()
    {
        if (canvas is null) return;
        // A tool in hand is put back: the placing panel and the settings never show together.
        if (campaignGame?.itemBar?.toolsConfirmView is { ActiveSelf: true }) campaignGame.CancelPlaceTools();
        canvas.GameObject.SetActive(true);
        // Laid out before its first frame: a list scrolled against the hidden panel's empty layout would open part-way down.
        GameRuntime.Current.Module<UiModule>().Refresh();
        Time.Scale = 0f;
    }

    public void Apply() => Close();

    public void Close()
    {
        SavePlayground();
        itemListPanel?.SetActive(false);
        canvas?.GameObject.SetActive(false);
        Time.Scale = 1f;
    }

    public void UpdateSpeed(float value)
    {
        Record.playerSpeed = value;
        Player.Instance?.SetModelSpeed(value);
        speedText?.Text = PlaygroundTexts.Slider("Speed", PlaygroundTexts.OneDecimalGrouped(value), PlaygroundTexts.Plain);
    }

    public void UpdateStrength(float value)
    {
        Record.playerStrength = value;
        Player.Instance?.SetModelStrength(value);
        strengthText?.Text = PlaygroundTexts.Slider("Strength", PlaygroundTexts.OneDecimal(value), PlaygroundTexts.Plain);
    }

    public void UpdateKickTotal(int value)
    {
        Record.playerKickTotal = value;
        Player.Instance?.SetModelKickTotal(value);
        kickText?.Text = PlaygroundTexts.Slider("KickLevel", PlaygroundTexts.Whole(value), PlaygroundTexts.Plain);
    }

    /// <summary>Switched off, the gun in hand is full again, so the ammunition count starts from a full magazine.</summary>
    public void UpdateUnlimitedAmmo(bool value)
    {
        Record.unlimitedAmmo = value;
        if (!value && Player.Instance?.weapon is { } gun && IsAlive(gun)) gun.ammo = gun.capacity;
    }

    /// <summary>Kept within the sandbox's limit whatever asks, so a record never holds more than the slider offers.</summary>
    public void UpdateTotalZombie(int value)
    {
        value = Math.Clamp(value, 0, Config.playgroundMaxTotalZombie);
        Record.totalZombiePreWave = value;
        totalZombieText?.Text = PlaygroundTexts.Slider("ZombieQty", PlaygroundTexts.Whole(value), PlaygroundTexts.Plain);
        tooManyWarning?.GameObject.SetActive(value > TooManyZombies);
    }

    public void UpdateZombieDistance(int value)
    {
        Record.zombieDistance = value;
        zombieDistanceText?.Text = PlaygroundTexts.Slider("Distance", PlaygroundTexts.Whole(value), PlaygroundTexts.Metres);
    }

    public void UpdateWaveInterval(int value)
    {
        Record.waveInterval = value;
        campaignGame?.restTimePreWave = value;
        waveIntervalText?.Text = PlaygroundTexts.Slider("Interval", PlaygroundTexts.Whole(value), PlaygroundTexts.Seconds);
    }

    public void OpenItemList(string slot) => Loadout.OpenItemList(slot);

    public void HideItemList() => itemListPanel?.SetActive(false);

    public void ChangePlayerPrimaryWeapon(string itemName) => Loadout.Change(PrimarySlot, itemName);

    public void ChangePlayerSecondaryWeapon(string itemName) => Loadout.Change(SecondarySlot, itemName);

    public void ChangePlayerMeleeWeapon(string itemName) => Loadout.Change(MeleeSlot, itemName);

    public void ChangePlayerSuit(string itemName) => Loadout.Change(SuitSlot, itemName);

    public void SavePlayground()
    {
        Record.zombiesWeight = ZombieMix.Write(zombiesWeight);
        DO.SavePlayground();
        SettingCheck();
    }

    public void SettingCheck() =>
        warning?.SetActive(Record.totalZombiePreWave == 0 || ZombieMix.DeployableWeight(zombiesWeight) == 0);

    public void SetZombieSeed()
    {
        if (campaignGame is not null) ZombieMix.FillPool(campaignGame.zombieSeed, zombiesWeight);
    }

    /// <summary>The zombies on the street go, the wave counts as cleared and the next comes after the rest, with the new mix.</summary>
    public void RefreshWave()
    {
        foreach (var zombie in GameObject.FindGameObjectsWithTag("Zombie")) Destroy(zombie);
        if (campaignGame is not null)
        {
            DayState.Current.zombieKillCount = campaignGame.zombieTotal;
            // The cleared wave's zombies not yet brought in are not brought in any more.
            campaignGame.zombieCount = campaignGame.zombieTotal;
            campaignGame.nextWaveTime = Time.Current + Record.waveInterval;
        }
        SetZombieSeed();
        Close();
    }

    public void RefreshMap()
    {
        Close();
        DayScenes.FadeTo(DayScenes.Playground);
    }

    public void ClearMap()
    {
        Record.stageItems = [];
        DayScenes.FadeTo(DayScenes.Playground);
        Close();
    }

    public void Exit()
    {
        DayScenes.FadeTo(DayScenes.Main);
        Close();
    }

    /// <summary>Back to where the campaign stands: its shop, its prepare screen or its day.</summary>
    public void GotoCampaign()
    {
        DO.ReLoadCampaign();
        var campaign = DO.Campaign;
        var scene = (campaign.dayFinish, campaign.dayShoppingFinish) switch
        {
            (true, false) => ShopScene,
            (false, true) => DayScenes.Prepare,
            _ => DayScenes.Campaign,
        };
        DayScenes.FadeTo(scene);
    }

    private void ShowTexts()
    {
        var record = Record;
        UpdateSpeed(record.playerSpeed);
        UpdateStrength(record.playerStrength);
        UpdateKickTotal(record.playerKickTotal);
        UpdateTotalZombie(record.totalZombiePreWave);
        UpdateZombieDistance(record.zombieDistance);
        UpdateWaveInterval(record.waveInterval);
        Loadout.ShowTitles();
        Mix.ShowNames();
    }

    private void AddToolsTip()
    {
        var toolsView = campaignGame?.itemListView;
        if (toolsView is null || toolsTipTemplate is null || toolsView.ChildCount >= ToolsTipBelowChildren) return;
        var tip = Instantiate(toolsTipTemplate, toolsView);
        if (tip.Transform.ChildCount > 0) tip.Transform.GetChild(0).GetComponent<Button>()?.OnClick.AddListener(GotoCampaign);
    }

    /// <summary>Sets a slider's range (kept when null) and value without a change event, then applies the value it shows.</summary>
    private static void Bind(Slider? slider, float? min, float? max, float value, Action<float> update)
    {
        if (slider is null) return;
        if (min is { } low) slider.MinValue = low;
        if (max is { } high) slider.MaxValue = high;
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged.AddListener(update);
        update(slider.Value);
    }
}
