namespace Deadrows;

/// <summary>
/// The sandbox panel's loadout: the four slots showing the record's items, and the list of catalogue
/// items from which an owned one is chosen for a slot (the others marked as the campaign's to unlock).
/// </summary>
public sealed class PlaygroundLoadout(PlaygroundSetting setting)
{
    private static PlaygroundModel Record => DO.Playground;

    public (GameObject? Slot, string Name)[] Slots() =>
    [
        (setting.primaryWeaponSlot, PlaygroundSetting.PrimarySlot),
        (setting.secondaryWeaponSlot, PlaygroundSetting.SecondarySlot),
        (setting.meleeWeaponSlot, PlaygroundSetting.MeleeSlot),
        (setting.suitSlot, PlaygroundSetting.SuitSlot),
    ];

    public void ShowRecordSlots()
    {
        foreach (var (slot, name) in Slots()) SetItemToSlot(slot, SlotItem(name));
    }

    /// <summary>One entry per cached item by the day it is sold from; only the items ever owned can be chosen.</summary>
    public void SetItemList()
    {
        if (setting.itemList is null || setting.itemEntryTemplate is null) return;
        var reached = DO.Player.reachedItems;
        // OrderBy is a stable sort: items of one day keep the cache's order.
        foreach (var (itemName, item) in DayState.Current.itemCache.OrderBy(pair => pair.Value.buyableAfterDay))
        {
            var entry = EngineObject.Instantiate(setting.itemEntryTemplate, setting.itemList.Transform);
            entry.Name = itemName;
            entry.Transform.Find("Text")?.GetComponent<Label>()?.Text = item.Title;
            var button = entry.Transform.Find("Button");
            if (button is not null) PlaygroundPictures.Show(button, item);
            var owned = reached.Contains(itemName);
            entry.Transform.Find("Locked")?.GameObject.SetActive(!owned);
            if (button?.GetComponent<Button>() is not { } press) continue;
            press.Interactable = owned;
            if (owned) press.OnClick.AddListener(() => Choose(item));
        }
    }

    /// <summary>The slots' and the entries' titles again, in the current language.</summary>
    public void ShowTitles()
    {
        foreach (var (slot, name) in Slots()) ShowTitle(slot, CachedItem(SlotItem(name)));
        if (setting.itemList is null) return;
        foreach (var entry in setting.itemList.Transform.Children)
            if (DayState.Current.itemCache.TryGetValue(entry.Name, out var item)) entry.Find("Text")?.GetComponent<Label>()?.Text = item.Title;
    }

    /// <summary>Shows the list with only the entries of the slot's kind.</summary>
    public void OpenItemList(string slot)
    {
        setting.onSelectWeapoSlot = slot;
        var kind = slot switch
        {
            PlaygroundSetting.MeleeSlot => ItemType.MeleeWeapon,
            PlaygroundSetting.SuitSlot => ItemType.Suit,
            _ => ItemType.Weapon,
        };
        var shown = 0;
        if (setting.itemList is not null)
            foreach (var entry in setting.itemList.Transform.Children)
            {
                var show = !DayState.Current.itemCache.TryGetValue(entry.Name, out var item) || item.type == kind;
                entry.GameObject.SetActive(show);
                if (show) shown++;
            }
        setting.itemListEmptyNote?.SetActive(shown == 0);
        setting.itemListPanel?.SetActive(true);
    }

    /// <summary>Puts an item in a slot of the record and shows it there.</summary>
    public void Change(string slot, string itemName)
    {
        switch (slot)
        {
            case PlaygroundSetting.PrimarySlot: Record.primaryWeapon = itemName; break;
            case PlaygroundSetting.SecondarySlot: Record.secondaryWeapon = itemName; break;
            case PlaygroundSetting.MeleeSlot: Record.meleeWeapon = itemName; break;
            default: Record.suit = itemName; break;
        }
        SetItemToSlot(Slots().First(pair => pair.Name == slot).Slot, itemName);
        Player.Instance?.EquipAll();
    }

    private void Choose(Item item)
    {
        var itemName = item.ItemName;
        switch (item.type)
        {
            case ItemType.Suit: setting.ChangePlayerSuit(itemName); break;
            case ItemType.MeleeWeapon: setting.ChangePlayerMeleeWeapon(itemName); break;
            case ItemType.Weapon when setting.onSelectWeapoSlot == PlaygroundSetting.PrimarySlot: setting.ChangePlayerPrimaryWeapon(itemName); break;
            case ItemType.Weapon when setting.onSelectWeapoSlot == PlaygroundSetting.SecondarySlot: setting.ChangePlayerSecondaryWeapon(itemName); break;
        }
        setting.HideItemList();
    }

    /// <summary>A name the catalogue lacks (an item of another build) leaves the slot empty.</summary>
    private static void SetItemToSlot(GameObject? slot, string? itemName)
    {
        if (slot is null) return;
        var item = CachedItem(itemName);
        if (slot.Transform.Find("Pic") is { } picture) PlaygroundPictures.Show(picture, item);
        ShowTitle(slot, item);
    }

    private static void ShowTitle(GameObject? slot, Item? item)
    {
        if (slot?.Transform.Find("Name")?.GetComponent<Label>() is { } label)
            label.Text = item?.Title ?? Localization.Translate("SandboxNoItem", "SandboxNoItem");
    }

    private static Item? CachedItem(string? itemName) =>
        !string.IsNullOrEmpty(itemName) && DayState.Current.itemCache.TryGetValue(itemName, out var item) ? item : null;

    private static string? SlotItem(string slot) => slot switch
    {
        PlaygroundSetting.PrimarySlot => Record.primaryWeapon,
        PlaygroundSetting.SecondarySlot => Record.secondaryWeapon,
        PlaygroundSetting.MeleeSlot => Record.meleeWeapon,
        _ => Record.suit,
    };
}
