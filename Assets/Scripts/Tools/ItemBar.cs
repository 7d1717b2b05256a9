namespace Deadrows;

/// <summary>
/// The day's item bar: a button per owned tool and per pet, the placing panel that replaces it while a
/// tool is carried at the player's side, and the keys that do the same as the buttons (1 to 9 choose the
/// n-th button of the page shown, a tool's or a pet's, Tab turns the page, Enter confirms, Backspace or the right mouse button cancels).
/// </summary>
public sealed class ItemBar : Behaviour
{
    public const string PetStatePreference = "PlaygroundPetState_";
    private const int RightMouseButton = 1;

    private static readonly Key[] ToolKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9];
    private readonly ItemBarPad pad = new();

    public CampaignGame? game;

    /// <summary>The button template: children "Image" (the picture) and "Count" (units left).</summary>
    public GameObject? itemButtonView;

    public GameObject? toolsView;
    public GameObject? toolsConfirmView;

    public AudioClip? placeToolFailAudio;

    /// <summary>Where the carried tool is held, from the player's position.</summary>
    public Vector2 carryOffset = new(0.2f, 0.1f);

    /// <summary>The button whose tool is being placed; its name is the item name.</summary>
    public Button? placingToolItemButtonView;

    /// <summary>The bar's pages, nine buttons to a page.</summary>
    public readonly ItemBarPages pages = new();

    public Transform? ListView => game?.itemListView;

    public Player? Player => game?.player;

    /// <summary>Buttons from the owned items, in the item cache's order, and one for each pet that came in; run once the cache is filled.</summary>
    public void Build(IReadOnlyDictionary<string, GameObject> pets)
    {
        if (game is null || ListView is null || itemButtonView is null) return;
        var sandbox = game.isPlayground;
        var owned = sandbox ? DO.Player.reachedItems : DO.Campaign.availableItems;
        foreach (var (name, item) in DayState.Current.itemCache)
        {
            if (!owned.Contains(name) || (sandbox && name == ToolNames.Smartwatch)) continue;
            if (item.type == ItemType.Tool) AddToolButton(name, item, sandbox ? null : owned.Count(n => n == name));
            else if (item.type == ItemType.Pet && pets.TryGetValue(name, out var pet)) PetButtons.AddButton(this, pet, name, item, sandbox);
        }
        pages.Refresh(ListView);
    }

    /// <summary>Shows the next page of buttons (a negative step the one before).</summary>
    public void TurnPage(int step = 1)
    {
        if (Player is { } player && IsAlive(player.placingTool)) return;
        pages.Turn(ListView, step);
    }

    private void AddToolButton(string name, Item item, int? count)
    {
        var button = ItemButtons.Add(ListView!, itemButtonView!, name, item);
        ItemButtons.ShowCount(button, name == ToolNames.Smartwatch ? null : count);
        button.GetComponent<Button>()?.OnClick.AddListener(() => ChoosePlaceTools(button.GetComponent<Button>()!));
    }

    /// <summary>A tool's button: the tool is taken in hand as a see-through preview and the placing panel opens.</summary>
    public void ChoosePlaceTools(Button button)
    {
        if (Player is not { isPlacingItem: false } player || IsAlive(player.placingTool) || !button.Interactable) return;
        var name = button.Name;
        if (name == ToolNames.Smartwatch)
        {
            if (IsAlive(game?.smartwatch)) game.smartwatch.SetActive(true);
            return;
        }
        if (name == ToolNames.AirSupport && PetButtons.StandingDrone() is { } drone)
        {
            SwitchPetState(drone, button.Transform.Find(ItemButtons.ImageName)?.GameObject.GetComponent<Image>());
            return;
        }
        if (!DayState.Current.itemCache.TryGetValue(name, out var item) || item.sceneTemplate is null) return;
        var copy = Instantiate(item.sceneTemplate, new Vector2(-100f, 100f), 0f);
        if (copy.GetComponent<Tool>() is not { } tool)
        {
            Destroy(copy);
            return;
        }
        placingToolItemButtonView = button;
        player.placingTool = tool;
        tool.atLimit = AtLimit(name, item);
        tool.OnPlace();
        ShowBar(false);
    }

    private bool AtLimit(string name, Item item)
    {
        if (item.limit <= 0 || ToolNames.StandsOnce(name) || game is null) return false;
        var stage = game.isPlayground ? DO.Playground.stageItems : DO.Campaign.stageItems;
        return StageRecord.Count(stage, name) >= item.limit;
    }

    /// <summary>The placing panel's confirm: see <see cref="ToolPlacing.Confirm"/>.</summary>
    public void ConfirmPlaceTools()
    {
        if (game is not null && Player is { } player) ToolPlacing.Confirm(this, game.isPlayground, player);
    }

    /// <summary>Drops the carried tool and brings the item bar back.</summary>
    public void CancelPlaceTools()
    {
        if (Player is { } player)
        {
            if (IsAlive(player.placingTool)) Destroy(player.placingTool.GameObject);
            player.placingTool = null;
        }
        placingToolItemButtonView = null;
        ShowBar(true);
    }

    /// <summary>A pet's button: see <see cref="PetButtons.Switch"/>.</summary>
    public void SwitchPetState(GameObject? pet, Image? buttonImage) => PetButtons.Switch(game is { isPlayground: true }, pet, buttonImage);

    /// <summary>Shows the item bar, or the placing panel in its place.</summary>
    public void ShowBar(bool bar)
    {
        toolsView?.SetActive(bar);
        pages.ShowControl(bar);
        toolsConfirmView?.SetActive(!bar);
    }

    public void PlayRefusal()
    {
        if (placeToolFailAudio is not null) game?.PlayAudio(placeToolFailAudio);
    }

    protected override void FixedUpdate()
    {
        if (game is null || game.storyState > 0 || game.finished || Player is not { isDead: false } player) return;
        if (IsAlive(player.placingTool) && !player.placingTool.holdOnHand)
        {
            // Carried ahead of the survivor, but never past the street's end.
            var at = player.Transform.Position + carryOffset;
            player.placingTool.Transform.Position = at with { X = StreetBounds.ClampLength(at.X, StreetBounds.EndMargin) };
        }
    }

    protected override void Update()
    {
        pages.Refresh(ListView);
        // A stopped clock is the pause screen or a turret's gun list: the keys wait for it.
        if (game is null || Time.Scale == 0f || game.storyState > 0 || Player is not { isDead: false } player) return;
        if (pad.Read(this, player)) return;
        if (IsAlive(player.placingTool))
        {
            if (Input.GetKeyDown(Key.Enter)) ConfirmPlaceTools();
            else if (Input.GetKeyDown(Key.Backspace) || Input.GetMouseButtonDown(RightMouseButton)) CancelPlaceTools();
            return;
        }
        if (Input.GetKeyDown(Key.Tab)) TurnPage();
        for (var i = 0; i < ToolKeys.Length; i++)
            if (Input.GetKeyDown(ToolKeys[i]) && ItemButtons.ShownButton(ListView, i) is { Interactable: true } button) button.OnClick.Invoke();
    }

    /// <summary>Destroys every button of a name (a destroyed turret cannot be placed again).</summary>
    public static void RemoveButtons(Transform? listView, string name)
    {
        if (listView is null) return;
        for (var i = listView.ChildCount - 1; i >= 0; i--)
            if (listView.GetChild(i).Name == name) Destroy(listView.GetChild(i).GameObject);
    }
}
