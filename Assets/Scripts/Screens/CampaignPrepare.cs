/*
 * Lets the player change the loadout held in DO.Campaign, then loads the day's scene. Start builds
 * the rows from the campaign's available items before it draws the slots, because building the
 * rows can settle which pet is chosen. Clicking a slot stores its view in onSelectItemView and
 * filters the rows by item type; Equip and Unequip read that view's name to know which campaign
 * field to write. Their changes stay in memory until Finish or KeepLoadout saves the campaign.
 * Slots and rows are tied to the data by object name, so renaming such an object breaks the link.
 */
namespace Deadrows;

/// <summary>
/// The prepare screen before a day: five loadout slots, the list of owned items filtered by slot, the tip
/// of the day, and the start of the day once at least one weapon is equipped.
/// </summary>
public sealed class CampaignPrepare : Behaviour
{
    /// <summary>
    /// These five names must equal the slot objects' names: SlotType, Equip and Unequip compare
    /// against them, and an empty slot's label is translated from the same name.
    /// </summary>
    public const string PrimaryWeaponSlot = "PrimaryWeapon";
    public const string SecondaryWeaponSlot = "SecondaryWeapon";
    public const string MeleeWeaponSlot = "MeleeWeapon";
    public const string SuitSlot = "CombatSuit";
    public const string PetSlot = "Pet";
    /// <summary>
    /// Marks a pet choice not yet made, unlike null, which Unequip writes. AddRow replaces this
    /// marker with a pet but leaves null alone, so a pet taken off stays off.
    /// </summary>
    public const string NoPetChosen = "Init";

    public GameObject? itemListView;
    public GameObject? itemViewTemplate;
    public GameObject? itemListCanvas;
    public GameObject? dayCanvasObject;
    /// <summary>
    /// The slot view clicked last. It stays set after the list closes.
    /// </summary>
    public GameObject? onSelectItemView;
    public GameObject? primaryWeaponItemView;
    public GameObject? secondaryWeaponItemView;
    public GameObject? meleeWeaponItemView;
    public GameObject? suitItemView;
    public GameObject? petItemView;
    public Alert? alert;
    public GameObject? tips;
    public GameObject? dayTips;
    /// <summary>
    /// Names used by the campaign's stage items. Start fills this before it builds the rows,
    /// because AddRow skips these names.
    /// </summary>
    public List<string> unavailableItems = new();

    /// <summary>Shown over the list when the player owns nothing for the chosen slot.</summary>
    public GameObject? emptyListNote;
    public Button? closeButton;
    public Button? unequipButton;
    public Button? startButton;
    public AudioClip? clickAudio;
    public AudioClip? equipAudio;
    public AudioSource? audioSource;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(() =>
        {
            Play(clickAudio);
            CloseItemList();
        });
        unequipButton?.OnClick.AddListener(Unequip);
        startButton?.OnClick.AddListener(Finish);
        foreach (var slot in Slots())
            slot?.GetComponent<Button>()?.OnClick.AddListener(() => OpenItemList(slot));
        CloseItemList();
    }

    protected override void Start()
    {
        var campaign = DO.Campaign;
        ShowTipOfTheDay(campaign.day);
        unavailableItems = campaign.stageItems.Select(stageItem => stageItem.usedItemName ?? string.Empty).Where(name => name.Length > 0).ToList();
        foreach (var itemName in campaign.availableItems) AddRow(itemName, campaign);
        // If no pet row replaced the marker, the pet slot is left as the scene has it.
        RefreshSlots(includePet: campaign.pet != NoPetChosen);
        dayCanvasObject?.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            // One press closes one layer, the alert before the list.
            if (alert?.canvas is { Enabled: true }) alert.Close();
            else if (IsListShown) CloseItemList();
        }
        else if (Input.GetKeyDown(Key.Enter) && !IsListShown) Finish();
    }

    /// <summary>
    /// The canvas's plane distance is the list's open state: SetListShown writes 1 or 0 and this
    /// reads it back. Without a canvas the list counts as closed, so Enter can still start the day.
    /// </summary>
    public bool IsListShown => itemListCanvas?.GetComponent<Canvas>() is { PlaneDistance: > 0f };

    public void OpenItemList(GameObject slotView)
    {
        Play(clickAudio);
        // A slot name unknown to SlotType skips the filter and leaves the rows as the last one set
        // them.
        if (SlotType(slotView.Name) is { } type)
            foreach (var row in Rows())
                row.SetActive(RowItem(row)?.type == type);
        // Must follow the filter, since it looks for a row that is still active.
        emptyListNote?.SetActive(!Rows().Any(row => row.ActiveSelf));
        onSelectItemView = slotView;
        SetListShown(true);
    }

    public void CloseItemList() => SetListShown(false);

    public void Equip(GameObject row)
    {
        var campaign = DO.Campaign;
        var itemName = row.Name;
        switch (onSelectItemView?.Name)
        {
            case PrimaryWeaponSlot:
                campaign.primaryWeapon = itemName;
                // A weapon moves between the two slots and is not doubled. With A as primary and B
                // as secondary, choosing B for primary gives primary B and secondary null; A is
                // not swapped over.
                if (campaign.secondaryWeapon == itemName) campaign.secondaryWeapon = null;
                break;
            case SecondaryWeaponSlot:
                campaign.secondaryWeapon = itemName;
                if (campaign.primaryWeapon == itemName) campaign.primaryWeapon = null;
                break;
            case MeleeWeaponSlot: campaign.meleeWeapon = itemName; break;
            case SuitSlot: campaign.suit = itemName; break;
            case PetSlot: campaign.pet = itemName; break;
        }
        Play(equipAudio);
        RefreshSlots(includePet: campaign.pet != NoPetChosen);
        CloseItemList();
    }

    public void Unequip()
    {
        var campaign = DO.Campaign;
        switch (onSelectItemView?.Name)
        {
            case PrimaryWeaponSlot: campaign.primaryWeapon = null; break;
            case SecondaryWeaponSlot: campaign.secondaryWeapon = null; break;
            case MeleeWeaponSlot: campaign.meleeWeapon = null; break;
            case PetSlot: campaign.pet = null; break;
            case SuitSlot:
                // A suit can be exchanged but not taken off. Returning here leaves the loadout
                // unchanged and the list open.
                alert?.Show(Localization.Translate("UnequipSuitAlert", "UnequipSuitAlert"));
                return;
        }
        Play(clickAudio);
        // The pet may just have become null, so its slot is redrawn too; otherwise the old picture
        // would stay.
        RefreshSlots(includePet: true);
        CloseItemList();
    }

    public void Finish()
    {
        var campaign = DO.Campaign;
        // Concat treats null as empty text, so length 0 means that none of the three weapon fields
        // is filled. A suit or a pet alone does not start the day.
        if (string.Concat(campaign.primaryWeapon, campaign.secondaryWeapon, campaign.meleeWeapon).Length == 0)
        {
            alert?.Show(Localization.Translate("NoWeaponAlert", "NoWeaponAlert"));
            return;
        }
        Play(clickAudio);
        // Equip and Unequip do not save, so the loadout is written here before the next scene
        // loads.
        DO.SaveCampaign();
        dayCanvasObject?.SetActive(true);
        GameStart();
    }

    public void GameStart() => Scenes.Load("CampaignGame");

    /// <summary>Saves the loadout chosen so far, for a player who leaves before the day starts.</summary>
    public void KeepLoadout() => DO.SaveCampaign();

    /// <summary>Replaces the picture under the parent with a copy of the item's template; null for no item.</summary>
    public Item? AddItemPic(string? itemName, Transform parent)
    {
        if (parent.ChildCount > 0)
        {
            // Gone from sight at once, though destroyed only at the end of the frame.
            var old = parent.GetChild(0).GameObject;
            old.SetActive(false);
            Destroy(old);
        }
        // The old picture is already hidden by now, so no name, the pet marker or a name the
        // catalogue lacks leaves the place empty.
        if (string.IsNullOrEmpty(itemName) || itemName == NoPetChosen) return null;
        var template = ItemCatalogue.Load(itemName);
        if (template is null) return null;
        var copy = Instantiate(template, parent);
        if (parent is RectTransform box) ItemPicture.Frame(copy.Transform, box.Size);
        return copy;
    }

    public void UpdateItemView(string? itemName, GameObject slotView)
    {
        var pic = slotView.Transform.Find("Pic");
        var item = pic is null ? null : AddItemPic(itemName, pic);
        var label = slotView.Transform.Find("Name")?.GetComponent<Label>();
        // Without an item the label falls back to the slot's own name, used both as the term and
        // as the text if no translation exists.
        if (label is not null) label.Text = item?.Title ?? Localization.Translate(slotView.Name, slotView.Name);
    }

    private void ShowTipOfTheDay(int day)
    {
        if (tips is null || tips.Transform.ChildCount == 0) return;
        var count = tips.Transform.ChildCount;
        // Day 1 gives index 0, and days past the last tip keep showing it: with 5 tips, day 9
        // gives 8, held to 4.
        var index = Math.Clamp(day - 1, 0, count - 1);
        for (var i = 0; i < count; i++) tips.Transform.GetChild(i).GameObject.SetActive(i == index);
        dayTips = tips.Transform.GetChild(index).GameObject;
    }

    private void AddRow(string itemName, CampaignModel campaign)
    {
        if (itemName.Length == 0 || unavailableItems.Contains(itemName) || itemViewTemplate is null || itemListView is null) return;
        // Tools and services go to no slot, so no filter ever shows their rows: they are not built.
        if (ItemCatalogue.Load(itemName) is not { type: not (ItemType.Tool or ItemType.Service) }) return;
        var row = Instantiate(itemViewTemplate, itemListView.Transform);
        // Equip takes the item's name from the row's name, so the two must stay equal.
        row.Name = itemName;
        var pic = row.Transform.Find("Pic");
        // RowItem later reads the type from this copy. A row without a Pic child therefore matches
        // no slot, and the filter hides it.
        var item = pic is null ? null : AddItemPic(itemName, pic);
        // The first pet row replaces the marker, and later pets then fail this test. The order of
        // availableItems thus decides the default pet.
        if (campaign.pet == NoPetChosen && item?.type == ItemType.Pet) campaign.pet = itemName;
        var label = row.Transform.Find("Name")?.GetComponent<Label>();
        if (label is not null && item is not null) label.Text = item.Title;
        row.Transform.Find("Button")?.GetComponent<Button>()?.OnClick.AddListener(() => Equip(row));
    }

    private void RefreshSlots(bool includePet)
    {
        var campaign = DO.Campaign;
        if (primaryWeaponItemView is not null) UpdateItemView(campaign.primaryWeapon, primaryWeaponItemView);
        if (secondaryWeaponItemView is not null) UpdateItemView(campaign.secondaryWeapon, secondaryWeaponItemView);
        if (meleeWeaponItemView is not null) UpdateItemView(campaign.meleeWeapon, meleeWeaponItemView);
        if (suitItemView is not null) UpdateItemView(campaign.suit, suitItemView);
        if (includePet && petItemView is not null) UpdateItemView(campaign.pet, petItemView);
    }

    private IEnumerable<GameObject> Rows()
    {
        if (itemListView is null) yield break;
        // Walks a copy of the child list, so a caller may change the children during the loop.
        foreach (var child in itemListView.Transform.Children.ToArray()) yield return child.GameObject;
    }

    private static Item? RowItem(GameObject row)
    {
        var pic = row.Transform.Find("Pic");
        return pic is { ChildCount: > 0 } ? pic.GetChild(0).GetComponent<Item>() : null;
    }

    /// <summary>
    /// Both weapon slots share one item type, so the same rows are offered for either.
    /// </summary>
    private static ItemType? SlotType(string slotName) => slotName switch
    {
        PrimaryWeaponSlot or SecondaryWeaponSlot => ItemType.Weapon,
        MeleeWeaponSlot => ItemType.MeleeWeapon,
        SuitSlot => ItemType.Suit,
        PetSlot => ItemType.Pet,
        _ => null,
    };

    private GameObject?[] Slots() => [primaryWeaponItemView, secondaryWeaponItemView, meleeWeaponItemView, suitItemView, petItemView];

    private void SetListShown(bool shown)
    {
        if (itemListCanvas?.GetComponent<Canvas>() is { } canvas) canvas.PlaneDistance = shown ? 1f : 0f;
    }

    private void Play(AudioClip? clip) => audioSource?.PlayOneShot(clip);
}
