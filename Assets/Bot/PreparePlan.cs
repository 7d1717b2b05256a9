/*
 * Turns the wanted loadout into a queue of slot changes and works through it with one press or
 * scroll per turn. Begin fills the queue once on entering the screen, before the settle frames
 * run; Act then runs only when the hands are free and no fade is on. Each Act reads the campaign
 * and the list afresh, so a change leaves the queue when the campaign shows the item equipped, not
 * when its button was pressed.
 */
namespace Deadrows;

/// <summary>
/// The prepare screen: the bot equips the loadout of <see cref="LoadoutPolicy"/> slot by slot (press the
/// slot, scroll to the item's row, press its button), then starts the day.
/// </summary>
public sealed class PreparePlan : BotPlan
{
    public const int Attempts = 3;

    public const string ChickenPet = "Chicken";

    private readonly Queue<(string Slot, string Item)> changes = new();
    private int attempts;

    public override int LookFrames => 60;

    public override bool Plays(string scene) => scene == "CampaignPrepare";

    public override void Begin(PlaytestBot bot)
    {
        changes.Clear();
        attempts = 0;
        var campaign = DO.Campaign;
        var owned = new List<LoadoutPolicy.Owned>();
        // Names the catalogue can't load are skipped. Suits are weighed by worth instead of cost,
        // as in the shop, so HitmanSuit counts 500 * 10 = 5000 above its cost.
        foreach (var name in campaign.availableItems)
            if (ItemCatalogue.Load(name) is { } item) owned.Add(new LoadoutPolicy.Owned(name, item.type, item.type == ItemType.Suit ? ShopPolicy.SuitWorth(name, item.cost) : item.cost, GunPower.Of(item)));
        var loadout = LoadoutPolicy.Choose(owned);
        Want(CampaignPrepare.PrimaryWeaponSlot, loadout.Primary);
        Want(CampaignPrepare.SecondaryWeaponSlot, loadout.Secondary);
        Want(CampaignPrepare.MeleeWeaponSlot, loadout.Melee);
        Want(CampaignPrepare.SuitSlot, loadout.Suit);
        // A person brings a pet: the chicken for its golden eggs, else the dearest one owned.
        if (bot.Skill == BotSkill.Human)
            Want(CampaignPrepare.PetSlot, owned.Where(item => item.Type == ItemType.Pet)
                .OrderByDescending(item => item.Name == ChickenPet).ThenByDescending(item => item.Price).Select(item => item.Name).FirstOrDefault());
        bot.Note($"wants {loadout}");
    }

    public override void Act(PlaytestBot bot)
    {
        BotEyes.Look();
        if (Dismiss(bot) || EngineObject.FindObjectOfType<CampaignPrepare>() is not { } prepare) return;
        // Drops changes that took effect or ran out of attempts; the count restarts at zero for
        // the next one.
        while (changes.Count > 0 && (Equipped(changes.Peek().Slot) == changes.Peek().Item || attempts >= Attempts))
        {
            changes.Dequeue();
            attempts = 0;
        }
        if (changes.Count == 0)
        {
            // An open list is closed first, and the day is started on a later turn.
            if (prepare.IsListShown) PressFirst(bot, "CloseButton");
            else PressFirst(bot, "StartButton");
            return;
        }
        var (slot, wantedItem) = changes.Peek();
        if (!prepare.IsListShown)
        {
            attempts++;
            PressFirst(bot, slot);
            return;
        }
        var row = prepare.itemListView?.Transform.Find(wantedItem)?.Find("Button")?.GetComponent<Button>();
        if (row is not null && BotEyes.IsPressable(row))
        {
            bot.Note($"equips {wantedItem} as {slot}");
            Press(bot, row);
        }
        else if (row is null || !ScrollToSee.Toward(bot, row))
        {
            // The row is missing, or scrolling can't help, so using up the attempts makes the next
            // Act drop this change.
            attempts = Attempts;
            PressFirst(bot, "CloseButton");
        }
    }

    private void Want(string slot, string? item)
    {
        // Null means no item was chosen, and the slot keeps what it has.
        if (item is not null && Equipped(slot) != item) changes.Enqueue((slot, item));
    }

    private static string? Equipped(string slot)
    {
        var campaign = DO.Campaign;
        return slot switch
        {
            CampaignPrepare.PrimaryWeaponSlot => campaign.primaryWeapon,
            CampaignPrepare.SecondaryWeaponSlot => campaign.secondaryWeapon,
            CampaignPrepare.MeleeWeaponSlot => campaign.meleeWeapon,
            CampaignPrepare.PetSlot => campaign.pet,
            _ => campaign.suit,
        };
    }
}
